namespace Brindlepop.Playtest;

/// <summary>The milliseconds of each measured frame, the bytes that they allocated, and the peak memory.</summary>
public sealed record Sample(double[] Times, long AllocatedBytes, long PeakMemory)
{
    public double Median() => Percentile(50);

    public double Percentile(int percent) => Times.Order().ElementAt((Times.Length - 1) * percent / 100);

    public double PeakMegabytes() => PeakMemory / 1e6;

    public static Sample Pooled(IReadOnlyCollection<Sample> samples) => new(
        [.. samples.SelectMany(sample => sample.Times)],
        samples.Sum(sample => sample.AllocatedBytes),
        samples.Max(sample => sample.PeakMemory));
}
