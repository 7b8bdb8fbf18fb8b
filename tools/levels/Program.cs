using System.CommandLine;
using Brindlepop.Levels;

const int MostAttempts = 100;

var from = Verb.Option("--from", $"The first level. Those below {LevelPlan.First} are laid by hand and only get their stars", 1);
var to = Verb.Option("--to", "The last level", LevelPlan.Last);
var folder = Verb.Option("--out", "Where the files go", Path.Combine(Assets.Folder, "levels"));
return Verb.Create("levels", "Makes Brindlepop's levels from motifs, and tunes each by playing it.", MakeAll, Verb.Seed, from, to, Verb.Jobs, folder)
    .Parse(args).Invoke();

Verdict MakeAll(ParseResult given)
{
    var seed = given.GetValue(Verb.Seed);
    var plans = LevelPlan.All(seed).ToDictionary(plan => plan.Number);
    var numbers = Enumerable.Range(1, LevelPlan.Last).Where(number => number >= given.GetValue(from) && number <= given.GetValue(to));
    var output = Directory.CreateDirectory(given.GetValue(folder)!);
    using var workers = new Workers(Math.Max(1, given.GetValue(Verb.Jobs)));
    var tuner = new Tuner(workers);

    var (made, failed) = (0, 0);
    foreach (var (number, level, note) in workers.Map(numbers, Make))
    {
        Console.WriteLine(level == null
            ? $"{number,3}  no fair level was found"
            : $"{number,3}  {level.UsedRows,2} rows  {level.Target,2} babies  {level.Balls,2} balls  {note}");
        if (level == null)
        {
            failed++;
            continue;
        }

        File.WriteAllText(Path.Combine(output.FullName, Path.GetFileName(LevelFile.PathOf(number))), level.ToXml());
        made++;
    }

    tuner.Faults.ForEach(Console.Error.WriteLine);
    return new Verdict(failed + tuner.Faults.Count == 0, $"{made} levels written, {failed} not, {tuner.Faults.Count} faults in the game");

    (int Number, LevelFile? Level, string Note) Make(int number)
    {
        if (!plans.TryGetValue(number, out var plan))
            return (number, tuner.WithStars(number, LevelFile.Parse(Assets.Text(LevelFile.PathOf(number))!)), "laid by hand");

        for (var attempt = 1; attempt <= MostAttempts; attempt++)
        {
            var draft = new BoardDraft(plan, new Random((seed * LevelPlan.Last + number) * MostAttempts + attempt));
            if (draft.FitsPlan && tuner.Tune(plan, draft.ToFile()) is { } level)
                return (number, level, $"{plan.Lead.Name} with {string.Join(", ", plan.Features)} (attempt {attempt})");
        }

        return (number, null, "");
    }
}
