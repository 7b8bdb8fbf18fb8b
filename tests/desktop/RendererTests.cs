/*
 * Draws small scenes into an OffscreenView and checks the pixels, batches, texture use and
 * allocations that result. A typical test builds its nodes with Stage.Showing, passes the list
 * from host.Draw to view.Capture and reads single points through At. With exact: false a frame may
 * be drawn before its pictures are ready, so tests that depend on a late picture draw repeatedly
 * until it shows. A few tests call Rasteriser or Pictures directly.
 */
namespace Brindlepop.Desktop.Tests;

/// <summary>The pixels that the renderer makes of a draw list, at a quarter of the canvas's size.</summary>
public class RendererTests
{
    /// <summary>
    /// One pixel stands for 4 canvas units, so the canvas is 1080 by 1920.
    /// </summary>
    const int Width = 270, Height = 480;

    static readonly Color Red = Color.Hex(0xff0000), Blue = Color.Hex(0x0000ff);

    static VectorSprite Disc() => Stage.Svg("""viewBox="-100 -100 200 200" """, """<circle r="90" fill="#fff"/>""");

    [Theory]
    [InlineData(OffscreenView.BestDrivers)]
    [InlineData("software")]
    public void Quads_are_tinted_clipped_and_blended_in_order(string drivers)
    {
        using var host = Stage.Showing(() =>
        [
            Stage.Fill(Blue),
            new Node().At(-300, 0).Sized(200, 200).Add(Stage.Fill(Red.Faded(0.5f))),
            new Node().At(300, 0).Sized(200, 200)
                .With(new Picture(Sprite.White) { Color = Red, Blend = Blend.Additive }),
            new Node().At(0, 400).Sized(100, 100).Clipping().Add(new Node().Sized(400, 400).With(new Picture(Disc()))),
        ]);
        using var view = new OffscreenView(Width, Height, drivers);

        var screen = view.Capture(host.Draw());

        // Half red over blue gives 80007f, and red added to blue gives ff00ff. The clip ends at x
        // 50 while the disc reaches 180, so 40 is white and 60 is blue. The point -540, 960 is the
        // top left pixel.
        AssertNear(Color.Hex(0x80007f), At(screen, -300, 0));
        AssertNear(Color.Hex(0xff00ff), At(screen, 300, 0));
        AssertNear(Color.White, At(screen, 40, 400));
        AssertNear(Blue, At(screen, 60, 400));
        AssertNear(Blue, At(screen, -540, 960));
    }

    [Fact]
    public void Quads_that_lie_apart_share_a_batch_and_those_that_overlap_keep_their_order()
    {
        // The stripe's picture is too long for an atlas, so the two sprites lie on two textures.
        var stripe = Stage.Svg("""viewBox="0 0 2400 100" """, """<rect width="2400" height="100" fill="#fff"/>""");
        var green = Color.Hex(0x00ff00);
        using var host = Stage.Showing(() =>
        [
            .. Enumerable.Range(0, 4).SelectMany(row => new[]
                { Square(-300, -800 + 300 * row, Red), Stripe(-650 + 300 * row) }),
            Square(-300, 650, Red),
            Stripe(650),
            Square(300, 650, green),
        ]);
        using var view = new OffscreenView(Width, Height);

        var screen = view.Capture(host.Draw());

        // In list order the two textures alternate over 11 quads. The red squares lie on no
        // earlier stripe and can be drawn first, then the stripes; the green square lies on the
        // last stripe and must wait, which makes 3.
        Assert.Equal(3, view.Renderer.BatchesDrawn);
        AssertNear(Red, At(screen, -300, -500));
        AssertNear(Blue, At(screen, -300, -350));
        AssertNear(Blue, At(screen, -300, 650));
        AssertNear(green, At(screen, 300, 650));

        Node Square(float x, float y, Color color) =>
            new Node().At(x, y).Sized(100, 100).With(new Picture(Sprite.White) { Color = color });

        Node Stripe(float y) => new Node().At(0, y).Sized(2400, 100).With(new Picture(stripe) { Color = Blue });
    }

    [Theory]
    [InlineData(OffscreenView.BestDrivers)]
    [InlineData("software")]
    public void White_on_white_shows_neither_dark_fringes_nor_seams(string drivers)
    {
        var slab = Stage.Svg(
            """viewBox="0 0 90 90" data-slice="30 30 30 30" """, """<rect width="90" height="90" fill="#fff"/>""");
        // The slab overfills the canvas despite its odd offset: across, it runs from -550.2 to
        // 552.8. What lies on it is white too, so a darker pixel betrays a seam between slices or
        // a fringe at an edge.
        using var host = Stage.Showing(() =>
        [
            Stage.Fill(Color.Black),
            new Node().At(1.3f, 2.7f).Sized(1103, 1951).With(new Picture(slab)),
            new Node().At(3.3f, 1.7f).Turned(20).Sized(333, 333).With(new Picture(Disc())),
            new Node().At(0, 400).Sized(900, 200).With(new Label("Fringe é 猫", 120)),
        ]);
        using var view = new OffscreenView(Width, Height, drivers);

        Assert.InRange(view.Capture(host.Draw()).Pixels.Min(), 250, 255);
    }

