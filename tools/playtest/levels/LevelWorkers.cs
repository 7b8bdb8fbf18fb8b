using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Brindlepop.Playtest;

/// <summary>
/// Plays levels side by side. A process holds one engine, so each worker is a copy of this program that reads a run
/// from each line of its input and answers with a line of its output.
/// </summary>
public sealed class LevelWorkers(int count) : IDisposable
{
    const string WorkerVerb = "level-worker";

    readonly BlockingCollection<Process> idle = new(new ConcurrentStack<Process>(Enumerable.Range(0, count).Select(_ => Start())));

    public static Command Command
    {
        get
        {
            var command = new Command(WorkerVerb) { Hidden = true };
            command.SetAction(_ =>
            {
                while (Console.ReadLine() is { } line)
                    Console.WriteLine(JsonSerializer.Serialize(JsonSerializer.Deserialize<LevelRun>(line)!.Play()));
            });
            return command;
        }
    }

    /// <summary>Plays a run on the next idle worker and waits for it. Any thread may call this.</summary>
    public LevelOutcome Play(LevelRun run)
    {
        var worker = idle.Take();
        worker.StandardInput.WriteLine(JsonSerializer.Serialize(run));
        if (worker.StandardOutput.ReadLine() is { } line)
        {
            idle.Add(worker);
            return JsonSerializer.Deserialize<LevelOutcome>(line)!;
        }

        worker.Dispose();
        idle.Add(Start());
        return new LevelOutcome(false, 0, 0, 0, 0, "The process that played it died.");
    }

    /// <summary>Does a job for each item, as many at once as there are workers, and yields the results in order.</summary>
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

    static Process Start() => Process.Start(new ProcessStartInfo("dotnet", [typeof(LevelWorkers).Assembly.Location, WorkerVerb])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
    })!;
}
