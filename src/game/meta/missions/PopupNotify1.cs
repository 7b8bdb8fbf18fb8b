namespace Brindlepop.Game.Meta;

/// <summary>The missions' toast, whose plate is anchored to the top of the screen.</summary>
public sealed class PopupNotify1() : NotifyToast(shownAt: new(0, -180), hiddenAt: new(0, 465))
{
    public static PopupNotify1 instance { get; private set; } = null!;

    protected override void OnWake()
    {
        base.OnWake();
        instance = this;
    }
}
