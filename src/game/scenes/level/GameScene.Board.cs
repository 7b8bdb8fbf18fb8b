using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

// The board and what bounds it, in world units.
public static partial class GameScene
{
    /// <summary>The inner faces of the walls are this far from the middle.</summary>
    public const float WallX = 3.6f;

    const float DangerLineY = -0.2f, GroundY = -5.3f;

    /// <summary>
    /// Enough for the walls to flank the tallest board, and too thick for a falling bubble to get through.
    /// </summary>
    const float WallHeight = 200, BorderThickness = 4;

    /// <summary>Within the board, which at home shows it at a height of 5.1.</summary>
    static readonly Vector2 TopLeftCell = new(-3.3f, 5.1f - creatorBall.HomeHeight);

    static void LetLayersTouch()
    {
        Physics.LetTouch(PhysicsLayers.Launcher, PhysicsLayers.Ball, PhysicsLayers.Border);
        Physics.LetTouch(PhysicsLayers.Falling, PhysicsLayers.Border);
    }

    static Node Board(out Node bubbles, out Node topBorder) =>
        new Node(LevelObjects.Board) { MovesAsOne = true }.At(0, creatorBall.HomeHeight).Add(
            new Node(LevelObjects.Bubbles).As(out bubbles),
            Border(LevelObjects.TopBorder, Vector2.UnitY, 2 * WallX).At(0, TopLeftCell.Y + creatorBall.CellWidth / 2)
                .Add(Beam().Turned(90)).As(out topBorder));

    static Node Cell() =>
        new Node("cell").Tagged(Tags.Cell).OnLayer(PhysicsLayers.Cell).With(new Box(), new BoxCollider(1, 1));

    static Node Surroundings() => new Node("Borders").Add(
        new Node(LevelObjects.DangerLine).At(0, DangerLineY),
        Border("leftBorder", -Vector2.UnitX, WallHeight).Tagged(Tags.SideWall).At(-WallX, 0).Add(Beam().Turned(180)),
        Border("rightBorder", Vector2.UnitX, WallHeight).Tagged(Tags.SideWall).At(WallX, 0).Add(Beam()),
        Border(LevelObjects.BottomBorder, -Vector2.UnitY, 2 * WallX).Tagged(Tags.Bottom).At(0, GroundY));

    /// <summary>A solid border whose inner face passes through its node.</summary>
    static Node Border(string name, Vector2 outward, float length)
    {
        var size = outward.X == 0 ? new Vector2(length, BorderThickness) : new Vector2(BorderThickness, length);
        return new Node(name).OnLayer(PhysicsLayers.Border)
            .With(new BoxCollider(size.X, size.Y) { Offset = outward * BorderThickness / 2 });
    }

    /// <summary>The look of a border on screens large enough to show it: a beam, and shade to its right.</summary>
    static Node Beam()
    {
        const float length = 2600, width = 56, shadeWidth = 1600;
        return InCanvasUnits("Beam", default).DrawnAt(DrawOrders.Walls).Add(
            new Node("Shade").Sized(shadeWidth, length).At(shadeWidth / 2, 0)
                .With(new Picture(Sprite.White) { Color = Palette.Plum.Faded(0.55f) }),
            Art("hud/beam", width, length).At(width / 2, 0));
    }
}
