namespace Brindlepop.Game.Core;

/// <summary>Shows the backdrop of the current level's chapter in its object's picture.</summary>
public sealed class chagelevelgb : Component
{
    protected override void OnStart() => Node.Get<Picture>().Sprite =
        Assets.Sprite(Backdrops.SpriteName(Chapters.OfLevel(game_controller.current.current_level)));
}
