using static Brindlepop.Game.Core.BoostType;

namespace Brindlepop.Game.Screens;

/// <summary>The lesson controller: teaches one action on each early level, and holds the level for it.</summary>
public sealed partial class Tutorial : Component
{
    const float FillDelay = 0.5f, BoardLessonSeconds = 5, CombinedSeconds = 1;
    const int BouncingShots = 4;

    /// <summary>The levels that open with the instruction popup.</summary>
    static readonly int[] grp_1 = [.. Instruction.Levels];

    /// <summary>The levels whose lesson starts without a popup.</summary>
    static readonly int[] grp_2 = [3, 4, 6, 7, 9, 16];

    /// <summary>The levels that fill one gauge after the first shot.</summary>
    static readonly int[] grp_3 = [5, 8, 15, 18];

    /// <summary>The levels that fill several gauges after the first shot.</summary>
    static readonly int[] grp_4 = [10, 17];

    /// <summary>The levels on which the popup is the whole lesson.</summary>
    static readonly int[] grp_5 = [.. grp_1.Except(Lesson.OfLevel.Keys)];

    /// <summary>The lessons that use one free item.</summary>
    static readonly int[] grp_6 = grp_3;

    /// <summary>The levels that keep the boosts shut until the first shot.</summary>
    static readonly int[] grp_7 = [.. grp_3, .. grp_4];

    /// <summary>The shots and answers so far, and the number at which a counting lesson ends.</summary>
    int count, N;

    /// <summary>The free items that a combination lesson has been given.</summary>
    int booster_count;

    bool hasBegun;

    public static Tutorial Instance { get; private set; } = null!;

    /// <summary>The level whose lesson has been set up, or 0.</summary>
    public int id { get; private set; }

    /// <summary>A lesson counts shots or waits for its tap.</summary>
    public bool isTutorial { get; private set; }

    /// <summary>The level's canvas, which carries the booster bar's operations.</summary>
    public required Node Canvas { get; init; }

    /// <summary>
    /// Nothing else holds or covers the level and no shot is in the air, so a lesson or an offer may step in.
    /// </summary>
    public static bool LevelIsFree =>
        GamePlay.Instance.GameStatus == GameState.Playing && popupcontroller.instance.currentPage == Pages.Default
        && Level is { newBall: null, checkBall: null, boxCatapult.Busy: not null };

    static mainscript Level => mainscript.Instance;

    static int LevelNumber => game_controller.current.current_level;

    public bool IsBoosterTutorial(int level) => grp_7.Contains(level);

    public bool IsFullItem() => grp_6.Contains(id);

    /// <summary>The lesson check, after the ready banner.</summary>
    public void Init()
    {
        if (IsRunning)
            Run(WhenLevelIsFree(Begin));
    }

    /// <summary>The instruction popup has been closed.</summary>
    public void Play()
    {
        popupcontroller.instance.PreviousPage();
        if (grp_5.Contains(LevelNumber))
        {
            CancelTutorial();
        }
        else if (grp_3.Contains(LevelNumber))
        {
            Release();
            isTutorial = true;
        }
        else
        {
            StartTutorial();
        }
    }

    public void StartTutorial()
    {
        if (!Lesson.OfLevel.TryGetValue(LevelNumber, out var lesson))
        {
            Dismiss();
            return;
        }

        id = LevelNumber;
        Show(lesson);
        switch (id)
        {
            case Lesson.Aiming:
                (isTutorial, count, N) = (true, 0, 1);
                HowToDrawLine.Instance.Invoke_Tutorial_Lv1();
                break;
            case Lesson.Bouncing: (isTutorial, count, N) = (true, 0, BouncingShots); break;
            case Lesson.Swapping or Lesson.Filling or Lesson.SuperSwap: (count, N) = (0, 1); break;
            case Lesson.Dragon: CallLater(nameof(ActivateLevel_20), FillDelay); break;
            case var _ when lesson.OnBoard != null: Run(nameof(RunTutorialAWhile)); break;
        }
    }

    /// <summary>One step of a lesson: a shot, or a tap on its hand.</summary>
    public void ResponseTutorial()
    {
        var isFirst = ++count == 1;
        if (isFirst && LevelNumber == Lesson.Bouncing)
            Pointers.SetActive(false);
        else if (isFirst && LevelNumber == Lesson.Filling)
            Level.OpenBoostShopFree(RedBallBoost);
        else if (isFirst && IsBoosterTutorial(LevelNumber))
            CallLater($"ActivateLevel_{LevelNumber}", FillDelay);
        else if (count == N && LevelNumber is Lesson.Aiming or Lesson.Swapping or Lesson.Bouncing or Lesson.SuperSwap)
            End();
    }

