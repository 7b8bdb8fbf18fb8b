/*
 * Makes the level files: it plans all generated levels from the seed, then drafts boards for each
 * requested level until the tuner accepts one. Make runs for several levels at once through
 * Workers.Map, while the loop in MakeAll takes the results in order of level and alone prints,
 * counts and writes files. A level without a plan keeps its board and only gets new stars, as does
 * each level under --stars-only. The run passes when no level failed and the bot met no fault.
 */
using System.CommandLine;
using Brindlepop.Levels;

const int MostAttempts = 100;
const string Purpose = "Makes Brindlepop's levels from motifs, and tunes each by playing it.";

var from = Verb.Option(
    "--from", $"The first level. Those below {LevelPlan.First} are laid by hand and only get their stars", 1);
var to = Verb.Option("--to", "The last level", LevelPlan.Last);
var folder = Verb.Option("--out", "Where the files go", Path.Combine(Assets.Folder, "levels"));
var starsOnly = Verb.Option(
    "--stars-only", "Keep the boards and ball limits as they are, and set only the stars anew", false);
return Verb.Create("levels", Purpose, MakeAll, Verb.Seed, from, to, Verb.Jobs, folder, starsOnly).Parse(args).Invoke();

Verdict MakeAll(ParseResult given)
{
    var seed = given.GetValue(Verb.Seed);
    // The whole curve is planned even for a short range, since each plan depends on those dealt
    // before it. A level thus gets the same plan however it is asked for.
    var plans = LevelPlan.All(seed).ToDictionary(plan => plan.Number);
    var numbers = Enumerable.Range(1, LevelPlan.Last)
        .Where(number => number >= given.GetValue(from) && number <= given.GetValue(to));
    var output = Directory.CreateDirectory(given.GetValue(folder)!);
    using var workers = new Workers(Math.Max(1, given.GetValue(Verb.Jobs)));
    var tuner = new Tuner(workers);

    var (made, failed) = (0, 0);
    foreach (var (number, level, note) in workers.Map(numbers, Make))
    {
        // WithStars also gives null, when the bot wins a kept board too seldom. No file is written
        // then.
        if (level == null)
        {
            Console.WriteLine($"{number,3}  no fair level was found");
            failed++;
            continue;
        }

        Console.WriteLine(
            $"{number,3}  {level.UsedRows,2} rows  {level.Target,2} babies  {level.Balls,2} balls  {note}");
        File.WriteAllText(Path.Combine(output.FullName, Path.GetFileName(LevelFile.PathOf(number))), level.ToXml());
        made++;
    }

    tuner.Faults.ForEach(Console.Error.WriteLine);
    var faults = tuner.Faults.Count;
    return new Verdict(failed + faults == 0, $"{made} levels written, {failed} not, {faults} faults in the game");

    (int Number, LevelFile? Level, string Note) Make(int number)
    {
        if (!plans.TryGetValue(number, out var plan) || given.GetValue(starsOnly))
        {
            var laid = LevelFile.Parse(Assets.Text(LevelFile.PathOf(number))!);
            return (number, tuner.WithStars(number, laid), plan == null ? "laid by hand" : "stars set anew");
        }

        for (var attempt = 1; attempt <= MostAttempts; attempt++)
        {
            // Each attempt has its own seed, so a board does not depend on the order in which
            // threads run. Seed 1, level 11, attempt 1 gives (570 + 11) * 100 + 1 = 58101.
            // Changing MostAttempts or the last level therefore changes the boards.
            var draft = new BoardDraft(plan, new Random((seed * LevelPlan.Last + number) * MostAttempts + attempt));
            if (draft.FitsPlan && tuner.Tune(plan, draft.ToFile()) is { } level)
                return (number, level, $"{plan.Lead.Name} with {string.Join(", ", plan.Features)} (attempt {attempt})");
        }

        return (number, null, "");
    }
}
