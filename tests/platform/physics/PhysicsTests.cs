/*
 * Tests overlap queries, line and ray casts, and the contacts of falling bodies. The first test
 * places random circles, moves them and compares the index with plain geometry worked out circle
 * by circle. The others use small fixed scenes whose results can be found by hand. Each case
 * starts an engine of its own, because Scene and Physics are static.
 */
using CsCheck;

namespace Brindlepop.Platform.Tests;

public sealed class PhysicsTests
{
    /// <summary>
    /// Coordinates are hundredths between -6 and 6.
    /// </summary>
    static readonly Gen<Vector2> Points =
        Gen.Select(Gen.Int[-600, 600], Gen.Int[-600, 600], (x, y) => new Vector2(x, y) / 100);

    [Fact]
    public void The_index_finds_what_a_look_at_every_circle_finds_after_any_moves()
    {
        const float Radius = 0.3f, Reach = 0.9f, Rounding = 0.001f;
        Gen.Select(Points.Array[1, 40], Points, Points, Points).Sample((places, shift, from, to) =>
        {
            using var game = new TestEngine();
            var board = Scene.Add(new Node { MovesAsOne = true }.Scaled(0.5f));
            var circles = places
                .Select(place => Scene.Add(new Node().At(place)).Attach(new CircleCollider(Radius))).ToList();
            // Every second circle becomes a child of the half-size board. Reparenting keeps its
            // place and size in the world, so Radius still holds for it.
            foreach (var circle in circles.Where((_, index) => index % 2 == 0))
                circle.Node.Reparent(board);
            // The result is thrown away. The query lets the index settle on the old places, so
            // that the two moves below would expose one that is not refreshed.
            Physics.OverlapCircle(from, Reach, LayerSet.All);
            board.LocalPosition = shift;
            // Circle 0 is among the board's children, so it moves both with the board and then by
            // itself.
            circles[0].Node.Position = to;

            var overlaps = Physics.OverlapCircle(from, Reach, LayerSet.All);
            var crossed = Physics.CastLine(from, to, LayerSet.All);

            foreach (var circle in circles)
            {
                AssertFound(overlaps.Contains(circle), Vector2.Distance(circle.Center, from) - Radius - Reach);
                // A line of no length would make DistanceToSegment divide zero by zero.
                if (from == to)
                    continue;

                var gap = DistanceToSegment(circle.Center, from, to) - Radius;
                AssertFound(crossed.Exists(hit => hit.Collider == circle), gap);
            }

            // Overlaps come in creation order and line hits by distance, and callers may rely on
            // either.
            Assert.Equal(overlaps.OrderBy(collider => circles.IndexOf((CircleCollider)collider)), overlaps);
            // The static scene allows just one sample at a time, hence the single thread below.
            Assert.Equal(crossed.OrderBy(hit => hit.Distance), crossed);
        }, iter: 300, threads: 1);

        // The gap is negative where shapes overlap. Within 0.001 of touching, either answer is
        // accepted, as rounding may tip it.
        static void AssertFound(bool found, float gap) => Assert.True(found ? gap < Rounding : gap > -Rounding);
    }

    [Fact]
    public void A_cast_gives_points_and_normals_and_skips_other_layers_and_colliders_that_are_off()
    {
        using var game = new TestEngine();
        Scene.Add(new Node("around the start").With(new CircleCollider(1)));
        Scene.Add(new Node("wall").At(4, 0).With(new BoxCollider(2, 100)));
        Scene.Add(new Node("other layer").At(2, 2).OnLayer(9).With(new CircleCollider(0.5f)));
        Scene.Add(new Node("off").At(2, 2).With(new CircleCollider(0.5f) { Enabled = false }));

        // The ray runs along the diagonal. Both nodes at (2, 2) lie on it but are left out, one
        // for its layer and one for being off. The wall spans x from 3 to 5, so it is met at (3,
        // 3) on its left face.
        var hits = Physics.CastRay(default, Vector2.One, layers: 0);

        Assert.Equal(["around the start", "wall"], hits.Select(hit => hit.Node.Name));
        // A ray that starts inside a collider hits it at the starting point.
        Assert.Equal(default, hits[0].Point);
        Assert.True(hits[1].Point.Coincides(new(3, 3)));
        Assert.Equal(-Vector2.UnitX, hits[1].Normal);
    }

    [Theory]
    [InlineData(true, false, "collision")]
    [InlineData(true, true, "trigger")]
    [InlineData(false, false, "")]
    public void A_falling_body_meets_the_layers_paired_with_its_own(bool paired, bool isTrigger, string expected)
    {
        using var game = new TestEngine();
        // The pairing has to be asked for. Without it the ball falls through and neither side
        // hears of it.
        if (paired)
            Physics.LetTouch(13, 9);
        var ball = Scene.Add(new Node().OnLayer(13).With(new CircleCollider(0.3f), new Body(), new Contacts()));
        var floor = Scene.Add(new Node().At(0, -2).OnLayer(9)
            .With(new BoxCollider(5, 1) { IsTrigger = isTrigger }, new Contacts { Enabled = false }));

        game.Step(50);

        // The floor's component is switched off and must be told all the same.
        Assert.Equal((expected, expected), (ball.Get<Contacts>().Seen, floor.Get<Contacts>().Seen));
        // The top of the floor is at -1.5. Only a solid floor keeps the ball's centre above it.
        Assert.Equal(expected == "collision", ball.Position.Y > -1.5f);
    }

    /// <summary>
    /// Projects the point onto the line and clamps to the ends, so beyond an end the distance is to
    /// that end. The ends must differ.
    /// </summary>
    static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b) =>
        Vector2.Distance(
            point, Vector2.Lerp(a, b, Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0, 1)));

    sealed class Contacts : Component
    {
        /// <summary>
        /// Appends, so a contact reported twice would show as a doubled word and fail the
        /// comparison.
        /// </summary>
        public string Seen { get; private set; } = "";

        protected override void OnCollision(Collider other) => Seen += "collision";

        protected override void OnTrigger(Collider other) => Seen += "trigger";
    }
}
