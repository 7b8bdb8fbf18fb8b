/*
 * Queues input or draws a frame through a test engine, then compares the resulting state, clicks
 * or quads with values worked out by hand. Tests hang their nodes on the shared canvas or straight
 * on the scene, and queued input is played out by stepping the engine. Buttons and listeners
 * append to one click log, so its text shows which targets were hit and in what order.
 */
namespace Brindlepop.Platform.Tests;

public sealed class UiTests : IDisposable
{
    /// <summary>
    /// Initializers run in textual order, so the engine exists before the canvas joins the static
    /// scene.
    /// </summary>
    readonly TestEngine game = new();
    readonly Node canvas = Scene.Add(new Node().With(new Canvas()));
    string clicks = "";

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_quicker_than_a_frame_is_spread_over_down_held_and_up()
    {
        // Both taps are queued before any step, so the engine has to stretch them over six frames:
        // down, held and up for each.
        for (var tap = 0; tap < 2; tap++)
        {
            game.Engine.InputQueue.Press(Anchors.Center);
            game.Engine.InputQueue.Release(Anchors.Center);
        }

        // This query is lazy: the engine steps only while string.Join reads the phases, and a
        // second enumeration would step it seven frames more.
        var phases = Enumerable.Range(0, 7).Select(_ =>
        {
            game.Step();
            return Input.Touch;
        });

        Assert.Equal("Began Still Ended Began Still Ended None", string.Join(' ', phases));
    }

    [Fact]
    public void A_tap_reaches_only_the_topmost_target_and_nothing_behind_a_group_that_is_off()
    {
        // The collider lies behind the buttons, so its entry in the log shows that a tap got past
        // the whole canvas.
        Scene.Add(new Node().With(new CircleCollider(1), new TapListener(() => clicks += "collider ")));
        canvas.Add(
            ButtonNamed("raised").DrawnAt(1).As(out var raised),
            new Node().Add(ButtonNamed("late")).As(out var group));

        // Four taps leave three entries. The raised button wins by draw order, then the late one
        // is uncovered. The group that is not interactive swallows the third tap, and only once it
        // is inactive does the fourth reach the collider.
        game.Tap(default);
        raised.SetActive(false);
        game.Tap(default);
        group.Interactive = false;
        game.Tap(default);
        group.SetActive(false);
        game.Tap(default);

        Assert.Equal("raised late collider ", clicks);
    }

    [Fact]
    public void A_drag_that_begins_on_a_button_scrolls_glides_and_rests_within_the_content()
    {
        // Content of 1000 in a view of 400 leaves 600 to scroll, or 300 either way from the
        // centre, which is why it comes to rest at exactly 300.
        var content = new Node().Sized(400, 1000).Add(ButtonNamed("row"));
        canvas.Add(new Node().Sized(400, 400).Clipping().With(new ScrollView(content), out var scroll).Add(content));

        game.Engine.InputQueue.Press(Camera.ToView(default));
        for (var y = 0f; y < 1; y += 0.2f)
        {
            game.Engine.InputQueue.Move(Camera.ToView(new(0, y)));
            game.Step();
        }

        var draggedTo = content.LocalPosition.Y;
        // Releasing at the last pointer position adds no movement of its own, so what follows is
        // glide alone. The empty click log then shows that the drag cancelled the button's click.
        game.Engine.InputQueue.Release(Input.ViewPosition);
        game.Step(240);

        Assert.InRange(draggedTo, 100, 140);
        Assert.Equal((300, 0, ""), (content.LocalPosition.Y, scroll.NormalizedPosition, clicks));

        game.Engine.InputQueue.Scroll(1);
        game.Step(240);
        Assert.InRange(content.LocalPosition.Y, 50, 110);
    }

