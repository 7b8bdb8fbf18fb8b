namespace Brindlepop.Game.Services;

/// <summary>Hides the remove-ads button once the ads have been removed.</summary>
public sealed class RemoveAds : Component
{
    public void HideRemoveAds(Notification notification) => Node.SetActive(false);

    protected override void OnEnable()
    {
        if (Prefs.GetInt(PrefKeys.AdRemovalBought) == 1)
            Node.SetActive(false);
    }

    protected override void OnStart() => NotificationCenter.DefaultCenter.AddObserver(this, Messages.HideRemoveAds);
}
