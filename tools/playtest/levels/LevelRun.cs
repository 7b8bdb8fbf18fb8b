namespace Brindlepop.Playtest;

/// <summary>How a run went. The score and the stars of a win include the bonus for the balls left.</summary>
public sealed record LevelOutcome(
    bool Won, int BallsLeft, int Score, int Stars, double GameSeconds, string? Fault = null);

/// <summary>
/// One seeded play of a level by a bot; with <paramref name="Xml"/>, of that text in place of the level's file.
/// </summary>
public sealed record LevelRun(int Level, int Seed, BotKind Bot = BotKind.Skilled, string? Xml = null)
    : IRun<LevelOutcome>
{
    /// <summary>What starts the game straight in a level, for <see cref="HeadlessOptions.Start"/>.</summary>
    public static Action StartIn(int level, string? xml = null) => () =>
    {
        BrindlepopGame.Install();
        if (xml != null)
            Assets.Register(LevelFile.PathOf(level), xml);
        foreach (var root in SceneRoots.AppWide())
            Scene.Add(root);
        game_controller.current.current_level = level;
        Scene.Open(SceneNames.Game);
    };

    public LevelOutcome Play()
    {
        try
        {
            using var host = new HeadlessHost(new() { Seed = Seed, Start = StartIn(Level, Xml) });
            MeetAllColors();
            var ballsLeft = 0;
            host.FrameEnded += () => ballsLeft = GamePlay.Instance.winStarted ? ballsLeft : (int)LevelData.LimitAmount;

            IBot bot = Bot == BotKind.Skilled ? new SkilledBot() : new RandomBot(Seed);
            var won = new LevelPlayer(host, bot).PlayToEnd();
            return new LevelOutcome(won, ballsLeft, mainscript.Instance.Score, mainscript.Instance.stars, Time.RealNow);
        }
        catch (HeadlessException fault)
        {
            return new LevelOutcome(false, 0, 0, 0, Time.RealNow, fault.Message);
        }
    }

    public LevelOutcome Crashed(string fault) => new(false, 0, 0, 0, 0, fault);

    /// <summary>
    /// Rocks and ghosts draw from all the colours met in the run, and whoever gets that far has met all four.
    /// </summary>
    static void MeetAllColors()
    {
        for (var color = BallColor.blue; color <= BallColor.yellow; color++)
        {
            if (!LevelData.colorsDict.ContainsValue(color))
                LevelData.colorsDict[LevelData.key] = color;
        }
    }
}
