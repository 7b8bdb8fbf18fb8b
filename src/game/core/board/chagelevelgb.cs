namespace Brindlepop.Game.Core;

/// <summary>Shows the backdrop of the current level's chapter in its object's picture.</summary>
public sealed class chagelevelgb : Component
{
    /// <summary>The sprite of a chapter's backdrop, or of one of its layers.</summary>
    public Func<int, string> Layer { get; init; } = Backdrops.SpriteName;

    protected override void OnStart() => Node.Get<Picture>().Sprite =
        Assets.Sprite(Layer(Chapters.OfLevel(game_controller.current.current_level)));
}
