namespace Brindlepop.Game.Meta;

// What happens by itself after the map has opened: the cover lifts, a gate breaks, the avatar walks, a popup opens.
public sealed partial class MapFace
{
    const float CoverSeconds = 1, LoginCoverSeconds = 2;
    const float PauseBeforeWalk = 0.7f, WalkSeconds = 1.5f, PauseBeforePopup = 2;
    const float PauseBeforeTour = 1, TourLegSeconds = 2, TourTurnsAfter = 3, GiftAfter = 6.5f;

    /// <summary>The numbers of levels passed at which a winner is asked for a rating.</summary>
    static readonly int[] RatingMoments = [4, 8];

    /// <summary>A level's popup has been open, so the map does not suggest another level.</summary>
    bool levelWasChosen;

    static bool IsNewPlayer => Prefs.GetInt(PrefKeys.FirstStart) == 0 && Prefs.GetInt(PrefKeys.Score(1)) == 0;

    /// <summary>No page, overlay or cover lies over the middle of the map.</summary>
    bool IsUncovered =>
        popupcontroller.instance.currentPage == Pages.Default
        && PointerRouter.NodeAt(Anchors.Center)?.IsWithin(Viewport) == true;

    /// <summary>Leads on from the button of that index, the last one passed, and the gate reached.</summary>
    public Routine movelevel(int level, int gate)
    {
        yield return Wait.For(Run(showloading()));
        yield return Wait.Seconds(PauseBeforeWalk);

        if (GateIsDue)
        {
            // The road takes no input while it moves by itself, so that nobody walks off without the gift.
            Viewport.Interactive = false;
            Run(openGate(gate));
            yield return Wait.Seconds(GiftAfter);
            Viewport.Interactive = true;
            Run(WhenUncovered(() => popupcontroller.instance.ShowPage(Pages.Gift)));
        }

        var (tip, tilt, size) = AvatarPlace(level + 1);
        Tween.MoveLocalTo(myAvata, tip, WalkSeconds, Ease.OutQuad);
        Tween.RotateTo(myAvata, tilt, WalkSeconds, Ease.OutQuad);
        Tween.ScaleTo(myAvata, new(size), WalkSeconds, Ease.OutQuad);
        if (AllPassed && Controller.win)
            Run(WhenUncovered(() => popupcontroller.instance.ShowPage(Pages.ComingSoon)));
        else if (!AllPassed && !StandsAtGate)
            Run(showpoplevel());
    }

    /// <summary>Breaks a gate, and shows the way ahead while the boss flees to the next.</summary>
    public Routine openGate(int gate)
    {
        Prefs.SetInt(PrefKeys.Gate(gate), 1);
        SoundBase.Play(s => s.OpenGate);
        GroupGate[gate - 1].break_gate();
        yield return Wait.Seconds(PauseBeforeTour);

        ChaseBossTo(gate + 1);
        TourTo(gate + 2);
        yield return Wait.Seconds(TourTurnsAfter);

        TourTo(gate + 1);
    }

    /// <summary>Opens the popup of the level to play next, unless the player has picked one meanwhile.</summary>
    public Routine showpoplevel()
    {
        yield return Wait.Seconds(PauseBeforePopup);
        while (!IsUncovered)
            yield return Wait.NextFrame;

        if (Controller.win)
            Log.Info($"ShowPopLevel {Controller.current_level}");
        if (Controller.current_level != 0 && !levelWasChosen)
            InitScript.Instance.OnLevelClicked(Controller.current_level);

        if (Controller.firtstart)
        {
            Controller.firtstart = false;
            showpopupInvite();
        }

        if (Controller.win && RatingMoments.Contains(passed) && Prefs.GetInt(PrefKeys.Rated) == 0)
            popupcontroller.instance.ShowPage(Pages.Rate);
    }

    /// <summary>Holds the cover for a moment. A new player goes from under it straight into the first level.</summary>
    public Routine showloading()
    {
        loadingScene.Cover();
        if (IsNewPlayer)
        {
            yield return Wait.Seconds(CoverSeconds);
            GroupsLevel[0].StartLevel();
            Controller.LoadScene(SceneNames.Game);
            Prefs.SetInt(PrefKeys.FirstStart, 1);
            yield break;
        }

        var loggedIn = SocialLogin.WasLoggedIn;
        if (loggedIn)
            ResumeLogin();
        else
            OfferLogin();
        yield return Wait.Seconds(loggedIn ? LoginCoverSeconds : CoverSeconds);
        loadingScene.Lift();
    }

    protected override void OnFrame() => levelWasChosen |= popupcontroller.instance.currentPage == Pages.MenuPlay;

    Routine WhenUncovered(Action open)
    {
        while (!IsUncovered)
            yield return Wait.NextFrame;
        open();
    }

    void TourTo(int gate) => Tween.MoveLocalTo(
        GroupMap, WithinLand(GateOnTour - MapLandscape.GatePosition(gate).Y), TourLegSeconds, Ease.OutQuad);

    void ChaseBossTo(int gate)
    {
        var cat = Boss.FindInBranch<RigView>()!;
        cat.Play("flee", loop: true);
        Tween.MoveLocalTo(Boss, MapLandscape.GatePosition(gate) + BossArrival, TourLegSeconds, Ease.OutQuad)
            .Then(() => cat.PlayOnce("laugh", then: "idle"));
        if (gate > GroupGate.Count)
            Tween.FadeTo(Boss, 0, TourLegSeconds / 2);
    }
}