    [Fact]
    public void Anchored_and_stretched_nodes_follow_their_parent_s_size()
    {
        var box = new Node().Add(
            new Node().At(Anchors.TopRight, -10, -20).As(out var corner),
            new Node().Filling(5).As(out var fill));
        // The size is set after the children are attached, so they must follow the change. The
        // corner lands at (100 - 10, 50 - 20) = (90, 30), and the fill loses 5 on each side: 190
        // by 90.
        Scene.Add(box).Size = new(200, 100);

        Assert.Equal((new Vector2(90, 30), new Vector2(190, 90)), (corner.Position, fill.Size));
    }

    [Theory]
    [InlineData("Go", false)]
    [InlineData("Pop bubbles next to Ice to \n reveal more bubbles of the same color, and more besides!", true)]
    [InlineData("Unbreakablylongwordwithoutanyblank 日本語", true)]
    public void Text_stays_in_its_box_and_shrinks_only_when_it_must(string text, bool shrinks)
    {
        var label = new Label(text, 60) { OutlineColor = Color.Black };
        canvas.Add(new Node().Sized(400, 150).With(label));

        // Outlines and glyph quads may overhang the layout box, so it is widened by a fifth of the
        // fitted font size, converted to world units.
        var box = label.Node.WorldRect.Grown(label.FittedFontSize * 0.2f * Camera.ArtScale);

        // The limit sits just under the requested 60 so that rounding does not count as shrinking.
        Assert.Equal(shrinks, label.FittedFontSize < 59.9f);
        Assert.All(game.Draw(), quad => Assert.True(
            box.Contains(Camera.ToWorld(quad.A.Position)) && box.Contains(Camera.ToWorld(quad.C.Position))));
    }

    [Fact]
    public void Tags_colour_and_size_letters_and_anything_else_in_brackets_is_text()
    {
        canvas.Add(new Node().With(new Label("a<color=#ff0000><size=96>a</size></color><x>", 48)));

        // Letters come out as one quad each, so the five quads prove that the known tags vanished
        // and <x> was kept as text. The white third quad shows that the closing tag restored the
        // colour, and 96 / 48 gives the sharpness ratio of 2.
        var quads = game.Draw();

        Assert.Equal("aa<x>", string.Concat(quads.Select(quad => quad.Sprite.Name)));
        Assert.Equal([Color.White, Color.Hex(0xff0000), Color.White], quads.Take(3).Select(quad => quad.A.Color));
        Assert.Equal(2, quads[1].Sharpness / quads[0].Sharpness, 0.001f);
    }

    [Fact]
    public void Drawing_sorts_by_order_then_by_tree_and_leaves_out_what_cannot_be_seen()
    {
        // Each square carries its number in its red channel. Square 4 follows its parent 3 to
        // order -1, ahead of 2 at the default and 1 at order 2. Square 5 is out of view, 6 is
        // fully faded, and 7 lies outside its parent's clip.
        canvas.Add(
            Square(1).DrawnAt(2), Square(2), Square(3).DrawnAt(-1).Add(Square(4)),
            Square(5).At(2000, 0), Square(6).Faded(0),
            new Node().Sized(10, 10).Clipping().Add(Square(7).At(100, 0)));

        Assert.Equal([3, 4, 2, 1], game.Draw().Select(quad => (int)quad.A.Color.R));

        static Node Square(byte id) =>
            new Node().Sized(50, 50).With(new Picture(Sprite.White) { Color = new(id, 0, 0) });
    }

    [Theory]
    [InlineData(1, "20 360 20")]
    [InlineData(0.5f, "20 160 20")]
    [InlineData(0.05f, "10 10")]
    public void A_sliced_picture_keeps_its_borders_and_a_filled_one_shrinks_to_its_share(float share, string widths)
    {
        // Half of 400 is 200, which leaves 160 between two borders of 20. A share of 0.05 gives
        // only 20, less than both borders together, so they shrink to 10 each and the middle
        // disappears.
        var picture = new Picture(new Framed()) { Fill = Fill.FromLeft, FillAmount = share };
        canvas.Add(new Node().Sized(400, 200).With(picture).As(out var node));

        var quads = game.Draw();
        // The world width of one layout unit, which turns measured quad widths back into the units
        // of the expected text.
        var unit = node.WorldRect.Size.X / 400;
        var bottomRow = quads.Where(quad => quad.A.Position.Y == quads[0].A.Position.Y);

        Assert.Equal(widths, string.Join(' ', bottomRow.Select(quad =>
            MathF.Round(MathF.Abs((Camera.ToWorld(quad.C.Position) - Camera.ToWorld(quad.A.Position)).X) / unit))));
    }

