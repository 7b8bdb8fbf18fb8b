namespace Brindlepop.Levels;

/// <summary>What a level should be, before any board is drawn for it: the game's whole curve is decided here.</summary>
/// <param name="Lead">The lowest motif, which is the first thing that the player sees.</param>
/// <param name="Features">Its special bubbles, the most prominent first.</param>
public sealed record LevelPlan(int Number, Motif Lead, Feature[] Features)
{
    public const int First = LevelsVerb.LastLesson + 1, Last = 570;

    /// <summary>A new kind stars in its own level and in this many after it.</summary>
    const int Encores = 4;

    /// <summary>The feature unseen for longest comes next, give or take this many levels.</summary>
    const int Jitter = 4;

    /// <summary>How hard the ten levels of a chapter are, from -1 to 1. An easy one follows each hard one.</summary>
    static readonly float[] Rhythm = [-1, -0.3f, 0.2f, 0.8f, -0.8f, 0, 0.7f, -0.6f, 0.3f, 1];

    public bool Introduces => Enum.IsDefined((Feature)Number);

    /// <summary>The height to aim for: from one screen of about eleven rows to more than four.</summary>
    public int Rows => Introduces ? 12 : (int)(float.Lerp(15, 42, MathF.Pow(Progress, 0.6f)) * (1 + 0.2f * Hardness));

    public int ColorCount => Math.Clamp((int)MathF.Round(4.1f + 1.3f * MathF.Sqrt(Progress) + 0.5f * Hardness), 4, 6);

    /// <summary>The balls that the bot should have left at a win, on average.</summary>
    public float SpareBalls => float.Lerp(15, 8, MathF.Sqrt(Progress)) - 2.5f * Hardness;

    /// <summary>The matches of its colour that fill a gauge.</summary>
    public int MatchesPerGauge => Progress < 0.2f ? 5 : 6;

    float Progress => (Number - First) / (float)(Last - First);

    float Hardness => Rhythm[(Number - 1) % Rhythm.Length];

    /// <summary>
    /// The plans of all generated levels. Motifs and features are dealt like cards, so that each keeps returning.
    /// </summary>
    public static List<LevelPlan> All(int seed)
    {
        var random = new Random(seed);
        List<LevelPlan> plans = [];
        List<Motif> deck = [];
        var lastSeen = Enum.GetValues<Feature>().ToDictionary(feature => feature, feature => (int)feature);
        for (var number = First; number <= Last; number++)
        {
            var previousFamily = plans.LastOrDefault()?.Lead.Family;
            if (deck.TrueForAll(motif => motif.Family == previousFamily))
                deck.AddRange(random.Shuffled(Motif.Bodies));
            var lead = deck.Find(motif => motif.Family != previousFamily)!;
            deck.Remove(lead);

            plans.Add(new LevelPlan(number, lead, DealFeatures(number, lastSeen, random)));
            foreach (var feature in plans[^1].Features)
                lastSeen[feature] = number;
        }

        return plans;
    }

    static Feature[] DealFeatures(int number, Dictionary<Feature, int> lastSeen, Random random)
    {
        var known = lastSeen.Keys.Where(feature => (int)feature <= number).ToList();
        var newest = known.Max();
        var waiting = known.OrderBy(feature => lastSeen[feature] + random.Next(-Jitter, Jitter + 1)).ToList();
        return (number - (int)newest) switch
        {
            0 or 1 => [newest],
            <= Encores => [newest, .. waiting.Except([newest]).Take(1)],
            _ => [.. waiting.Take(number switch { < 60 => random.Next(1, 3), < 200 => 2, _ => random.Next(2, 4) })],
        };
    }
}
