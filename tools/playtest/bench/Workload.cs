namespace Brindlepop.Playtest;

/// <summary>
/// A stretch of play that either host can run. Its script yields before every frame, true if the frame is measured.
/// </summary>
public sealed record Workload(string Name, Action Start, Func<InputQueue, IEnumerable<bool>> Script)
{
    /// <summary>The levels that the profile has passed.</summary>
    public int Passed { get; init; }
}
