namespace Brindlepop.Levels;

/// <summary>
/// Sets a level's ball limit and stars from the bot's play of the real game, and turns down unfair boards.
/// </summary>
public sealed class Tuner(Workers workers)
{
    /// <summary>The first five are those of <c>playtest levels</c>; the others guard against a lucky five.</summary>
    const int TrialRuns = 7, FinalRuns = 5;

    const int PlentyOfBalls = 90, FewestBalls = 15;

    /// <summary>A trial that would have had fewer balls left than this is a close call. One of those is fair.</summary>
    const int CloseCall = 2;

    /// <summary>The scores for the stars are rounded down to these.</summary>
    const int FirstStarStep = 100, StarStep = 500;

    /// <summary>
    /// A board that goes in fewer shots than this for each of its rows, on average, collapses too easily.
    /// </summary>
    const float FewestShotsPerRow = 0.5f;

    /// <summary>
    /// A rescue scores at least this, and each bubble, which must pop or fall before the stars count, at least that.
    /// </summary>
    const int LeastRescueScore = 1000, LeastBubbleScore = 15;

    /// <summary>
    /// The faults that the bot has run into. They are the game's, so no other board makes up for them.
    /// </summary>
    public List<string> Faults { get; } = [];

    /// <summary>
    /// The finished level, or null when the board is too easy, too hard or too much a matter of luck.
    /// </summary>
    public LevelFile? Tune(LevelPlan plan, LevelFile board)
    {
        var trial = board with { Balls = PlentyOfBalls, Stars = [1, 2, 3] };
        List<int> shots = [];
        for (var seed = 1; seed <= TrialRuns; seed++)
        {
            if (Play(plan.Number, trial, seed) is not { Won: true } win)
                return null;
            shots.Add(PlentyOfBalls - win.BallsLeft);
        }

        var balls = (int)Math.Round(shots.Average() + plan.SpareBalls);
        var refunds = BoardRules.BallsPerPlusOrMinus * board.Tiles.Cast<int>()
            .Count(tile => (BallColor)tile is >= BallColor.blue_plus and <= BallColor.pink_plus);
        var dependsOnLuck = shots.Count(needed => balls - needed < CloseCall) > 1;
        var collapses = shots.Average() + refunds < FewestShotsPerRow * board.UsedRows;
        return dependsOnLuck || collapses || balls < FewestBalls
            ? null
            : WithStars(plan.Number, trial with { Balls = balls }, leastWins: FinalRuns - 1);
    }

    /// <summary>
    /// Any win earns one star, and a middling run of the bot's all three. Null when the bot wins too seldom: by
    /// default, more seldom than <c>playtest levels</c> allows.
    /// </summary>
    public LevelFile? WithStars(int number, LevelFile level, int? leastWins = null)
    {
        var scores = Enumerable.Range(1, FinalRuns).Select(seed => Play(number, level, seed))
            .Where(run => run.Won).Select(run => run.Score).Order().ToList();
        if (scores.Count < (leastWins ?? LevelsVerb.LeastWins(number, FinalRuns)))
            return null;

        var one = LeastRescueScore + LeastBubbleScore * level.Tiles.Cast<int>().Count(tile => tile != 0);
        var three = scores[scores.Count / 2];
        var two = (one + 2 * three) / 3;
        return level with { Stars = [Rounded(one, FirstStarStep), Rounded(two, StarStep), Rounded(three, StarStep)] };

        static int Rounded(int score, int step) => score / step * step;
    }

    LevelOutcome Play(int number, LevelFile level, int seed)
    {
        var outcome = workers.Play(new LevelRun(number, seed, Xml: level.ToXml()));
        if (outcome.Fault == null)
            return outcome;

        var kept = Path.Combine(Path.GetTempPath(), $"brindlepop-fault-{number}.tmx");
        File.WriteAllText(kept, level.ToXml());
        lock (Faults)
            Faults.Add($"Seed {seed} of {kept}: {outcome.Fault}");
        return outcome;
    }
}
