/*
 * Reads the backdrops back as SVG text and measures the map's layout, chapter by chapter, over the
 * numbers from 1 to Chapters.Count. The backdrop tests call Backdrops.Register before they ask
 * Assets for a sprite, then look for ids, colours and cloud references in the markup. The map
 * tests make no such call and work on positions and sprite sizes.
 */
using System.Xml.Linq;

namespace Brindlepop.Game.Tests;

public class LandscapeTests
{
    const float ButtonWidth = 150;

    static IEnumerable<int> ChapterNumbers => Enumerable.Range(1, Chapters.Count);

    [Fact]
    public void Every_chapter_has_a_well_formed_backdrop_of_its_own()
    {
        Backdrops.Register();

        var documents = ChapterNumbers.Select(chapter => Assets.Sprite($"BG{chapter}").ReadSvg()).ToList();

        // Two equal texts collapse into one here, so a copied backdrop lowers the count. A new
        // chapter with a new backdrop means raising 57.
        Assert.Equal(57, documents.Distinct().Count());
        // Parse throws on malformed markup, which is the check for being well formed. References
        // such as url(#day-fill) resolve by id, so an id may occur once per document.
        Assert.All(documents, svg => Assert.Distinct(XElement.Parse(svg).Descendants().Attributes("id").Select(Value)));
        // Skip(1) keeps n - 1 at 1 or above. Just neighbours are compared, by reference, so
        // chapters further apart may share a scenery.
        Assert.All(ChapterNumbers.Skip(1), n => Assert.NotSame(Chapters.Get(n - 1).Scenery, Chapters.Get(n).Scenery));

        static string Value(XAttribute id) => id.Value;
    }

    [Fact]
    public void Every_backdrop_gives_some_of_its_clouds_to_the_drifting_band_and_keeps_the_rest()
    {
        Backdrops.Register();

        Assert.All(ChapterNumbers, chapter =>
        {
            var (whole, still, band) = (Clouds(Backdrops.SpriteName(chapter)), Clouds(Backdrops.StillName(chapter)),
                Clouds(Backdrops.CloudsName(chapter)));
            Assert.True(band > 0 && still > 0, $"Chapter {chapter} should have drifting and still clouds.");
            // The band counts three times for each cloud taken from the whole: with 7 clouds, 4 of
            // them still, it holds 9, and 4 + 9 / 3 = 7.
            Assert.Equal(whole, still + band / 3);
            Assert.Equal(Backdrops.CloudBand.Size, Assets.Sprite(Backdrops.CloudsName(chapter)).Size);
        });

        static int Clouds(string sprite) =>
            XElement.Parse(Assets.Sprite(sprite).ReadSvg()).Descendants()
                .Count(use => (string?)use.Attribute("href") == "#cloud");
    }

    [Fact]
    public void Night_swaps_the_sky_and_dims_the_land_but_not_the_windows()
    {
        Backdrops.Register();
        var chapter = ChapterNumbers.Single(number => Chapters.Get(number).Name == "Moonlit Mill");

        var night = Assets.Sprite(Backdrops.SpriteName(chapter)).ReadSvg();

        Assert.Contains("id=\"moon\"", night);
        Assert.DoesNotContain("url(#day-fill)", night);
        // The slice runs from the ground to the end of the text, so white in the sky before it is
        // allowed. Without a ground id, IndexOf gives -1 and the slice throws.
        Assert.DoesNotContain("#ffffff", night[night.IndexOf("id=\"ground\"", StringComparison.Ordinal)..]);
        Assert.Contains("rgb(255,224,122)", night);
    }

    [Fact]
    public void Level_buttons_lie_between_their_gates_on_screen_and_apart()
    {
        foreach (var chapter in ChapterNumbers)
        {
            // Ten levels to a chapter: chapter 2 starts at 2 * 10 - 9 = 11 and ends at 20.
            var buttons = Enumerable.Range(chapter * 10 - 9, 10).Select(MapLandscape.LevelPosition).ToList();
            // Chapter 1 asks for gate 0, so GatePosition has to accept one number below the first
            // chapter.
            var (from, to) = (MapLandscape.GatePosition(chapter - 1).Y, MapLandscape.GatePosition(chapter).Y);

            Assert.All(buttons, button =>
            {
                Assert.InRange(button.X, -330, 330);
                Assert.InRange(button.Y, from + 2 * ButtonWidth, to - ButtonWidth);
                // A button is at distance 0 from itself and so is its own single match; another
                // one nearer than 180 would be a second.
                Assert.Single(buttons, other => Vector2.Distance(button, other) < ButtonWidth + 30);
            });
        }
    }

    [Fact]
    public void Every_picture_that_a_scenery_names_exists()
    {
        var pictures = Chapters.All.Select(chapter => chapter.Scenery).Distinct().SelectMany(scenery =>
            scenery.Landmarks.Concat(scenery.Trees).Concat(scenery.Details).Select(prop => $"props/{prop}")
                .Concat([$"rivers/{scenery.River}", $"litter/{scenery.Litter}"]));

        Assert.All(pictures, picture => Assert.NotEqual(default, Assets.Sprite($"map/{picture}").Size));
    }
}
