namespace Brindlepop.Game.Scenes;

/// <summary>
/// The country that the map's road winds through, and the one source of the map's geometry. Positions are canvas
/// units local to the scrolling content, y up.
/// </summary>
public static partial class MapLandscape
{
    public const float Width = 1440;

    /// <summary>The distance from one gate to the next.</summary>
    public const float ChapterHeight = 1350;

    /// <summary>The lowest y that the view may show.</summary>
    public const float Bottom = -600;

    const float FirstGateY = 1200;
    const float LandBeyondLastGate = 1500;

    /// <summary>How far behind each gate the river runs that hides the seam between two chapters.</summary>
    const float RiverY = 110;

    /// <summary>The highest y that the view may show.</summary>
    public static float Height => GatePosition(Chapters.Count).Y + LandBeyondLastGate;

    /// <summary>The centre of a level's button.</summary>
    public static Vector2 LevelPosition(int level)
    {
        var chapter = Chapters.OfLevel(level);
        return GatePosition(chapter - 1) + Road.Of(chapter).Stops[(level - 1) % game_controller.LevelsPerGate];
    }

    /// <summary>The foot of the gate that follows level 10 × <paramref name="gate"/>.</summary>
    public static Vector2 GatePosition(int gate) => new(0, FirstGateY + (gate - 1) * ChapterHeight);

    /// <summary>
    /// A chapter's ground, road and props, already in position. Each strip's river overlaps the strip before it, so
    /// they are added in rising order. The first and the last bring the land beyond the road's ends with them.
    /// </summary>
    public static Node Strip(int chapter)
    {
        var first = chapter == 1 ? 0 : chapter;
        var last = chapter == Chapters.Count ? chapter + 1 : chapter;
        var middle = (GatePosition(first - 1) + GatePosition(last)) / 2;
        var reach = new Vector2(Width / 2, GatePosition(last).Y - middle.Y + 2 * RiverY);
        var strip = new Node($"Strip {chapter}").At(middle).CulledBeyond(reach.Length());
        for (var number = first; number <= last; number++)
            strip.Add(new Node("Land").At(GatePosition(number - 1) - middle).With(new Land(number)));
        return strip;
    }
}
