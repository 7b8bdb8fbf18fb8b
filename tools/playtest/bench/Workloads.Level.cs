namespace Brindlepop.Playtest;

public static partial class Workloads
{
    public const int ShortBoardRows = 10;

    /// <summary>A level with no lesson, by which every gauge and booster is on screen.</summary>
    const int PlainLevel = 100;

    const int Shots = 16, Plenty = 999;

    static BoostType[] BoosterBar =>
        [BoostType.RainBow, BoostType.Dragon, BoostType.ThreeBallShow, BoostType.ShowMoreWay];

    static bool IsLoaded => GamePlay.Instance.GameStatus == GameState.Playing
        && mainscript.Instance is { IsAtRest: true, boxCatapult.Busy.newBall: true, btnPause.Interactable: true };

    static Action StartOnBoard(int rows) => () => LevelRun.StartIn(PlainLevel, Board(rows))();

    /// <summary>
    /// Every cell filled, in patches of four colours, with a baby in every eleventh bubble. Boards of any even height
    /// end in the same rows.
    /// </summary>
    static string Board(int rows)
    {
        var tiles = new int[LevelFile.Rows, LevelFile.Columns];
        for (var row = 0; row < rows; row++)
        {
            var height = rows - 1 - row;
            for (var column = 0; column < LevelFile.ColumnsIn(row); column++)
            {
                var family = (height * 4 + column) % 11 == 0 ? BallColor.blue_target : BallColor.blue;
                tiles[row, column] = (int)family + (height / 2 * 2 + column / 3) % 4;
            }
        }

        return new LevelFile
        {
            Tiles = tiles,
            Target = Plenty,
            Balls = Plenty,
            FirstColor = 0,
            Stars = [1000, 20_000, 50_000],
            Boosts = [.. BoosterBar.Select(boost => (int?)boost)],
            Gains = [.. Enumerable.Repeat(0.1f, LevelFile.Gauges)],
        }.ToXml();
    }

    /// <summary>Waits for the level's opening offer, and declines it.</summary>
    static IEnumerable<bool> Begin()
    {
        foreach (var frame in Until(() => popupcontroller.instance.IsShown(Pages.GetMoreBall), false, "the offer"))
            yield return frame;

        Scene.FirstOf<MoreBallScript>()!.ClosePopup();
        foreach (var frame in Frames(1, false).Concat(UntilLoaded(false)))
            yield return frame;
    }

    /// <summary>Watches once the time that the offer would have stayed open has run out.</summary>
    static IEnumerable<bool> WatchLevel() => Begin().Concat(Frames(SettlingSeconds, false)).Concat(Watch());

    static IEnumerable<bool> UntilLoaded(bool measured) => Until(() => IsLoaded, measured, "a loaded bubble");

    /// <summary>One shot after another, all over the board, with no pause between them.</summary>
    static IEnumerable<bool> Shoot(InputQueue input) =>
        Begin().Concat(Enumerable.Range(0, Shots).SelectMany(shot => Fire(input, shot * 37 % 110 - 55)));

    /// <summary>The two that take the most bubbles: three free items in one shot, and the dragon.</summary>
    static IEnumerable<bool> Blast(InputQueue input)
    {
        BoostType[] items = [BoostType.RedBallBoost, BoostType.GreenBallBoost, BoostType.BlueBallBoost];
        BoostType[][] loads = [items, [BoostType.Dragon], items, items];
        return Begin().Concat(loads.SelectMany(boosts =>
        {
            Array.ForEach(boosts, mainscript.Instance.boxCatapult.Busy!.SetBoost);
            return Fire(input, degrees: 0);
        }));
    }

    static IEnumerable<bool> Fire(InputQueue input, float degrees)
    {
        var (bubble, point) = (mainscript.Instance.boxCatapult.Busy!, Camera.ToView(Aim.PointerFor(degrees)));
        input.Press(point);
        input.Release(point);
        return Until(() => bubble.launched, true, "the shot to leave").Concat(UntilLoaded(true));
    }
}
