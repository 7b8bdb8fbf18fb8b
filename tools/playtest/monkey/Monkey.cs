using System.Text.RegularExpressions;

namespace Brindlepop.Playtest;

/// <summary>Does to the game whatever a player, a cat on the keyboard or a failing machine might.</summary>
public sealed partial class Monkey
{
    const int DeedsKept = 25;

    static readonly string[] Texts =
        [Deployments.GiftCode, "x", "-", "A--5", "<color=red>", "Ünï 猫 🐭", new('9', 300)];

    static readonly TimeSpan[] Spans =
    [
        TimeSpan.Zero, TimeSpan.FromSeconds(3), TimeSpan.FromMinutes(16), TimeSpan.FromHours(3), TimeSpan.FromDays(1),
        TimeSpan.FromDays(1), TimeSpan.FromDays(40), TimeSpan.FromDays(365),
    ];

    readonly HeadlessHost host;
    readonly Watchdog watchdog;
    readonly Wayfinder wayfinder;
    readonly Random random;
    readonly Queue<string> deeds = [];

    /// <summary>How often each control has been tapped, so that the rare ones get their turn.</summary>
    readonly Dictionary<string, int> taps = [];

    /// <summary>Each kind of deed, and its weight outside play and in it.</summary>
    readonly (Action Do, int OnPages, int InPlay)[] habits;

    public Monkey(HeadlessHost host, Watchdog watchdog, Random random)
    {
        (this.host, this.watchdog, this.random) = (host, watchdog, random);
        wayfinder = new Wayfinder(host, watchdog);
        habits =
        [
            (TapControl, 500, 150),
            (DoubleTap, 60, 25),
            (TapTwoControls, 50, 25),
            (TapAnywhere, 60, 60),
            (Shoot, 0, 450),
            (Drag, 50, 100),
            (Scroll, 15, 3),
            (Type, 15, 2),
            (PressBack, 25, 15),
            (Linger, 50, 40),
            (LoseFocus, 15, 12),
            (SetClock, 6, 2),
            (Look, 80, 80),
            (PlayWell, 15, 15),
            (FinishLevel, 0, 10),
            (TakeOnRival, 200, 0),
            (MoveOn, 10, 2),
            (Restart, 3, 1),
        ];

        // Each monkey has a temper of its own. One that does everything equally often never gets deep into anything.
        foreach (ref var habit in habits.AsSpan())
        {
            habit.OnPages *= random.Pick(1, 4, 4, 10);
            habit.InPlay *= random.Pick(1, 4, 4, 10);
        }
    }

    /// <summary>Without this, the game stays in one run, even when it is asked to quit.</summary>
    public bool Restarts { get; init; } = true;

    /// <summary>The latest deeds, oldest first.</summary>
    public IEnumerable<string> Deeds => deeds;

    bool IsInPlay => watchdog.IsUncovered && (Scene.Name == SceneNames.Game
        || (Scene.Name == SceneNames.Duel && multi_controller.current.MainGame.IsActive));

    public void Play(double seconds)
    {
        for (var end = watchdog.Frames + seconds * Time.FramesPerSecond; watchdog.Frames < end;)
        {
            var inPlay = IsInPlay;
            var lot = random.Next(habits.Sum(habit => inPlay ? habit.InPlay : habit.OnPages));
            habits.First(habit => (lot -= inPlay ? habit.InPlay : habit.OnPages) < 0).Do();
            host.Step(random.Pick(0, random.Next(12), random.Next(40), random.Next(90)));
            if (App.QuitRequested && Restarts)
                Reopen(killed: false);
        }
    }

    /// <summary>Only taps controls, at a pace at which they answer.</summary>
    public void TapAround(int times)
    {
        for (var i = 0; i < times; i++)
        {
            TapControl();
            host.Wait(0.5);
        }
    }

    static string NameOf(Control control) => $"{control.Node.Parent?.Name}/{control.Node.Name}";

    void Note(string deed)
    {
        deeds.Enqueue($"frame {Time.Frame}, {watchdog.Place}: {deed}");
        if (deeds.Count > DeedsKept)
            deeds.Dequeue();
    }

    Vector2 AnyPoint() => Camera.Window.At(new(random.NextSingle(), random.NextSingle()));

    /// <summary>A point on the less used of two controls; anywhere if there is none.</summary>
    Vector2 OnAnyControl(string deed)
    {
        var controls = host.TappableControls();
        if (controls.Count == 0)
            return AnyPoint();

        var place = watchdog.Place;
        var control = new[] { random.Pick(controls), random.Pick(controls) }
            .MinBy(choice => taps.GetValueOrDefault(place + NameOf(choice)))!;
        taps[place + NameOf(control)] = taps.GetValueOrDefault(place + NameOf(control)) + 1;
        Note($"{deed} {NameOf(control)}");
        return host.PointOn(control)!.Value;
    }