    [Theory]
    [InlineData(0.25f, "0.5 0.5 1 1")]
    [InlineData(0.5f, "0.5 0 1 1")]
    [InlineData(0.8f, "0 0 1 1")]
    public void A_clockwise_fill_sweeps_from_twelve(float share, string covered)
    {
        var picture = new Picture(Sprite.White) { Fill = Fill.Clockwise, FillAmount = share };
        canvas.Add(new Node().Sized(300, 300).With(picture).As(out var node));

        // Corners are scaled so that the node spans 0 to 1 on both axes, and only their bounding
        // box is compared. A quarter covers the upper right, a half the right side, and 0.8 passes
        // nine o'clock and so touches all four edges.
        var rect = node.WorldRect;
        var corners = game.Draw().SelectMany(quad => new[] { quad.A, quad.B, quad.C, quad.D })
            .Select(corner => (Camera.ToWorld(corner.Position) - rect.Min) / rect.Size).ToList();

        var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        Assert.Equal(covered, string.Join(' ', new[] { low.X, low.Y, high.X, high.Y }.Select(f => MathF.Round(f, 3))));
    }

    [Fact]
    public void A_tapped_field_takes_typing_up_to_its_length_and_backspace_removes_whole_letters()
    {
        var label = new Label("", 48);
        var field = new TextField(label) { MaxLength = 8 };
        canvas.Add(new Node().Sized(400, 100).With(label, field).At(0, 300));
        var submitted = 0;
        field.Submitted += () => submitted++;

        // Typed before the field is tapped, this text must not reach it.
        game.Engine.InputQueue.Type("ignored");
        game.Step();
        game.Tap(field.Node.Position);
        // The tab is dropped. The length counts UTF-16 units: "cat", the accented e (2) and the
        // fish (2) make 7, so another fish would need 9 and is refused although the limit is 8.
        foreach (var typing in new[] { "cat\t", "e\u0301🐟", "🐟🐟" })
        {
            game.Engine.InputQueue.Type(typing);
            game.Step();
        }

        Assert.Equal("cate\u0301🐟", field.Text);
        // Each backspace removes two units at once, first the fish's surrogate pair and then the e
        // with its combining accent.
        foreach (var expected in new[] { "cate\u0301", "cat" })
        {
            game.Engine.InputQueue.PressKey(Key.Backspace);
            game.Step();
            Assert.Equal(expected, field.Text);
        }

        game.Engine.InputQueue.PressKey(Key.Enter);
        game.Step();
        // The tap lands away from the field, which sits 300 higher, so the typing and Enter that
        // follow must change neither the text nor the submit count.
        game.Tap(default);
        game.Engine.InputQueue.Type("s");
        game.Engine.InputQueue.PressKey(Key.Enter);
        game.Step();
        Assert.Equal(("cat", 1, "cat"), (field.Text, submitted, label.Text));
    }

    /// <summary>
    /// Buttons share one size and default position, so they overlap unless placed elsewhere, and a
    /// tap at the centre has to choose between them.
    /// </summary>
    Node ButtonNamed(string name) => new Node(name).Sized(300, 300).With(new Button(() => clicks += name + " "));

    /// <summary>A frame of 100 × 100 with borders of 20 that keep their size.</summary>
    sealed class Framed() : Sprite("frame")
    {
        public override Rect Bounds => new(default, new(100, 100));
        public override Insets Slice => new(20, 20, 20, 20);
    }

    sealed class TapListener(Action tapped) : Component
    {
        protected override void OnTap() => tapped();
    }
}
