namespace Brindlepop.DuelServer;

/// <summary>How long the server waits for its clients, and how many it lets in at once.</summary>
public sealed record Limits
{
    /// <summary>A frame whose first byte has come must be whole within this.</summary>
    public TimeSpan Frame { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>A client must have logged in within this of connecting. The game does so at once.</summary>
    public TimeSpan Login { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A player who sends nothing for this long is closed. The game pings every 20 s when it has nothing else to
    /// say; a game that never pings can still wait a minute in the lobby, or at the end of a match, and then play.
    /// </summary>
    public TimeSpan Silence { get; init; } = TimeSpan.FromSeconds(90);

    /// <summary>Connections open at once, in all; the next one is closed as soon as it is accepted.</summary>
    public int Connections { get; init; } = 2000;

    /// <summary>Connections open at once from one address. A machine runs a game or two, not dozens.</summary>
    public int PerAddress { get; init; } = 16;
}
