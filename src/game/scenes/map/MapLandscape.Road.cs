/*
 * Turns a few hand-placed stops into the road of a chapter, both as a dense line of points and as
 * a picture. The constructor threads a curve through the stops and writes it into the road's SVG,
 * so the drawn road and the points used to keep props off it agree. Mirrored roads flip the stops
 * and points but reuse the sprite, which the drawing code must scale by Facing. Of picks a course
 * for a chapter number, and the courses repeat in a cycle.
 */
namespace Brindlepop.Game.Scenes;

public static partial class MapLandscape
{
    /// <summary>One course of the road from river to river, measured from the gate before it.</summary>
    sealed class Road
    {
        const int PointsPerBend = 8;
        /// <summary>
        /// Must match the path text in the road's SVG exactly. Otherwise Replace finds nothing and
        /// the road is drawn straight while its points still bend.
        /// </summary>
        const string StraightCourse = "M0 -110V-1460";

        /// <summary>
        /// Static fields are set in the order they are written, so this road and the next must stay
        /// above the courses that copy them. The stops are in level order and are indexed by level,
        /// so there must be one for each level of a chapter.
        /// </summary>
        static readonly Road wide = new("wide",
            [
                new(95, 350), new(285, 400), new(325, 610), new(155, 705), new(-40, 665),
                new(-235, 685), new(-325, 880), new(-185, 1015), new(10, 985), new(175, 1095),
            ],
            lastBend: new(125, 1215));

        static readonly Road hooked = new("hooked",
            [
                new(-125, 350), new(-315, 430), new(-255, 640), new(-55, 635), new(115, 530),
                new(305, 590), new(325, 805), new(155, 915), new(-45, 905), new(-165, 1075),
            ],
            lastBend: new(-110, 1205));

        // An odd number of courses, so that a scenery comes back with another road.
        static readonly Road[] courses = [wide, hooked, new(wide), new(hooked), new(wide), hooked, new(hooked)];

        Road(string name, Vector2[] stops, Vector2 lastBend)
        {
            // The knots begin at RiverY and end at ChapterHeight + RiverY, both at x = 0. That end
            // is the next chapter's start, so any two courses join under the river.
            Stops = stops;
            Points = [.. Curve(
            [
                new(0, RiverY), new(0, 240), .. stops, lastBend,
                new(lastBend.X / 8, ChapterHeight - 70), new(0, ChapterHeight), new(0, ChapterHeight + RiverY),
            ])];
            // SVG's y axis points down, hence the minus sign. The invariant culture keeps a
            // decimal comma from corrupting the path on some systems.
            var course = "M" + string.Join('L', Points.Select(p => FormattableString.Invariant($"{p.X:F1} {-p.Y:F1}")));
            Sprite = Assets.Sprite("map/road").Derive($"map/road-{name}", svg => svg.Replace(StraightCourse, course));
        }

        /// <summary>The mirror image of a road, which shares its texture.</summary>
        Road(Road original)
        {
            Facing = new(-1, 1);
            Stops = Array.ConvertAll(original.Stops, stop => stop * Facing);
            Points = Array.ConvertAll(original.Points, point => point * Facing);
            Sprite = original.Sprite;
        }

        /// <summary>Where the level buttons stand.</summary>
        public Vector2[] Stops { get; }

        /// <summary>The centre line, in short steps.</summary>
        public Vector2[] Points { get; }

        public Sprite Sprite { get; }
        public Vector2 Facing { get; } = Vector2.One;

        /// <summary>
        /// Chapter 1 gives index 0, and chapter 8 starts the cycle of seven again. Adding the
        /// length before taking the remainder lets chapter 0, the land before the first gate, give
        /// 6 instead of a negative index.
        /// </summary>
        public static Road Of(int chapter) => courses[(chapter + courses.Length - 1) % courses.Length];

        /// <summary>A Catmull-Rom spline through the knots.</summary>
        static IEnumerable<Vector2> Curve(Vector2[] knots)
        {
            for (var i = 0; i < knots.Length - 1; i++)
            {
                // The missing neighbours at both ends are replaced by the end knots themselves.
                var (a, b) = (knots[Math.Max(i - 1, 0)], knots[i]);
                var (c, d) = (knots[i + 1], knots[Math.Min(i + 2, knots.Length - 1)]);
                for (var step = 0f; step < PointsPerBend; step++)
                {
                    // Runs from 0 to 7/8, because t = 1 is the next span's first point. Only the
                    // very last knot has to be added after the loop: 16 knots make 15 × 8 + 1 =
                    // 121 points.
                    var t = step / PointsPerBend;
                    yield return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
                }
            }

            yield return knots[^1];
        }
    }
}
