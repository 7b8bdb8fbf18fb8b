/*
 * Lists the stops inside a level and how each one reaches the moment to be pictured. Most stops
 * pair a way of starting a level with an action, while those with several pictures have a method
 * of their own that drives the host. Blasts are shown on the board that Wall builds, with boosts
 * that Load puts in place before the shot. Many actions set the state of the running game
 * directly, so the level must have started before they run.
 */
using static Brindlepop.Game.Core.BoostType;

namespace Brindlepop.Playtest;

// The stops inside a level.
public static partial class Itinerary
{
    /// <summary>The seconds after which a blast is at its height.</summary>
    const double BlastHeight = 0.22, DragonHeight = 1.9;

    /// <summary>
    /// The position of an item here is its bit in the choices of Blasts. Four items give the
    /// choices 1 to 15.
    /// </summary>
    static readonly BoostType[] FreeItems = [RedBallBoost, GreenBallBoost, BlueBallBoost, YellowBallBoost];

    static IEnumerable<Stop> InLevel() =>
    [
        new("level/start", StartLevel),
        At("level/aiming", Playing, host => host.Press(Aim.PointerFor(-42))),
        .. ((int[])[68, 176, 275, 398, 567]).Select(level =>
            At($"level/board-{level:000}", tourist => Playing(tourist, level))),
        At("level/butterfly", Playing, AwaitButterfly, after: 0),
        At("level/few-balls", PlayingInCostume, _ => LevelData.LimitAmount = GamePlay.FewBalls),
        At("level/pause", Playing, Pages.Pause),
        At("level/mission-toast", Playing, host =>
        {
            // The pointer is not released, so the toast appears while the player is aiming.
            host.Press(Aim.PointerFor(-20));
            AnnounceMission();
        }),
        At("level/help", Playing, Pages.Pause, "Help"),
        At("level/quit", PlayingInCostume, Pages.Pause, "Quit"),
        At("level/boost-offer", Playing, _ => mainscript.Instance.OpenBoostShop(Dragon)),
        At("level/ten-balls-offer", Playing, _ => mainscript.Instance.OpenBoostShop(TenBallsBoost)),
        At("level/free-boost", Playing, _ => mainscript.Instance.OpenBoostShopFree(RedBallBoost)),
        At("level/share-prompt", Playing, _ => popupcontroller.instance.ShowShare()),
        At("level/join-prompt", Playing, _ => popupcontroller.instance.ShowJoin()),
        At("level/skull-loss", Playing, _ => GamePlay.Instance.GameStatus = GameState.GameOver, after: 2.5),
        new("level/win", Win),
        new("level/loss", Lose),
        new("level/unreadable", OpenUnreadableLevel),
    ];

    /// <summary>
    /// After a while in the level, a shot brings a butterfly; it is pictured over the middle of the board, and the
    /// clouds have drifted by then.
    /// </summary>
    static void AwaitButterfly(HeadlessHost host)
    {
        // The shot must come after the wait. From then on the butterfly has five seconds to come
        // within 1 of the middle, to either side.
        host.Wait(30);
        host.Tap(Aim.PointerFor(-30));
        host.WaitUntil(
            () => Scene.Find("bonus_score") is { } critter && MathF.Abs(critter.Position.X) < 1, 5, "a butterfly");
    }

    /// <summary>
    /// Instructions are pictured at the prompt with which the level opens, so they begin with
    /// LevelStart. Lessons begin with a level in play and go on to their pointers.
    /// </summary>
    static IEnumerable<Stop> Lessons() =>
    [
        .. Instruction.Levels.Order().Select(level =>
            At($"instructions/level-{level:000}", tourist => LevelStart(tourist, level), Gestures.AwaitLevelPrompt)),
        .. Lesson.OfLevel.Keys.Order().Select(level =>
            At($"lessons/level-{level:00}", tourist => Playing(tourist, level), ReachLesson)),
    ];

    /// <summary>Some lessons begin only after the first shot.</summary>
    static void ReachLesson(HeadlessHost host)
    {
        // A shot is fired only if no pointer is showing yet; otherwise it would act on the lesson
        // that is to be pictured.
        var pointers = Tutorial.Instance.Pointers;
        if (!pointers.IsActiveInScene)
            host.Tap(Aim.PointerFor(0));
        host.WaitUntil(() => pointers.IsActiveInScene, what: "the lesson");
    }

    /// <summary>Every choice among the free items, and the two stocked bubbles.</summary>
    static IEnumerable<Stop> Blasts() =>
    [
        .. Enumerable.Range(1, (1 << FreeItems.Length) - 1)
            .Select(choice => Blast([.. FreeItems.Where((_, item) => (choice >> item & 1) == 1)])),
        Blast(RainBow),
        Blast(Dragon),
    ];

