namespace Brindlepop.Game.Tests;

/// <summary>What the benchmark plays can still be played. How fast it goes is for the benchmark to say.</summary>
public class BenchWorkloadTests
{
    public static TheoryData<string> Names => [.. Workloads.All.Select(workload => workload.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_workload_plays_to_its_end(string name) =>
        Assert.NotEmpty(Probe.Headless(Probe.Mode.Logic, Workloads.Named(name), seed: 1).Times);
}
