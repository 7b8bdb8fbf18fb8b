using System.Text.RegularExpressions;

namespace Brindlepop.Game.Scenes;

/// <summary>
/// The chapters' backgrounds, each a scenery relit for a time of day: its group "sky" is swapped and its #rrggbb
/// colours are graded. Colours written as rgb() stay as they are, which keeps windows and lava glowing at night.
/// </summary>
public static partial class Backdrops
{
    /// <summary>Names the sprites "BG1" to "BG57". No file is read until one of them is shown.</summary>
    public static void Register()
    {
        for (var number = 1; number <= Chapters.Count; number++)
        {
            var (_, scenery, time) = Chapters.Get(number);
            var name = SpriteName(number);
            Assets.Register(name, Assets.Sprite($"scenery/{scenery.Art}").Derive(name, svg => Relit(svg, time)));
        }
    }

    public static string SpriteName(int chapter) => $"BG{chapter}";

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
}
