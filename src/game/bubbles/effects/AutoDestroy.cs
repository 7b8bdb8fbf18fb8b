namespace Brindlepop.Game.Bubbles;

/// <summary>Hides its object a while after each time it is shown.</summary>
public sealed class AutoDestroy : Component
{
    const float ShownSeconds = 5;

    /// <summary>Freezes the object's clips where they stand.</summary>
    public void stopanimation() => Node.Get<ClipPlayer>().Enabled = false;

    protected override void OnEnable()
    {
        CancelCalls(nameof(Hide));
        CallLater(nameof(Hide), ShownSeconds);
    }

    void Hide() => Node.SetActive(false);
}
