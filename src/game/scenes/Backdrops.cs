using System.Globalization;
using System.Text.RegularExpressions;

namespace Brindlepop.Game.Scenes;

/// <summary>
/// The chapters' backgrounds, each a scenery relit for a time of day: its group "sky" is swapped and its #rrggbb
/// colours are graded. Colours written as rgb() stay as they are, which keeps windows and lava glowing at night.
/// </summary>
/// <remarks>
/// A level shows the clouds of the middle of the sky apart, on a band that drifts and wraps round over the rest of its
/// backdrop. The clouds higher up, and those low among the scenery, stay where they are.
/// </remarks>
public static partial class Backdrops
{
    /// <summary>The band of drifting clouds, in the units of the scenery, y down.</summary>
    public static readonly Rect CloudBand = new(new(-720, -800), new(720, 170));

    /// <summary>A cloud drifts when its place lies this far inside the band, which then holds all of it.</summary>
    const float CloudHeight = 170;

    /// <summary>
    /// Names the sprites "BG1" to "BG57", and the two layers of each. No file is read until one of them is shown.
    /// </summary>
    public static void Register()
    {
        for (var number = 1; number <= Chapters.Count; number++)
        {
            var (_, scenery, time) = Chapters.Get(number);
            var name = SpriteName(number);
            var relit = Assets.Sprite($"scenery/{scenery.Art}").Derive(name, svg => Relit(svg, time));
            Assets.Register(name, relit);
            Assets.Register(StillName(number), relit.Derive(StillName(number), WithoutDriftingClouds));
            var clouds = new VectorSprite(CloudsName(number), () => DriftingClouds(relit.ReadSvg()));
            Assets.Register(CloudsName(number), clouds);
        }
    }

    public static string SpriteName(int chapter) => $"BG{chapter}";

    /// <summary>The backdrop without its drifting clouds.</summary>
    public static string StillName(int chapter) => $"BG{chapter}-still";

    /// <summary>The drifting clouds alone, on <see cref="CloudBand"/>, seamless from its right edge round.</summary>
    public static string CloudsName(int chapter) => $"BG{chapter}-clouds";

    static bool Drifts(Match cloud) =>
        float.Parse(cloud.Groups[1].ValueSpan, CultureInfo.InvariantCulture) is var y
        && y - CloudHeight >= CloudBand.Min.Y && y <= CloudBand.Max.Y;

    static string WithoutDriftingClouds(string svg) =>
        CloudGroup().Replace(svg, group => Cloud().Replace(group.Value, cloud => Drifts(cloud) ? "" : cloud.Value));

    /// <summary>
    /// A copy a band's width to either side fills in what the band cuts off the clouds at its edges.
    /// </summary>
    static string DriftingClouds(string svg)
    {
        var group = CloudGroup().Match(svg);
        var clouds = string.Concat(Cloud().Matches(group.Value).Where(Drifts).Select(cloud => cloud.Value));
        var band = CloudBand;
        var viewBox = FormattableString.Invariant($"{band.Min.X} {band.Min.Y} {band.Size.X} {band.Size.Y}");
        var shift = band.Size.X.ToString(CultureInfo.InvariantCulture);
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{viewBox}\">{Defs().Match(svg).Value}"
            + $"<g{group.Groups[1].Value}><g transform=\"translate(-{shift} 0)\">{clouds}</g>{clouds}"
            + $"<g transform=\"translate({shift} 0)\">{clouds}</g></g></svg>";
    }

    static string Relit(string svg, TimeOfDay time)
    {
        if (time.Sky == null)
            return svg;

        var sky = RootTags().Replace(Assets.Sprite($"scenery/skies/{time.Sky}").ReadSvg(), "");
        var graded = HexColor().Replace(svg, hex =>
            Color.TryParse(hex.ValueSpan, out var color) ? time.Grade(color).ToString() : hex.Value);
        return SkyGroup().Replace(graded, _ => sky);
    }

    [GeneratedRegex("</?svg[^>]*>")]
    private static partial Regex RootTags();

    [GeneratedRegex("(?<!href=\")(?<=\")#[0-9a-f]{6}(?=\")")]
    private static partial Regex HexColor();

    [GeneratedRegex("<g id=\"sky\">.*?</g>", RegexOptions.Singleline)]
    private static partial Regex SkyGroup();

    /// <summary>Its group holds its other attributes.</summary>
    [GeneratedRegex("<g id=\"clouds\"([^>]*)>.*?</g>", RegexOptions.Singleline)]
    private static partial Regex CloudGroup();

    /// <summary>Its group holds its height.</summary>
    [GeneratedRegex("\\s*<use href=\"#cloud\" transform=\"translate\\(-?[\\d.]+ (-?[\\d.]+)\\)[^\"]*\"/>")]
    private static partial Regex Cloud();

    [GeneratedRegex("<defs>.*?</defs>", RegexOptions.Singleline)]
    private static partial Regex Defs();
}
