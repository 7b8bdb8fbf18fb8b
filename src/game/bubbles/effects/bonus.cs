namespace Brindlepop.Game.Bubbles;

/// <summary>A critter that crosses the screen, and puffs away when a shot touches it. It gives nothing.</summary>
public sealed class bonus : Component
{
    const float StartX = 3, FlightLength = 8, EdgeX = 4, Acceleration = 0.02f;
    const int LowestHeight = -2, HighestHeight = 4;

    Vector2 target;
    double timed;

    /// <summary>1 when the critter flies from right to left, and 0 the other way.</summary>
    public int revertButterFly { get; private set; }

    /// <summary>
    /// Where its height and side are drawn from: a stream of its own, so that a critter never shifts the draws on
    /// which the board's colours depend.
    /// </summary>
    public required Random Dice { get; init; }

    /// <summary>A short rest, which nothing starts.</summary>
    public static Routine flyUp()
    {
        yield return Wait.Seconds(0.2f);
    }

    protected override void OnStart()
    {
        timed = Time.Now;
        var y = Node.Name.Contains("bonus_score") ? Dice.Next(LowestHeight, HighestHeight + 1) : Node.Position.Y;
        revertButterFly = Dice.Next(2);
        var side = revertButterFly == 1 ? 1 : -1;
        Node.Position = new(side * StartX, y);
        Node.Scale *= new Vector2(side, 1);
        target = new(side * (StartX - FlightLength), y);
    }

    protected override void OnFrame()
    {
        Node.Position = Vector2.Lerp(Node.Position, target, MathF.Min(1, (float)(Time.Now - timed) * Acceleration));
        if (MathF.Abs(Node.Position.X) > EdgeX)
            Node.Remove();
    }

    protected override void OnTrigger(Collider other)
    {
        if (other.Node.Find<ball>() is not { setTarget: true })
            return;

        mainscript.Instance.explode(EffectId.Cloud, Node.Position, limitsound: false);
        Node.Remove();
    }
}
