using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Brindlepop.Playtest;

/// <summary>A run of the game that can be sent to another process, as JSON.</summary>
public interface IRun<out TOutcome>
{
    TOutcome Play();

    /// <summary>The outcome of a run that brought its process down.</summary>
    TOutcome Crashed(string fault);
}

/// <summary>
/// Plays runs side by side. A process holds one engine, so each worker is a copy of this program that reads a run's
/// type and the run from two lines of its input, and answers with a line of its output.
/// </summary>
public sealed class Workers(int count) : IDisposable
{
    const string WorkerVerb = "worker";

    /// <summary>A run that takes this long is caught in an endless loop.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    readonly BlockingCollection<Process> idle =
        new(new ConcurrentStack<Process>(Enumerable.Range(0, count).Select(_ => StartCopy(WorkerVerb))));

    public static Command Command
    {
        get
        {
            var command = new Command(WorkerVerb) { Hidden = true };
            command.SetAction(_ =>
            {
                while (Console.ReadLine() is { } type)
                {
                    var run = (IRun<object>)JsonSerializer.Deserialize(Console.ReadLine()!, Type.GetType(type)!)!;
                    Console.WriteLine(JsonSerializer.Serialize(run.Play()));
                }
            });
            return command;
        }
    }

    /// <summary>Starts this program once more, with pipes for its input and output.</summary>
    public static Process StartCopy(params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(Workers).Assembly.Location, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;

    /// <summary>Plays a run on the next idle worker and waits for it. Any thread may call this.</summary>
    public TOutcome Play<TOutcome>(IRun<TOutcome> run) where TOutcome : class
    {
        var worker = idle.Take();
        worker.StandardInput.WriteLine(run.GetType().FullName);
        worker.StandardInput.WriteLine(JsonSerializer.Serialize<object>(run));
        using (new Timer(_ => worker.Kill(), null, Patience, Timeout.InfiniteTimeSpan))
        {
            if (worker.StandardOutput.ReadLine() is { } line)
            {
                idle.Add(worker);
                return JsonSerializer.Deserialize<TOutcome>(line)!;
            }
        }

        worker.Dispose();
        idle.Add(StartCopy(WorkerVerb));
        return run.Crashed("The process that played it died or hung.");
    }

    /// <summary>Does a job for each item, as many at once as there are workers; the results keep their order.</summary>
    public IEnumerable<TResult> Map<TItem, TResult>(IEnumerable<TItem> items, Func<TItem, TResult> job) =>
        Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering).AsParallel().AsOrdered()
            .WithDegreeOfParallelism(count).WithMergeOptions(ParallelMergeOptions.NotBuffered).Select(job);

    public void Dispose()
    {
        while (idle.TryTake(out var worker))
        {
            worker.StandardInput.Close();
            worker.WaitForExit();
            worker.Dispose();
        }

        idle.Dispose();
    }
}