    [Fact]
    public void Of_a_big_picture_with_much_clear_room_only_the_parts_that_show_are_drawn()
    {
        var sparse = Stage.Svg("""viewBox="0 0 1000 1000" """,
            """<circle cx="150" cy="820" r="60" fill="#f00"/><rect x="600" y="100" width="300" height="14" fill="#fff"/>""");
        using var raster = Rasteriser.Draw(sparse, scale: 1);
        using var solid = Rasteriser.Draw(Stage.Svg("""viewBox="0 0 9 9" """, """<rect width="9" height="9"/>"""), 100);
        var parts = raster.Visible!;

        Assert.Null(solid.Visible);
        // The shapes cover about 0.0155 of the square (11310 + 4200 out of 1000000), so the parts
        // may include some clear room but not much.
        Assert.InRange(parts.Sum(part => part.Size.X * part.Size.Y), 0.01f, 0.1f);
        var (width, height) = (raster.Width, raster.Height);
        var pixels = raster.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            // The raster has a border on each side that is not part of the picture; it is taken
            // off so that 0 to 1 spans the picture alone.
            var fraction = (new Vector2(i % width, i / width) - new Vector2(Raster.Border))
                / new Vector2(width - 2 * Raster.Border, height - 2 * Raster.Border);
            if (pixels[i] != 0)
                Assert.Contains(parts, part => part.Contains(fraction));
        }
    }

    [Fact]
    public void A_picture_that_springs_in_from_nothing_ends_as_sharp_as_a_screenshot()
    {
        var disc = new Node().Sized(400, 400).With(new Picture(Disc()));
        using var host = Stage.Showing(() => [Stage.Fill(Color.Black), disc]);
        // Taken at full scale before the loop shrinks the disc, since the loop's last frame
        // returns to scale 1 and must match it.
        var sharp = host.Capture(Height).Pixels;
        using var view = new OffscreenView(Width, Height);

        for (var frame = 1; frame <= 20; frame++)
        {
            disc.Scale = new(frame / 20f);
            view.Capture(host.Draw(), exact: false);
        }

        // The sharp raster may arrive after the frames that asked for it, so the test keeps
        // drawing until it does.
        host.WaitInRealTime(IsSharp, what: "the sharp picture");

        bool IsSharp() => view.Capture(host.Draw(), exact: false).Pixels.Zip(sharp)
            .All(pair => Math.Abs(pair.First - pair.Second) <= 2);
    }

    [Fact]
    public void A_slow_picture_holds_up_no_frame_but_a_scenes_first()
    {
        using var ready = new ManualResetEventSlim(initialState: true);
        var picture = new Picture(Sprite.White);
        using var host = Stage.Showing(() => [new Node().Sized(4000, 4000).With(picture)]);
        using var view = new OffscreenView(Width, Height);
        // Uses up the scene's first frame, which would wait for its pictures, while the plain
        // white sprite is there.
        Corner();

        picture.Sprite = Slow();
        // Reset only after the sprite is made and assigned, so neither step can block on the gate.
        ready.Reset();
        Assert.NotEqual(Red, Corner());
        ready.Set();
        host.WaitInRealTime(() => Corner() == Red, what: "the late picture");

        picture.Sprite = Slow();
        ready.Reset();
        // The next frame holds up this thread until the picture is ready, so another one has to
        // open the gate.
        Task.Delay(50).ContinueWith(_ => ready.Set());
        view.Renderer.BeginScene();
        AssertNear(Red, Corner());

        Color Corner() => At(view.Capture(host.Draw(), exact: false), 0, 0);

        // The circle overfills the 9 by 9 box, so the point is plain red. The wait ends after 10
        // seconds at most, so a renderer that blocks where it must not fails the test instead of
        // hanging it.
        VectorSprite Slow() => Stage.Svg("""viewBox="0 0 9 9" """, """<circle r="99" fill="red"/>""")
            .Derive("slow", svg => ready.Wait(TimeSpan.FromSeconds(10)) ? svg : "");
    }

    [Fact]
    public void A_changed_bitmap_is_uploaded_again()
    {
        var bitmap = new BitmapSprite("video", 1, 1, [255, 0, 0, 255]);
        using var host = Stage.Showing(() => [new Node().Filling().With(new Picture(bitmap))]);
        using var view = new OffscreenView(Width, Height);
        AssertNear(Red, At(view.Capture(host.Draw()), 0, 0));

        (bitmap.Pixels[0], bitmap.Pixels[2]) = (0, 255);
        // The pixels were changed in place, which the renderer learns of by this call.
        bitmap.MarkChanged();

        AssertNear(Blue, At(view.Capture(host.Draw()), 0, 0));
    }

    [Fact]
    public void A_broken_picture_is_one_fault_and_the_rest_is_still_drawn()
    {
        var broken = Stage.Svg("""viewBox="0 0 9 9" """, "<g>");
        using var host = Stage.Showing(() => [Stage.Fill(Blue), new Node().Filling().With(new Picture(broken))]);
        using var view = new OffscreenView(Width, Height);
        var list = host.Draw();

        view.Capture(list);
        // Drawn twice, to show that the broken picture is reported once and not once a frame.
        // Capture itself does not throw; the fault surfaces at the host's next step.
        AssertNear(Blue, At(view.Capture(list), 0, 0));

        Assert.Contains("'test picture'", Assert.Throws<HeadlessException>(() => host.Step()).Message);
        Assert.Single(host.LogLines, line => line.StartsWith("Fault"));
    }

    [Theory]
    [InlineData(4400, 40)]
    [InlineData(1900, 160)]
    public void Textures_stop_growing_while_ever_new_pictures_are_shown(int side, int count)
    {
        var picture = new Picture();
        using var host = Stage.Showing(() => [new Node().Sized(side, side).With(picture)]);
        using var view = new OffscreenView(Width, Height);
        var pixels = new List<long>();

        for (var shown = 0; shown < count; shown++)
        {
            picture.Sprite = Stage.Svg($"""viewBox="0 0 {side} {side}" """, """<circle r="9999" fill="red"/>""");
            AssertNear(Red, At(view.Capture(host.Draw()), 0, 0));
            pixels.Add(view.Renderer.TexturePixels);
        }

        // The peak must be reached in the first half: growth in the second would raise the overall
        // maximum above it.
        Assert.Equal(pixels.Take(count / 2).Max(), pixels.Max());
    }

    [Fact]
    public void A_frame_like_the_last_allocates_nothing()
    {
        using var host = Stage.Showing(() =>
            [Stage.Fill(Blue), new Node().Sized(900, 200).With(new Label("Steady", 120))]);
        using var view = new OffscreenView(Width, Height);
        var (list, area) = (host.Draw(), new PixelArea(0, 0, Width, Height));
        view.Renderer.Draw(list, area, exact: false);
        // Two draws come first so that what is set up once is in place; the third is measured. The
        // list is made beforehand, so host.Draw does not count.
        view.Renderer.Draw(list, area, exact: false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        view.Renderer.Draw(list, area, exact: false);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Every_picture_that_ships_can_be_drawn_and_shows_something()
    {
        var art = Path.Combine(Assets.Folder, "art");
        var blank = Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories).AsParallel()
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/'))
            .Select(Assets.Sprite)
            .Where(sprite =>
            {
                // Scales the longer side to 200 pixels, whatever the picture's own size.
                using var raster = Rasteriser.Draw(sprite, 200 / MathF.Max(sprite.Size.X, sprite.Size.Y));
                return !raster.Pixels.ContainsAnyExcept(0u);
            });

        Assert.Empty(blank);
    }

    [Fact]
    public void A_saved_picture_decodes_to_its_pixels_and_rubbish_to_nothing()
    {
        using var folder = new TemporaryFolder();
        var picture = new BitmapSprite("two", 2, 1, [255, 0, 0, 255, 0, 80, 255, 128]);
        Pictures.Save(picture, folder["two.png"]);
        var encoded = File.ReadAllBytes(folder["two.png"]);

        Assert.Equal(picture.Pixels, Pictures.Decode(encoded)?.Pixels);
        // 45 bytes reach past the 33 of PNG's signature and header chunk, so the last case has a
        // whole header but lacks the rest.
        Assert.All([[], [1, 2, 3], encoded[..45]], (byte[] rubbish) => Assert.Null(Pictures.Decode(rubbish)));
    }

    /// <summary>The pixel at a point of the canvas.</summary>
    static Color At(BitmapSprite screen, int x, int y)
    {
        // Rows run downwards while canvas y runs up from the centre. For (-300, 400) this is
        // column 135 - 75 = 60 and row 240 - 100 = 140. The edges x 540 and y -960 already fall
        // outside.
        var start = 4 * ((Height / 2 - y / 4) * Width + Width / 2 + x / 4);
        return new(screen.Pixels[start], screen.Pixels[start + 1], screen.Pixels[start + 2]);
    }

    /// <summary>
    /// The three differences are summed, so 4 is the allowance for the whole colour; alpha is not
    /// compared.
    /// </summary>
    static void AssertNear(Color expected, Color actual) => Assert.True(
        Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) <= 4,
        $"Expected {expected}, saw {actual}.");
}