    void TapControl() => host.Tap(OnAnyControl("taps"));

    void DoubleTap()
    {
        var point = OnAnyControl("double-taps");
        host.Tap(point);
        host.Step(random.Next(10));
        host.Tap(point);
    }

    /// <summary>The second is chosen before the first has had its effect.</summary>
    void TapTwoControls()
    {
        var (first, second) = (OnAnyControl("taps"), OnAnyControl("and at once"));
        host.Tap(first);
        host.Tap(second);
    }

    void TapAnywhere()
    {
        var point = AnyPoint();
        Note($"taps at {point:0.00}");
        host.Tap(point);
    }

    void Shoot()
    {
        var degrees = (random.NextSingle() * 2 - 1) * Aim.Widest;
        Note($"shoots at {degrees:0.0} degrees");
        host.Tap(Scene.Name == SceneNames.Game
            ? Aim.PointerFor(degrees)
            : DuelLayout.Catapult + new Vector2(0, 3).Turned(degrees));
    }

    void Drag()
    {
        var (from, to) = (random.OneIn(3) ? OnAnyControl("presses") : AnyPoint(), AnyPoint() * random.Pick(1, 1, 1.5f));
        Note($"drags from {from:0.00} to {to:0.00}");
        host.Drag(from, to, random.Pick(0.03, 0.3, 1.5));
    }

    void Scroll()
    {
        Note("turns the wheel");
        host.Scroll(AnyPoint(), random.Next(-30, 31));
    }

    void Type()
    {
        if (host.TappableControls().Find(control => control is TextField) is { } field)
            host.Tap(host.PointOn(field)!.Value);
        Note("types");
        host.Type(random.Pick(Texts));
        host.PressKey(random.Pick(Key.None, Key.Enter, Key.Backspace));
    }

    void PressBack()
    {
        Note("presses Back");
        host.PressBack();
    }

    /// <summary>Draws the screen, which may throw, and reads it.</summary>
    public void Look()
    {
        host.Draw();
        if (host.VisibleTexts().Find(Nonsense().IsMatch) is { } text)
            throw host.Stuck($"The screen says '{text}'.");
    }

    void Linger() => host.Wait(random.Next(1, 6));

    void LoseFocus()
    {
        var (away, pressing) = (random.Pick(Spans), random.OneIn(3));
        if (pressing)
            host.Press(random.OneIn(2) ? AnyPoint() : OnAnyControl("presses"));
        Note($"leaves the window for {away}");
        host.SetFocus(false);
        host.Step(random.Next(30));
        host.PassTime(away);
        host.SetFocus(true);
    }

    void SetClock()
    {
        var jump = random.Pick(Spans) * random.Pick(-1, 1);
        Note($"moves the clock by {jump}");
        host.SetDeviceClock(Clock.Device + jump);
    }

    void PlayWell()
    {
        Note("plays well for a while");
        var end = watchdog.Frames + random.Next(2, 25) * Time.FramesPerSecond;
        wayfinder.MoveOn(until: () => watchdog.Frames > end);
    }

    /// <summary>Wins or loses, and leaves the popups that follow to the other deeds.</summary>
    void FinishLevel()
    {
        if (Scene.Name != SceneNames.Game)
            return;

        Note("plays to the end");
        wayfinder.MoveOn(
            until: () => GamePlay.Instance.GameStatus is GameState.Win or GameState.GameOver,
            bot: random.OneIn(2) ? new RandomBot(random.Next()) : null);
    }

    /// <summary>Any other deed would call the search off before the match begins.</summary>
    void TakeOnRival()
    {
        if (Scene.Name != SceneNames.Duel || host.FindControl("Play") is not { } play)
            return;

        Note("waits for a rival");
        host.Tap(host.PointOn(play)!.Value);
        host.TryWaitUntil(() => IsInPlay, timeoutSeconds: 10);
    }

    void MoveOn()
    {
        Note("looks for the way on");
        wayfinder.MoveOn();
    }

    void Restart()
    {
        if (Restarts)
            Reopen(killed: random.OneIn(2));
    }

    void Reopen(bool killed)
    {
        var away = random.Pick(Spans);
        Note($"{(killed ? "kills" : "quits")} the game, and returns after {away}");
        if (killed)
            host.Kill(away);
        else
            host.Restart(away);
        host.Step();
    }

    /// <summary>No number, or a negative one other than a cost or a mission's tally, which losses lower.</summary>
    [GeneratedRegex(@"(^|[\s:/])-(?![12]$|\d+/)\d|NaN|Infinity|∞")]
    private static partial Regex Nonsense();
}
