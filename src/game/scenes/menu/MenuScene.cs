namespace Brindlepop.Game.Scenes;

/// <summary>The main menu.</summary>
public static partial class MenuScene
{
    public static IEnumerable<Node> Build() =>
    [
        SceneRoots.MainCamera(),
        SceneRoots.ScreenCanvas("Canvas", DrawOrders.Hud).With(new InitScript(), new popupcontroller()).Add(
            new Node("Backdrop").With(new Picture(Assets.Sprite("scenery/meadow"))),
            new Node("Logo").At(0, 520).With(new Picture(Assets.Sprite("ui/logo")))),
    ];
}
