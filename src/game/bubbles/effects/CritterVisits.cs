namespace Brindlepop.Game.Bubbles;

/// <summary>
/// Now and then, as a shot leaves the launcher, sends a critter across the board. A level left alone sees none, so
/// that its frames stay as cheap as they are.
/// </summary>
public sealed class CritterVisits : Component
{
    const float FirstVisit = 8, ShortestGap = 18, LongestGap = 40;

    Random dice = null!;
    Node? visitor;
    double nextVisit;

    /// <summary>Makes a critter that draws from that stream.</summary>
    public required Func<Random, Node> Critter { get; init; }

    protected override void OnStart()
    {
        // The level's own stream: the same seed gives the same visits, whatever else is drawn.
        dice = Rand.Own(game_controller.current.current_level);
        nextVisit = Time.Now + FirstVisit + Gap() / 2;
    }

    protected override void OnFrame()
    {
        if (Time.Now < nextVisit || visitor.Exists() || mainscript.Instance.newBall == null
            || GamePlay.Instance.GameStatus != GameState.Playing)
            return;

        visitor = Critter(dice);
        Node.Add(visitor);
        nextVisit = Time.Now + Gap();
    }

    double Gap() => ShortestGap + dice.NextDouble() * (LongestGap - ShortestGap);
}