    static Stop Blast(params BoostType[] boosts)
    {
        // Choice 5 is binary 0101, which takes the first and third items, red and blue, and gives
        // "blasts/red-blue".
        var name = string.Join('-', boosts).Replace("BallBoost", "").ToLowerInvariant();
        return new($"blasts/{name}", tourist =>
        {
            var host = Playing(tourist, PlainLevel, Wall());
            // All the boosts are loaded before the single shot, so that their effects combine in
            // one blast.
            Array.ForEach(boosts, boost => Load(host, boost));
            host.Tap(Aim.PointerFor(3));
            var effects = mainscript.Instance.CanvasScore;
            host.WaitUntil(() => effects.Children.Any(shown => shown.IsActive), what: "a blast");
            // The dragon alone and all four free items together are pictured after 1.9 seconds,
            // everything else after 0.22.
            tourist.Picture(afterSeconds: boosts is [Dragon] or { Length: 4 } ? DragonHeight : BlastHeight);
        });
    }

    static void Load(HeadlessHost host, BoostType boost)
    {
        // A free item has its gauge filled and then tapped. The others come from the stock, so one
        // is added before it is spent.
        if (FreeItems.Contains(boost))
        {
            mainscript.Instance.fullholo((int)boost);
            host.Tap(mainscript.Instance.Gauges[(int)boost].Button);
        }
        else
        {
            InitScript.Instance.ChangeStock(boost, 1);
            InitScript.Instance.SpendBoost(boost);
        }

        // Gives the game time to take in this boost before the next one or the shot.
        host.Wait(1.5);
    }

    /// <summary>A screenful of bubbles in clumps of four colours, with every gauge switched on.</summary>
    static LevelFile Wall()
    {
        // Only the first ten rows are filled below; the rest keep the value 0.
        var tiles = new int[LevelFile.Rows, LevelFile.Columns];
        for (var row = 0; row < 10; row++)
        {
            // Halving the row and dividing the column by three makes clumps two rows high and
            // three wide. Row 3, column 7 gives (1 + 2) % 4 = 3, the third colour after blue. This
            // needs four colours with consecutive values from blue on.
            for (var column = 0; column < LevelFile.ColumnsIn(row); column++)
                tiles[row, column] = (int)BallColor.blue + (row / 2 + column / 3) % 4;
        }

        return new LevelFile
        {
            Tiles = tiles,
            Target = 5,
            Balls = 25,
            Stars = [100, 2000, 5000],
            Boosts = [(int)RainBow, (int)Dragon, LevelFile.NoBoost, LevelFile.NoBoost],
            Gains = [0.3f, 0.3f, 0.3f, 0.3f],
        };
    }

    static void StartLevel(Tourist tourist)
    {
        // Starts with LevelStart and not Playing, because the banner belongs to the level's
        // opening.
        var host = LevelStart(tourist, PlainLevel);
        host.WaitUntil(() => Scene.Find(LevelObjects.ReadyBanner) != null, 20, "the banner");
        tourist.Picture("1 ready", afterSeconds: 0.6);
        tourist.Picture("2 more balls", afterSeconds: 2.5);
    }

    static void Win(Tourist tourist)
    {
        var host = PlayingInCostume(tourist);
        // Brings on the win without playing the level out. The waits that follow are for the
        // banner and the popup themselves, as the time between them is not fixed here.
        GamePlay.Instance.wintest();
        host.WaitUntil(() => Scene.Find(LevelObjects.WinBanner) != null, what: "the banner");
        tourist.Picture("1 banner");
        host.WaitUntil(() => popupcontroller.instance.currentPage == Pages.MenuComplete, 20, "the win popup");
        tourist.Picture("2 stars", afterSeconds: 3);
        tourist.Picture("3 results", afterSeconds: 6);
    }

    static void Lose(Tourist tourist)
    {
        var host = PlayingInCostume(tourist);
        // The loss is set up by hand: no balls are left and the status is set to game over, so no
        // shot has to miss.
        var game = game_controller.current;
        (game.UserId, game.numbFail, game.numb_to_join) = (game_controller.FreeUser, 1, 0);
        (LevelData.LimitAmount, GamePlay.Instance.GameStatus) = (0, GameState.GameOver);
        tourist.Picture("1 continue", afterSeconds: 2.5);
        host.Tap("Give up");
        tourist.Picture("2 getaway");
        tourist.Picture("3 game over", afterSeconds: 6);
    }

    static void OpenUnreadableLevel(Tourist tourist)
    {
        // The level's text is an opening tag that never ends, which no XML parser accepts. One
        // picture is enough, so it has no name.
        tourist.Start(Regular() with { Start = LevelRun.StartIn(PlainLevel, "<map") });
        tourist.Picture();
    }
}
