using Brindlepop.Game;

namespace Brindlepop.Desktop;

/// <summary>What a headless run starts from.</summary>
public sealed record HeadlessOptions
{
    public int Seed { get; init; } = 1;
    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;
    public Settings Settings { get; init; } = new();

    /// <summary>The stored preferences; a fresh profile when null.</summary>
    public PrefsData? Prefs { get; init; }

    /// <summary>Where the preferences rest, in place of memory and of <see cref="Prefs"/>.</summary>
    public IPrefsStorage? Storage { get; init; }

    /// <summary>Where the game keeps its other files; when null, a temporary folder that goes with the host.</summary>
    public string? DataFolder { get; init; }

    public DateTime StartDate { get; init; } = new(2026, 3, 11, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Runs on the new engine before its first frame, after every restart too.</summary>
    public Action Start { get; init; } = BrindlepopGame.Start;
}
