namespace Brindlepop.Playtest;

/// <summary>
/// One player's story, from an empty profile. She only taps what is on screen, waits, and closes the window: nothing
/// here sets the game's state.
/// </summary>
public sealed partial class Journey(HeadlessHost host)
{
    const int LastLesson = LevelsVerb.LastLesson, Week = 7;

    int frames;

    public int Steps { get; private set; }

    public TimeSpan Played => TimeSpan.FromSeconds((double)frames / Time.FramesPerSecond);

    static string Page => popupcontroller.instance.currentPage;

    /// <summary>The figures as the screen shows them. A level shows the coins only on some of its pages.</summary>
    static int Coins =>
        Scene.Find(Counter.Coins) is { } shown ? int.Parse(shown.Get<Label>().Text) : InitScript.Instance.Gems;

    static int Lives => int.Parse(Scene.Get(Counter.Lives).Get<Label>().Text);

    /// <summary>The launcher's figure leaves out the bubble that is loaded.</summary>
    static int Balls => int.TryParse(Scene.Get(Counter.Moves).Get<Label>().Text, out var waiting) ? waiting + 1 : 0;

    public void Travel()
    {
        host.FrameEnded += () => frames++;

        StartPlaying();
        PauseAndQuit();
        MeetFriends();
        CollectFreeCoins();
        HaveABadDay();
        for (var level = 2; level <= LastLesson; level++)
            Pass(level);
        Expect(() => sawBonusVideo, "one of the wins to have offered its bonus video", withinSeconds: 0);
        SpinTheWheel();

        ComeBackFor(day: 1);
        GoShopping();
        DressUp();
        TryTheNewThings();
        Linger();
        for (var day = 2; day <= Week; day++)
            ComeBackFor(day);
        ClaimMissions();
        ClaimAchievements();
        CloseTheWindow();
    }

    void Tell(string step) => Console.WriteLine($"{++Steps,3}  {Played:h\\:mm\\:ss}  {step}");

    void Expect(Func<bool> outcome, string what, double withinSeconds = 5) =>
        host.WaitUntil(outcome, withinSeconds, what);

    /// <summary>Expects a text that holds each of those.</summary>
    void See(params string[] texts)
    {
        foreach (var text in texts)
            Expect(() => host.VisibleTexts().Exists(shown => shown.Contains(text)), $"the text '{text}'");
    }

    void Reach(string scene)
    {
        Expect(() => Scene.Name == scene && !Scene.IsLoading, $"the scene '{scene}'");
        host.Wait(0.5);
    }

    void AwaitPage(string page) => Expect(() => Page == page, $"the page '{page}'", withinSeconds: 10);

    /// <summary>Does something that must change the coins by exactly that much.</summary>
    void ForCoins(int change, Action deed)
    {
        var due = Coins + change;
        deed();
        Expect(() => Coins == due, $"{due} coins");
    }

    void WatchVideo(string button)
    {
        host.Tap(button);
        See("STAND-IN");
        host.WatchVideo();
    }

    void Close()
    {
        host.Tap("close");
        host.Wait(0.3);
    }
}
