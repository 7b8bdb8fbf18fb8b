namespace Brindlepop.Playtest;

/// <summary>
/// A player who wants to get on: from whatever the screen shows, it closes popups, starts the next level and has the
/// skilled bot play it. It fails where it finds no way on.
/// </summary>
public sealed class Wayfinder(HeadlessHost host, Watchdog watchdog)
{
    const double LongestStandstill = 45, LongestVisit = 30 * 60, Glance = 0.25;

    /// <summary>The buttons that lead out of a popup or out of the duel, the most wanted first.</summary>
    static readonly string[] Exits =
    [
        PlaceholderAd.Collect, PlaceholderAd.Close, "Cancel", "Later", "Great!", "OK", "Claim", "Free", "Next",
        "Give up", "Map", "close", "back",
    ];

    public static int NextLevel => Math.Min(game_controller.current.level_active + 1, LevelsVerb.LastLevel);

    /// <summary>Goes on to the next scene, or until a condition holds if that is sooner.</summary>
    public void MoveOn(Func<bool>? until = null, IBot? bot = null)
    {
        var player = new LevelPlayer(host, bot ?? new SkilledBot());
        var (visit, start) = (watchdog.Visits, watchdog.Frames);
        var (progress, progressAt) = ((watchdog.Place, LevelData.LimitAmount), start);
        while (watchdog.Visits == visit && until?.Invoke() != true)
        {
            Act(player);
            host.Wait(Glance);
            if ((watchdog.Place, LevelData.LimitAmount) is var now && now != progress)
                (progress, progressAt) = (now, watchdog.Frames);
            if (SecondsSince(progressAt) > LongestStandstill || SecondsSince(start) > LongestVisit)
                throw host.Stuck($"There is no way on from {watchdog.Place}.");
        }
    }

    /// <summary>Moves on until that scene has been entered anew.</summary>
    public void GoTo(string scene)
    {
        do
            MoveOn();
        while (Scene.Name != scene);
    }

    double SecondsSince(int frame) => (watchdog.Frames - frame) * Time.RealDelta;

    void Act(LevelPlayer player)
    {
        if (watchdog.Place == $"{SceneNames.Map}/{Pages.MenuPlay}")
            StartLevel();
        else if (!watchdog.IsUncovered || Scene.Name == SceneNames.Duel)
            TapFirst(Exits);
        else if (watchdog.Rules is { } rules)
            Move(player, rules);
        else if (Scene.Name == SceneNames.Map)
            TapFirst($"{Level.NamePrefix}{NextLevel})", "locate");
        else
            TapFirst("Play");
    }

    void Move(LevelPlayer player, BoardRules rules)
    {
        // An offer or a lesson that has been waiting for the level opens in the frame after it has come free.
        var awaitedShot = rules.AwaitsShot;
        host.Step(2);
        if (watchdog.Rules == rules && watchdog.IsUncovered && rules.AwaitsShot == awaitedShot)
            player.TryMove(rules);
    }

    void StartLevel()
    {
        if (InitScript.CanPlay)
        {
            TapFirst("Play");
            return;
        }

        host.SetFocus(false);
        host.PassTime(TimeSpan.FromSeconds(InitScript.SecondsPerLife));
        host.SetFocus(true);
    }

    void TapFirst(params string[] names)
    {
        var controls = host.TappableControls();
        var named = names.SelectMany(name => controls.Where(control => control.Node.Name == name));
        if (named.FirstOrDefault() is { } found)
            host.Tap(host.PointOn(found)!.Value);
    }
}
