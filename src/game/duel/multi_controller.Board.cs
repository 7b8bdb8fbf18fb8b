using Brindlepop.Packets;

namespace Brindlepop.Game.Duel;

// What follows a shot: the drop pass, the win, and the board for the opponent.
public sealed partial class multi_controller
{
    const float ShortestDropDelay = 0.6f, PopsPerSecondOfDelay = 50, HeightOfEmptyBoard = 100;

    /// <summary>The map text that was built last.</summary>
    public string DataString { get; private set; } = "";

    /// <summary>Colours for the next launcher bubbles.</summary>
    public Queue<int> StackNextBall { get; } = [];

    /// <summary>The board bubble that the aiming line points at.</summary>
    public ball_multi? ballOnLine { get => field.IfExists(); set; }

    /// <summary>The size of the group that popped last.</summary>
    public int countOfPreparedToDestroy { get; set; }

    /// <summary>The parent of every bubble on the own board.</summary>
    public Node fixedBalls => CreateBall.Bubbles;

    /// <summary>The bubbles that the running drop pass has found attached to the top.</summary>
    public List<Node> controlArray { get; } = [];

    public Node TopBorder = null!;

    public line_hind Line { get; set; } = null!;

    /// <summary>The height that the own board is at, or on its way to.</summary>
    public float MapPosition { get; set; }

    IEnumerable<ball_multi> Standing =>
        fixedBalls.Children.Select(bubble => bubble.Get<ball_multi>()).Where(bubble => bubble.IsStanding);

    public static bool findInArray(List<Node> list, Node obj) => list.Contains(obj);

    /// <summary>Makes a launcher bubble.</summary>
    public Node createFirstBall(Vector2 position)
    {
        var color = StackNextBall.TryDequeue(out var next) ? next : Rand.Between(1, MapText.Colors);
        return CreateBall.createBall(position, color, newball: true);
    }

    /// <summary>
    /// Lines up a colour that is still on the board, unless one is waiting. With all six coming to the very end, a
    /// board could hardly ever be cleared.
    /// </summary>
    public void StockNextBall()
    {
        var colors = Standing.Select(bubble => bubble.mainColor).Distinct().ToList();
        if (StackNextBall.Count == 0 && colors.Count > 0)
            StackNextBall.Enqueue(Rand.Pick(colors));
    }

    /// <summary>Starts the drop pass.</summary>
    public void delayDestroyAloneBall() => Run(nameof(DestroyAloneBalls));

    /// <summary>Drops a cluster.</summary>
    public void destroy(List<Node> list)
    {
        foreach (var bubble in list.Select(node => node.Get<ball_multi>()).Where(bubble => bubble.IsStanding))
            bubble.StartFall();
        CheckWin();
    }

    /// <summary>The height of the lowest bubble that stays on the board.</summary>
    public float GetMinPosi() => Standing.Min(bubble => (float?)bubble.Node.Position.Y) ?? HeightOfEmptyBoard;

    /// <summary>Sends the own board to the opponent, with the colour of a shot that popped nothing or 0.</summary>
    public void SendMap(int type)
    {
        DataString = MapText.Write(CreateBall.Maxrows, CreateBall.Maxcolumns, (row, column) =>
            CreateBall.GetSquare(row, column)?.Get<box_multi>().Busy?.Get<ball_multi>().mainColor ?? 0);
        Server.SendMapData(DataString, MapPosition, type);
    }

    Routine DestroyAloneBalls()
    {
        yield return Wait.Seconds(MathF.Max(countOfPreparedToDestroy / PopsPerSecondOfDelay, ShortestDropDelay));

        controlArray.Clear();
        if (!Standing.Any())
            CheckWin();
        foreach (var bubble in Standing)
        {
            List<Node> cluster = [];
            if (!findInArray(controlArray, bubble.Node) && !bubble.checkNearestBall(cluster))
                destroy(cluster);
        }

        SendMap(0);
        yield return Wait.FrameEnd;
        if (PreOver && GetMinPosi() > DuelLayout.LowestSafeY)
            PreOver = false;
    }

    void CheckWin()
    {
        var won = !Standing.Any();
        Log.Info(won ? "Win" : "NotWin");
        if (won)
            Server.EndGame(true);
    }
}
