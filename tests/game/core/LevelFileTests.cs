/*
 * Checks how level files are read, written and refused, and how the kind table describes a bubble.
 * LevelFile.Parse returns a file of its own, while LevelData is a static record that each load
 * writes over. The test class holds a host that is created and disposed around each test case, and
 * the refusal test counts on the record starting at zero.
 */
using System.Globalization;
using Brindlepop.Desktop;
using static Brindlepop.Game.Core.BallColor;

namespace Brindlepop.Game.Tests;

public sealed class LevelFileTests : IDisposable
{
    readonly HeadlessHost host = new(new() { Start = BrindlepopGame.Install });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_file_fills_the_record_and_what_it_lacks_stays_from_the_one_before()
    {
        LevelData.ProcessGameDataFromXML(Map("TG=4 LMT=25 STAR2=900 BOOST_2=-1 item_green=0.05 item_red=1", 0, 3, 1));
        // The last TG wins, and lmt in small letters is not LMT, so 25 stays. Thirteen zeros put
        // the 4 at index 13, which is row 1, column 1 on a board twelve wide; the first zeros
        // overwrite the earlier 3.
        LevelData.ProcessGameDataFromXML(Map("TG=1 TG=2 lmt=9 item_red=0", [.. new int[13], 4, 5, 8]));

        Assert.Equal((2, 25, 25), (LevelData.target_num, LevelData.MaxAmount, LevelData.LimitAmount));
        Assert.Equal((900, -1), (LevelData.star2, LevelData.Boost[1]));
        Assert.Equal([false, true, false, false], LevelData.Id_item);
        Assert.Equal((0, 4), (LevelData.map[0, 1], LevelData.map[1, 1]));
        // Red and blue stay from the first file's tiles 3 and 1; the second file adds only yellow.
        Assert.Equal([red, blue, yellow], LevelData.colorsDict.Values);
    }

    /// <summary>
    /// 100 rows of 12 take 1200 tiles, so the 999 is one too many.
    /// </summary>
    [Fact]
    public void Tiles_beyond_the_last_row_are_ignored() =>
        Assert.Equal(1, LevelFile.Parse(Map("", [.. Enumerable.Repeat(1, 1200), 999])).Tiles[99, 11]);

    [Fact]
    public void Numbers_are_written_and_read_alike_in_every_culture()
    {
        var (own, foreign) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        (foreign.NumberFormat.NumberDecimalSeparator, foreign.NumberFormat.NumberGroupSeparator) = (",", ".");
        foreign.NumberFormat.NegativeSign = "\u2212";
        // The culture belongs to the thread, so the finally block must put it back for tests that
        // follow.
        CultureInfo.CurrentCulture = foreign;
        try
        {
            var xml = TestLevel.File("r").ToXml();
            var file = LevelFile.Parse(xml);

            Assert.Contains("value=\"0.34\"", xml);
            Assert.Equal((0.34f, -1), (file.Gains[0], file.Boosts[0]));
        }
        finally
        {
            CultureInfo.CurrentCulture = own;
        }
    }

    /// <summary>
    /// Null stands for a level with no file. In two rows a valid TG of 7 comes before the bad tile:
    /// the record must still hold 0, so a file has to be read to its end before anything is stored.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""<!DOCTYPE map [<!ENTITY red "3">]><map><tile gid="&red;"/></map>""")]
    [InlineData("""<map><property name="TG" value="7"/><tile/></map>""")]
    [InlineData("""<map><property name="TG" value="7"/><tile gid="-1"/></map>""")]
    [InlineData("""<map><property name="TG"/></map>""")]
    [InlineData("""<map><property name="item_red" value="NaN"/></map>""")]
    public void A_bad_file_is_refused_by_its_number_and_leaves_the_record_alone(string? xml)
    {
        const int level = 9000;
        if (xml != null)
            Assets.Register(LevelFile.PathOf(level), xml);

        var refusal = Assert.Throws<LevelFileException>(() => LevelData.LoadDataFromXML(level));

        Assert.StartsWith("Level 9000 ", refusal.Message);
        Assert.Equal(0, LevelData.target_num);
    }

    [Theory]
    [InlineData(pink_target, "pink", random, 0)]
    [InlineData(blue_chain_1, "chain", blue, 60)]
    [InlineData(red_lock_2, "lock", red, 120)]
    [InlineData(greeb_plus, "green", random, 0)]
    [InlineData(rainbow, "Rainbow", random, 0)]
    [InlineData(holo_yellow, "yellow", random, 0)]
    [InlineData(green_mask_off, "green_mask", random, 0)]
    [InlineData(green_mask_on, "green", random, 0)]
    public void The_kind_table_gives_each_family_its_tag(BallColor kind, string tag, BallColor chain, float rotation)
    {
        // Each direction turns a chain or lock by 60 degrees. An unmasked bubble has the plain
        // colour's tag, a masked one does not.
        var row = new dataBall().RowOf(kind);

        Assert.Equal((tag, chain, rotation), (row.tag, row.chain_Color, row.rotation));
    }

    /// <summary>
    /// Repeated names stay in the order given. Dropping empty entries lets "" mean no properties;
    /// otherwise parts[1] would be out of range.
    /// </summary>
    static string Map(string properties, params int[] tiles) => string.Concat(
    [
        "<map>",
        .. properties.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(property => property.Split('='))
            .Select(parts => $"<property name='{parts[0]}' value='{parts[1]}'/>"),
        .. tiles.Select(gid => $"<tile gid='{gid}'/>"),
        "</map>",
    ]);
}
