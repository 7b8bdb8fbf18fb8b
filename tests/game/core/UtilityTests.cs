/*
 * Pins down the results of small helpers for parsing, formatting, random picks, geometry and the
 * demo camera. Two classes named Utils are under test, so one is reached through the alias
 * CoreUtils. Only the camera test needs a host; the others call static methods directly.
 */
using Brindlepop.Desktop;
using Brindlepop.Game.Bubbles;
using Brindlepop.Game.Services;
using CoreUtils = Brindlepop.Game.Core.Util.Utils;

namespace Brindlepop.Game.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// The zeros come from trailing letters, a decimal point, a number too large for an int, and
    /// null.
    /// </summary>
    [Fact]
    public void Parsing_trims_and_answers_zero_for_anything_else() =>
        Assert.Equal([42, 0, 0, 0, 0], new[] { " 42 ", "4x", "4.0", "99999999999", null }.Select(CoreUtils.GetInt));

    /// <summary>
    /// A round threshold itself stays unshortened in ConvertMoney: 10,000 is written out, while
    /// 15,000 becomes "15 K". GetCompactNumber cuts off instead of rounding, so 999.9 gives "999".
    /// </summary>
    [Fact]
    public void Numbers_and_texts_are_formatted_at_their_thresholds()
    {
        (string? Actual, string Expected)[] table =
        [
            (CoreUtils.ConvertToMoneyString("7654321"), "7.654.321"), (CoreUtils.ConvertToMoneyString("321"), "321"),
            (CoreUtils.ConvertMoney(10_000), "10000"), (CoreUtils.ConvertMoney(15_000), "15 K"),
            (CoreUtils.ConvertMoney(1_000_000), "1000000"), (CoreUtils.ConvertMoney(2_500_000), "2.5 M"),
            (CoreUtils.GetCompactNumber(999.9), "999"), (CoreUtils.GetCompactNumber(12_345), "12.3K"),
            (Utils.formatNumber(-7_654_321), "-7,654,321"), (Utils.formatNumberWithSign(1005), "+1,005"),
            (Utils.formatCurrency(-1234, true), "-$1.234K"), (Utils.formatCurrency(2_500_000, false), "2.5M"),
            (Utils.formatCurrency(2_000_000_000, true), "$...."), (Utils.ConvertToUnsign("Đường ạ"), "Duong a"),
            (Utils.autoLineBreakingString("Well done,you rescued them all"), "Well done, you rescued\nthem all"),
        ];

        Assert.All(table, row => Assert.Equal(row.Expected, row.Actual));
    }

    /// <summary>
    /// The last case matters because a regular expression's $ also matches just before a final line
    /// break.
    /// </summary>
    [Theory]
    [InlineData("first.last+tag@mail.example.org", true)]
    [InlineData("a@10.0.0.1", true)]
    [InlineData("a..b@example.org", false)]
    [InlineData("a@example.museum", false)]
    [InlineData("a@example.org\n", false)]
    public void An_e_mail_address_must_fill_the_whole_text(string text, bool valid) =>
        Assert.Equal(valid, CoreUtils.IsValidEmail(text));

    /// <summary>
    /// Nine items are on offer, so requests for 9 and 12 are both cut to 8.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 8)]
    [InlineData(12, 8)]
    public void Picks_are_distinct_and_never_the_whole_array(int asked, int given) =>
        Assert.Equal(given, RandomTools.PickRandom([.. Enumerable.Range(0, 9)], asked).Distinct().Count());

    /// <summary>
    /// Indexes 0 and 2 weigh nothing, and 200 rolls are plenty for both of the others to turn up.
    /// </summary>
    [Fact]
    public void A_roll_never_picks_a_weight_of_zero() =>
        Assert.Equal([1, 3],
            Enumerable.Range(0, 200).Select(_ => CoreUtils.RollChance([0, 1, 0, 3])).Distinct().Order());

    [Fact]
    public void Points_project_onto_lines_and_planes()
    {
        // From (1, 1, 0) along X, only the X distance of 3 counts, which gives (4, 1, 0). The
        // plane at height 1 takes away just the height.
        Assert.Equal(new(4, 1, 0), Math_Functions.ProjectPointOnLine(new(1, 1, 0), Vector3.UnitX, new(4, 7, 2)));
        Assert.Equal(new(4, 1, 2), Math_Functions.ProjectPointOnPlane(Vector3.UnitY, new(0, 1, 0), new(4, 7, 2)));
    }

    [Fact]
    public void The_demo_camera_orbits_only_while_the_pad_s_direction_changes()
    {
        using var host = new HeadlessHost(new() { Start = () => { } });
        var pad = Scene.Add(new Node().Sized(4, 4)).Attach(new SimpleTouchPad(smoothing: 0.25f));
        var camera = Scene.Add(new Node().At(10, 0).With(new AdCamera(pad, pad.Node)));

        host.Press(default);
        host.Move(Vector2.UnitY);
        host.Wait(1);

        // At a smoothing of 0.25 the pad's direction needs four steps to settle, each turning the
        // camera by 5. The rest of the second must add nothing to those 20.
        Assert.Equal(new Vector2(10, 0).Turned(4 * 5).X, camera.Position.X, 0.001f);
    }
}
