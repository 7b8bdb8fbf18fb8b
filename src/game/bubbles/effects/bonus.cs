namespace Brindlepop.Game.Bubbles;

/// <summary>A critter that crosses the screen, and is gone when a shot touches it.</summary>
public sealed class bonus : Component
{
    const float StartX = 3, FlightLength = 8, EdgeX = 4, Acceleration = 0.02f;

    Vector2 target;
    double timed;

    /// <summary>1 when the critter flies from right to left, and 0 the other way.</summary>
    public int revertButterFly { get; private set; }

    /// <summary>A short rest, which nothing starts.</summary>
    public static Routine flyUp()
    {
        yield return Wait.Seconds(0.2f);
    }

    protected override void OnStart()
    {
        timed = Time.Now;
        var y = Node.Name.Contains("bonus_score") ? Rand.Between(-2, 4) : Node.Position.Y;
        revertButterFly = Rand.Below(2);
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
        if (other.Node.Find<ball>() is { setTarget: true })
            Node.Remove();
    }
}