    /// <summary>A tap on the main hand or on the board hand.</summary>
    public void ClickBtn()
    {
        switch (Lesson.OfLevel.GetValueOrDefault(id))
        {
            case not null when id == Lesson.Swapping:
                ResponseTutorial();
                Level.ChangeBoost();
                break;
            case not null when id == Lesson.Filling:
                Pointers.SetActive(false);
                ResponseTutorial();
                break;
            case not null when id == Lesson.SuperSwap:
                ResponseTutorial();
                Canvas.Get<AnimationManager>().ThreeBallsBoost();
                BoosterBar.IgnoreSecondTap();
                break;
            case { Gauges: [var item] } when IsFullItem():
                End();
                Level.clickItemFree((int)item);
                ClearStock(item);
                break;
            case { Gauges: [var first, _, ..] }: Combine(first, MainHand); break;
            case { OnBoard: not null }:
                StopRoutine(nameof(RunTutorialAWhile));
                End();
                break;
            default: Dismiss(); break;
        }
    }

    public void ClickBtn2() => Combine(GreenBallBoost, GreenHand);

    public void ClickBtn3() => Combine(BlueBallBoost, BlueHand);

    public void ClickBtn4() => Combine(YellowBallBoost, SunHand);

    /// <summary>Fills a gauge; any other index is ignored.</summary>
    public void ActivateBooster(int index)
    {
        if (index is >= 0 and < LevelFile.Gauges)
            Level.fullholo(index);
    }

    public void ActivateLevel_5() => FillAndStart(5);

    public void ActivateLevel_8() => FillAndStart(8);

    public void ActivateLevel_10() => FillAndStart(10);

    public void ActivateLevel_15() => FillAndStart(15);

    public void ActivateLevel_17() => FillAndStart(17);

    public void ActivateLevel_18() => FillAndStart(18);

    public void ActivateLevel_20() => FillGauges(Lesson.Dragon);

    public void CancelTutorial()
    {
        if (popupcontroller.instance.currentPage == Pages.Instruction)
            popupcontroller.instance.PreviousPage();
        End();
        CancelCalls();
        Node.SetActive(false);
    }

    protected override void OnWake()
    {
        Instance = this;
        if (!grp_1.Contains(LevelNumber) && !grp_2.Contains(LevelNumber) && !grp_4.Contains(LevelNumber))
            Node.SetActive(false);
    }

    protected override void OnFrame()
    {
        // Under any other page the Back key is not the lesson's to take.
        var backsOut = hasBegun && Input.KeyPressed(Key.Back)
            && popupcontroller.instance.currentPage is Pages.Default or Pages.Instruction;
        if (backsOut || GamePlay.Instance.GameStatus is GameState.Win or GameState.GameOver)
            CancelTutorial();
    }

    static Routine WhenLevelIsFree(Action then)
    {
        while (!LevelIsFree)
            yield return Wait.NextFrame;
        then();
    }

    static void Hold() => GamePlay.Instance.GameStatus = GameState.Tutorial;

    static void Release() => GamePlay.Instance.Release(GameState.Tutorial);

    static void ClearStock(BoostType item) => Prefs.SetInt(PrefKeys.Stock(item), 0);

    void Begin()
    {
        hasBegun = true;
        if (grp_1.Contains(LevelNumber))
        {
            Hold();
            popupcontroller.instance.ShowPage(Pages.Instruction);
        }
        else if (grp_2.Contains(LevelNumber))
        {
            StartTutorial();
        }
        else
        {
            isTutorial = true;
        }
    }

    /// <summary>A held level resolves no shot, so the lesson waits for the first one to land.</summary>
    void FillAndStart(int level) => Run(WhenLevelIsFree(() =>
    {
        FillGauges(level);
        StartTutorial();
    }));

    void FillGauges(int level)
    {
        foreach (var gauge in Lesson.OfLevel[level].Gauges)
            ActivateBooster((int)gauge);
    }

    void Combine(BoostType item, Node hand)
    {
        hand.SetActive(false);
        Level.fullItemFree((int)item);
        ClearStock(item);
        if (++booster_count >= Lesson.OfLevel[id].Gauges.Length)
            Run(nameof(ResetTutorial));
    }

    Routine RunTutorialAWhile() => EndAfter(BoardLessonSeconds);

    Routine ResetTutorial() => EndAfter(CombinedSeconds);

    Routine EndAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        End();
    }

    void End()
    {
        isTutorial = false;
        Pointers.SetActive(false);
        TutorObj.SetActive(false);
        HowToDrawLine.Instance.CancelTutorial();
        Release();
    }

    void Dismiss()
    {
        id = 0;
        Node.SetActive(false);
    }
}
