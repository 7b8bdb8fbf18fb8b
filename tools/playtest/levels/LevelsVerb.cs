/*
 * Plays the chosen levels with a bot, several levels at once, and turns the outcomes into a table
 * and a verdict. Run picks the levels and seeds, lets the workers play each level with the same
 * seeds, and prints a row as soon as it is handed over. JudgeSkilled then asks whether the levels
 * are fair to a good player, or JudgeRandom whether the later ones resist blind play. A single
 * fault fails the verdict whatever the judges say.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Brindlepop.Playtest;

/// <summary>Has a bot play a range of levels, and prints a row for each.</summary>
public static class LevelsVerb
{
    /// <summary>The levels that teach the game, which every run must win.</summary>
    public const int LastLesson = 21;

    /// <summary>The share of runs of a later level that the skilled bot must win, and the most a random one may.</summary>
    const double LeastSkilledWins = 0.6, MostRandomWins = 0.1;

    /// <summary>The runs of a level among which the bot's best must earn all the stars.</summary>
    const int RunsForThreeStars = 5;

    static readonly Option<int> From = Verb.Option("--from", "The first level", 1);
    /// <summary>
    /// The default is worked out when the class is initialised, so the chapters must be countable
    /// by then.
    /// </summary>
    static readonly Option<int> To = Verb.Option("--to", "The last level", LastLevel);
    static readonly Option<int> Every = Verb.Option("--every", "Play only every Nth level of the range", 1);
    static readonly Option<int> Runs = Verb.Option("--runs", "Seeded runs of each level", 5);
    static readonly Option<BotKind> Bot = Verb.Option("--bot", "Who plays", BotKind.Skilled);

    static readonly Option<int[]> Also = new("--also")
    {
        Description = "Further levels to play",
        AllowMultipleArgumentsPerToken = true,
    };

    public static Command Command => Verb.Create(
        "levels", "Plays levels through the pointer and checks the board's rules",
        Run, From, To, Every, Also, Runs, Bot, Verb.Jobs);

    public static int LastLevel => Chapters.Count * game_controller.LevelsPerGate;

    /// <summary>The fewest of so many runs of a level that the skilled bot must win for the level to be fair.</summary>
    public static int LeastWins(int level, int runs) =>
        level <= LastLesson ? runs : (int)Math.Ceiling(runs * LeastSkilledWins - 1e-9);

    static Verdict Run(ParseResult given)
    {
        var bot = given.GetValue(Bot);
        // Consecutive seeds, at least one: seed 10 with 5 runs gives 10 to 14.
        var seeds = Enumerable.Range(given.GetValue(Verb.Seed), Math.Max(1, given.GetValue(Runs))).ToList();
        var levels = ChosenLevels(given);
        // Must come before the clamp below, which throws when its upper bound of levels.Count is
        // 0.
        if (levels.Count == 0)
            return new Verdict(false, "there is no such level");

        var start = Stopwatch.GetTimestamp();
        var jobs = Math.Clamp(given.GetValue(Verb.Jobs), 1, levels.Count);
        using var workers = new Workers(jobs);
        List<Row> rows = [];
        Console.WriteLine("level  wins  balls left  best score  stars");
        foreach (var row in workers.Map(levels, PlayLevel))
        {
            rows.Add(row);
            Console.WriteLine(row);
            // Runs are in the order of the seeds, so pairing them by position names the seed that
            // repeats a fault.
            foreach (var (seed, run) in seeds.Zip(row.Runs).Where(play => play.Second.Fault != null))
                Console.WriteLine($"  seed {seed}: {run.Fault}");
        }

        var runs = rows.SelectMany(row => row.Runs).ToList();
        // Game time per second of real time, shared among the jobs: 3600 game seconds played in 60
        // s by 4 jobs give 15.
        var pace = runs.Sum(run => run.GameSeconds) / Stopwatch.GetElapsedTime(start).TotalSeconds / jobs;
        var faults = runs.Count(run => run.Fault != null);
        var (isFair, fairness) = bot == BotKind.Skilled ? JudgeSkilled(rows) : JudgeRandom(rows);
        return new Verdict(faults == 0 && isFair,
            $"{rows.Count} levels, {runs.Count(run => run.Won)} of {runs.Count} runs won, {fairness}, {faults} faults, "
            + $"{pace:0} times real time on each core");

        // The runs of one level follow each other within a job, so more jobs than levels would
        // gain nothing.
        Row PlayLevel(int level) => new(level, seeds.ConvertAll(seed => workers.Play(new LevelRun(level, seed, bot))));
    }

    static List<int> ChosenLevels(ParseResult given)
    {
        var (from, to, also) = (given.GetValue(From), given.GetValue(To), given.GetValue(Also)!);
        // At least 1, because the remainder below would divide by zero.
        var every = Math.Max(1, given.GetValue(Every));
        // Filtering the full range gives each level once and in ascending order, even if it is
        // named twice, and drops numbers that do not exist.
        return [.. Enumerable.Range(1, LastLevel).Where(level => IsInRange(level) || also.Contains(level))];

        // Steps are counted from the first level: from 5 with every 3 gives 5, 8, 11.
        bool IsInRange(int level) => level >= from && level <= to && (level - from) % every == 0;
    }

    static (bool, string) JudgeSkilled(List<Row> rows)
    {
        // Of 5 runs a lesson needs all 5 won and a later level 3; of 7 runs a later level needs
        // 4.2, rounded up to 5.
        var tooHard = rows.Count(row => row.Wins.Count < LeastWins(row.Level, row.Runs.Count));
        var starless = rows.Sum(row => row.Wins.Count(win => win.Stars == 0));
        // With fewer than five runs a level is not judged on this. With enough runs but no win,
        // its best counts as 0 stars and falls short.
        var shortOfThree = rows.Count(row => row.Runs.Count >= RunsForThreeStars
            && row.Wins.Select(win => win.Stars).DefaultIfEmpty().Max() < 3);
        return (tooHard + starless + shortOfThree == 0,
            $"{tooHard} levels too hard, {starless} wins without a star, "
            + $"{shortOfThree} levels whose best run earns fewer than three stars");
    }

    static (bool, string) JudgeRandom(List<Row> rows)
    {
        // Lessons are left out. If no later level was played the share is 0, which passes, where
        // an average of nothing would throw.
        var share = rows.Where(row => row.Level > LastLesson).SelectMany(row => row.Runs)
            .Select(run => run.Won ? 1.0 : 0).DefaultIfEmpty().Average();
        // The limit itself fails: 1 win in 10 runs is too many.
        return (share < MostRandomWins, $"{share:P1} of those above level {LastLesson}");
    }

    sealed record Row(int Level, List<LevelOutcome> Runs)
    {
        public List<LevelOutcome> Wins => Runs.FindAll(run => run.Won);

        double BallsLeft => Wins.Select(win => win.BallsLeft).DefaultIfEmpty().Average();

        /// <summary>
        /// The last column has one character per run in seed order, such as 32-3 with a loss in
        /// third place. The best score counts lost runs too, while the balls left are averaged over
        /// wins alone.
        /// </summary>
        public override string ToString() =>
            $"{Level,5}  {Wins.Count,2}/{Runs.Count}  {BallsLeft,10:0.0}  "
            + $"{Runs.Max(run => run.Score),10}  {string.Concat(Runs.Select(run => run.Won ? $"{run.Stars}" : "-"))}";
    }
}
