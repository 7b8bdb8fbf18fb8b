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

    /// <summary>In canvas units.</summary>
    const float BeamWidth = 56;

    /// <summary>Within the board, which at home shows it at a height of 5.1.</summary>
    static readonly Vector2 TopLeftCell = new(-3.3f, 5.1f - creatorBall.HomeHeight);

    static void LetLayersTouch()
    {
        Physics.LetTouch(PhysicsLayers.Launcher, PhysicsLayers.Ball, PhysicsLayers.Border);
        Physics.LetTouch(PhysicsLayers.Falling, PhysicsLayers.Border);
        Physics.LetTouch(PhysicsLayers.Critter, PhysicsLayers.Launcher);
    }

    static Node Board(out Node bubbles, out Node topBorder) =>
        new Node(LevelObjects.Board) { MovesAsOne = true }.At(0, creatorBall.HomeHeight).Add(
            new Node(LevelObjects.Bubbles).As(out bubbles),
            Border(LevelObjects.TopBorder, Vector2.UnitY, 2 * WallX).At(0, TopLeftCell.Y + creatorBall.CellWidth / 2)
                .Add(CeilingLook()).As(out topBorder));

    static Node Cell() =>
        new Node("cell").Tagged(Tags.Cell).OnLayer(PhysicsLayers.Cell).With(new Box(), new BoxCollider(1, 1));

    static Node Surroundings() => new Node("Borders").Add(
        new Node(LevelObjects.DangerLine).At(0, DangerLineY),
        Border("leftBorder", -Vector2.UnitX, WallHeight).Tagged(Tags.SideWall).At(-WallX, 0)
            .Add(WallLook().Turned(180)),
        Border("rightBorder", Vector2.UnitX, WallHeight).Tagged(Tags.SideWall).At(WallX, 0).Add(WallLook()),
        Border(LevelObjects.BottomBorder, -Vector2.UnitY, 2 * WallX).Tagged(Tags.Bottom).At(0, GroundY));

    /// <summary>A solid border whose inner face passes through its node.</summary>
    static Node Border(string name, Vector2 outward, float length)
    {
        var size = outward.X == 0 ? new Vector2(length, BorderThickness) : new Vector2(BorderThickness, length);
        return new Node(name).OnLayer(PhysicsLayers.Border)
            .With(new BoxCollider(size.X, size.Y) { Offset = outward * BorderThickness / 2 });
    }

    /// <summary>What a wide screen shows of the right wall: a beam, and a trellis beyond it.</summary>
    static Node WallLook()
    {
        const int panels = 5;
        var trellis = Column(0, Enumerable.Range(0, panels).Select(_ => Art("hud/trellis")));
        return Beam(trellis.At(BeamWidth / 2 + trellis.Size.X / 2, 0));
    }

    /// <summary>What a tall screen shows of the top border: a beam, and an awning up to the top bar.</summary>
    static Node CeilingLook() => Beam().Turned(90).Add(Art("hud/awning").Pivoted(Anchors.Bottom).Turned(-90));

    /// <summary>A beam to the right of its node, with shade and any dressing behind and beyond it.</summary>
    static Node Beam(params Node[] dressing)
    {
        const float length = 2600, shadeWidth = 260;
        return InCanvasUnits("Beam", default).DrawnAt(DrawOrders.Walls)
            .Add(new Node("Shade").Sized(shadeWidth, length).At(shadeWidth / 2, 0)
                .With(new Picture(Sprite.White) { Color = Palette.Plum.Faded(0.25f) }))
            .Add(dressing)
            .Add(Art("hud/beam", BeamWidth, length).At(BeamWidth / 2, 0));
    }
}
