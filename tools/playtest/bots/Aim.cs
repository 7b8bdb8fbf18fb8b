using Brindlepop.Game.Bubbles;

namespace Brindlepop.Playtest;

/// <summary>
/// A direction to shoot in, in degrees left of straight up, and the cell in which the shot should land.
/// </summary>
public readonly record struct Aim(float Degrees, Cell Landing)
{
    /// <summary>The flattest aim that the aim zone allows with the pointer still on screen.</summary>
    public const float Widest = 70;

    const float Fineness = 0.5f;

    /// <summary>A player foresees one bounce, which is as much as the aiming line shows.</summary>
    const int MostBounces = 1;

    /// <summary>Heights above the launcher at which to point; a button may be in the way at some of them.</summary>
    static readonly float[] PointerHeights = [1.2f, 1.05f, 2.2f];

    static readonly LayerSet Obstacles = LayerSet.Of(PhysicsLayers.Ball, PhysicsLayers.Border);

    static Vector2 Launcher => mainscript.Instance.boxCatapult.Node.Position;

    /// <summary>Where to point for a shot in that direction: clear of the controls, if any such place is.</summary>
    public static Vector2 PointerFor(float degrees) => PointerHeights
        .Select(height => Vector2.UnitY.Turned(degrees) * height / MathF.Cos(float.DegreesToRadians(degrees)))
        .Select(offset => Launcher + offset)
        .MaxBy(IsClear);

    /// <summary>
    /// For each cell that can be reached, the middle of the widest fan of directions that lands there.
    /// </summary>
    public static List<Aim> Survey(BoardSight sight)
    {
        List<(Cell? Landing, float From, float To)> fans = [];
        for (var degrees = -Widest; degrees <= Widest; degrees += Fineness)
        {
            var landing = Trace(sight, Vector2.UnitY.Turned(degrees));
            if (fans is [.., var last] && last.Landing == landing)
                fans[^1] = last with { To = degrees };
            else
                fans.Add((landing, degrees, degrees));
        }

        return
        [
            .. fans.Where(fan => fan.Landing != null && fan.To > fan.From).GroupBy(fan => fan.Landing!.Value)
                .Select(group => group.MaxBy(fan => fan.To - fan.From))
                .Select(fan => new Aim((fan.From + fan.To) / 2, fan.Landing!.Value))
                .Where(aim => IsClear(PointerFor(aim.Degrees))),
        ];
    }

    static bool IsClear(Vector2 point) =>
        Camera.View.Contains(point) && PointerRouter.NodeAt(Camera.ToView(point)) == null;

    static Cell? Trace(BoardSight sight, Vector2 heading)
    {
        var (from, leaving) = (Launcher, default(Node));
        for (var bounces = 0; bounces <= MostBounces; bounces++)
        {
            var hit = Physics.CastRay(from, heading, Obstacles).Find(hit => hit.Node != leaving);
            if (hit == default)
                return null;

            var restingPlace = hit.Point + hit.Normal * creatorBall.offsetStep;
            if (!DrawLine.Deflects(hit.Node))
                return hit.Node.Tag == Tags.Bottom ? null : CellNear(sight, restingPlace);

            (from, heading, leaving) = (hit.Point, Vector2.Reflect(heading, hit.Normal), hit.Node);
        }

        return null;
    }

    static Cell? CellNear(BoardSight sight, Vector2 point)
    {
        var nearest = Cell.At(point);
        return nearest.Neighbours().Append(nearest)
            .Where(cell => cell.IsOnBoard && cell.Row >= sight.TopRow && !sight.Bubbles.ContainsKey(cell)
                && (cell.Row == 0 || cell.Neighbours().Any(sight.Bubbles.ContainsKey)))
            .Select(cell => (Cell?)cell)
            .MinBy(cell => Vector2.DistanceSquared(cell!.Value.Position, point));
    }
}
