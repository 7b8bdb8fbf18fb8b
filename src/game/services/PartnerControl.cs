namespace Brindlepop.Game.Services;

/// <summary>The app-wide flags of lasting purchases.</summary>
public sealed class PartnerControl : Component
{
    /// <summary>The ads have been removed.</summary>
    public bool remove_ad;

    /// <summary>The coin shop's bundle has been bought.</summary>
    public bool bestcombo;

    public static PartnerControl instance { get; private set; } = null!;

    protected override void OnWake()
    {
        if (this.BecomesAppWide(instance))
            instance = this;

        remove_ad |= Prefs.GetInt(PrefKeys.AdRemovalBought) == 1;
        bestcombo |= Prefs.GetInt(PrefKeys.BundleBought) == 1;
    }
}
