namespace Brindlepop.Game.Screens;

/// <summary>Slides a shop panel to its place, which is higher on a tall screen, in whole units.</summary>
public sealed class iphone_shop : Component
{
    const float SlideSeconds = 0.5f;

    protected override void OnStart()
    {
        var (from, to) = (Node.LocalPosition, new Vector2(0, IphoneX.IsTall ? -360 : -500));
        Tween.Progress(Node, SlideSeconds, Ease.OutQuad,
            t => Node.LocalPosition = Vector2.Round(Vector2.Lerp(from, to, t)));
    }
}
