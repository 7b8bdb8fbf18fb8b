namespace Brindlepop.Game.Meta;

/// <summary>The toast for a plate that is anchored to the middle of the screen.</summary>
public sealed class PopupNotify() : NotifyToast(shownAt: new(0, 458), hiddenAt: new(0, 1000))
{
    public static PopupNotify instance { get; private set; } = null!;

    protected override void OnWake()
    {
        base.OnWake();
        instance = this;
    }
}
