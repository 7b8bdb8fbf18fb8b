namespace Brindlepop.Game.Duel;

// Matching, popping and falling.
public sealed partial class ball_multi
{
    const int SmallestGroup = 3;
    const float ColorReach = 0.25f, SupportReach = 0.3f, HangingDistance = 0.5f;
    const float RemovalDelay = 0.1f, ShortestFall = 0.5f, LongestFall = 0.8f;
    const float LooseScale = 1.2f, LooseOpacity = 0.6f;

    /// <summary>The bubble has popped.</summary>
    public bool Destroyed
    {
        get;
        set
        {
            if (value)
            {
                Circle.Enabled = false;
                image.Node.SetActive(false);
            }

            field = value;
        }
    }

    /// <summary>The bubble has lost its hold and is about to burst.</summary>
    public bool falling { get; private set; }

    public bool IsStanding => !Destroyed && !falling;

    public static bool findInArray(List<Node> list, Node obj) => multi_controller.findInArray(list, obj);

    /// <summary>Appends what <paramref name="into"/> lacks, and returns it.</summary>
    public static List<Node> addFrom(List<Node> from, List<Node> into)
    {
        into.AddRange([.. from.Except(into)]);
        return into;
    }

    /// <summary>
    /// Pops the bubble's group if it is large enough; otherwise the board goes to the opponent as it is.
    /// </summary>
    public void checkNearestColor()
    {
        List<Node> group = [Node];
        checkNextNearestColor(group);
        if (group.Count < SmallestGroup)
        {
            Match.SendMap(mainColor);
            return;
        }

        Match.countOfPreparedToDestroy = group.Count;
        Run(DestroyCor([.. group.Select(member => member.Get<ball_multi>())]));
    }

    /// <summary>Adds every bubble of this colour that is connected to this one.</summary>
    public void checkNextNearestColor(List<Node> group)
    {
        foreach (var neighbour in Neighbours(ColorReach))
        {
            if (neighbour.Tag != Node.Tag || findInArray(group, neighbour))
                continue;

            group.Add(neighbour);
            neighbour.Get<ball_multi>().checkNextNearestColor(group);
        }
    }

    /// <summary>Whether the bubble hangs from the top. If not, the chain is left holding its whole cluster.</summary>
    public bool checkNearestBall(List<Node> chain)
    {
        var hangs = Match.TopBorder.Position.Y - Node.Position.Y <= HangingDistance;
        if (hangs)
            addFrom(chain, Match.controlArray);
        if (hangs || findInArray(Match.controlArray, Node))
        {
            chain.Clear();
            return true;
        }

        chain.Add(Node);
        return Neighbours(SupportReach).Any(neighbour =>
            !findInArray(chain, neighbour) && neighbour.Get<ball_multi>().checkNearestBall(chain));
    }

    /// <summary>The bubble leaves the board, and bursts where it is after a moment.</summary>
    public void StartFall()
    {
        (Enabled, falling) = (false, true);
        mesh?.Busy = null;
        Node.OnLayer(PhysicsLayers.Falling).Tagged(Tags.Gone);
        Run(BurstAfter(Rand.Range(ShortestFall, LongestFall)));
    }

    public void DestroySingle()
    {
        if (Destroyed)
            return;

        explode();
        Destroyed = true;
    }

    IEnumerable<Node> Neighbours(float reach) =>
        Physics.OverlapCircle(Node.Position, reach, PhysicsLayers.Ball).Select(found => found.Node);

    static Routine DestroyCor(ball_multi[] group)
    {
        foreach (var member in group)
            (member.Node.Get<Collider>().Enabled, member.Destroyed) = (false, true);
        Match.delayDestroyAloneBall();

        yield return Wait.FrameEnd;
        foreach (var member in group.Where(member => member.Exists()))
            member.explode();
    }

    void explode()
    {
        Node.OnLayer(PhysicsLayers.Popped).Tagged(Tags.Gone).Remove(RemovalDelay);
        Circle.Enabled = false;
        Match.explode(Node.Position, mainColor);
    }

    /// <summary>The picture swells and pales, so that the player sees what the shot has cut off.</summary>
    Routine BurstAfter(float seconds)
    {
        Tween.ScaleTo(image.Node, new Vector2(LooseScale), seconds, Ease.InBack);
        Tween.FadeTo(image.Node, LooseOpacity, ShortestFall);
        yield return Wait.Seconds(seconds);
        Match.explode(Node.Position, mainColor);
        Node.Remove();
    }
}
