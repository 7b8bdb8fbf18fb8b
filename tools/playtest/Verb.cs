/*
 * Turns a verb's function into a command that runs it, prints one closing line and exits with 0
 * for a pass or 1 for a failure. The action that Create sets calls the function through Attempt,
 * so a HeadlessException ends as a failed verdict and still gets its closing line.
 */
using System.CommandLine;

namespace Brindlepop.Playtest;

/// <summary>How a verb ended: its one-line result, and whether it found the game sound.</summary>
public sealed record Verdict(bool Passed, string Summary);

/// <summary>What all verbs share: the seed, the closing line and the exit code.</summary>
public static class Verb
{
    public static readonly Option<int> Seed = new("--seed")
    {
        HelpName = "N",
        Description = "The same seed repeats the run",
        DefaultValueFactory = _ => 1,
        Recursive = true,
    };

    public static readonly Option<int> Jobs =
        Option("--jobs", "Processes that play at once", Environment.ProcessorCount);

    public static Command Create(
        string name, string description, Func<ParseResult, Verdict> run, params Option[] options)
    {
        var command = new Command(name, description);
        foreach (var option in options)
            command.Add(option);
        command.SetAction(given =>
        {
            var verdict = Attempt(() => run(given));
            Console.WriteLine($"{name}: {(verdict.Passed ? "ok" : "FAILED")}, {verdict.Summary}");
            return verdict.Passed ? 0 : 1;
        });
        return command;
    }

    public static Option<T> Option<T>(string name, string description, T fallback) =>
        new(name) { Description = description, DefaultValueFactory = _ => fallback };

    static Verdict Attempt(Func<Verdict> run)
    {
        try
        {
            return run();
        }
        catch (HeadlessException fault)
        {
            // The full exception goes to the error stream, and only its first line into the
            // verdict, which must fit on the closing line. Exceptions of other types are not
            // caught here.
            Console.Error.WriteLine(fault);
            return new Verdict(false, fault.Message.Split('\n')[0]);
        }
    }
}
