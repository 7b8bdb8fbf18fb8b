using static Brindlepop.Game.Core.BoostType;

namespace Brindlepop.Game.Screens;

/// <summary>What a level's lesson says, and where its hands go.</summary>
/// <param name="Hand">The main hand's place in its group, or the board hand's among the board hints.</param>
/// <param name="Turn">That hand's rotation; unturned, it points left.</param>
public sealed record Lesson(string Text, Vector2 Hand = default, float Turn = 0)
{
    public const int Aiming = 1, Swapping = 3, Bouncing = 4, Filling = 7, SuperSwap = 12, Dragon = 20;

    const float Right = 180, Up = -90;

    static readonly Vector2 ByGauges = new(-209, 306);

    public static readonly IReadOnlyDictionary<int, Lesson> OfLevel = new Dictionary<int, Lesson>
    {
        [Aiming] = new("Hold to Aim!"),
        [Swapping] = new("Tap here to switch bubbles", new(-209, -362)),
        [Bouncing] = new("Bounce off walls to make skill shots"),
        [5] = new("Tap the firecracker to get boost Items", ByGauges) { Gauges = [RedBallBoost] },
        [6] = new("Fire explodes when popped!", new(0.34f, 1.59f), Up) { OnBoard = (Tags.Fire, new(0.46f, 2.03f)) },
        [Filling] = new("Tap an empty firecracker to fill it instantly!", ByGauges) { Gauges = [RedBallBoost] },
        [8] = new("Tap here to activate green firecracker", ByGauges) { Gauges = [GreenBallBoost] },
        [9] = new("The green firecracker clears bubbles when popped!", new(1.7f, 1.59f), Up)
        {
            OnBoard = (Tags.Tree, new(1.59f, 2.03f)),
        },
        [10] = new("Combine firecrackers to create a Combo Blast!", ByGauges)
        {
            Gauges = [RedBallBoost, GreenBallBoost],
        },
        [SuperSwap] = new("Tap here to use your super swap", new(170, -620), Right),
        [15] = new("Tap here to activate blue firecracker", ByGauges, Right) { Gauges = [BlueBallBoost] },
        [16] = new("Blue firecracker washes away an entire row of bubbles when popped!", new(1.33f, 1.01f), Up)
        {
            OnBoard = (Tags.Water, new(1.46f, 1.75f)),
        },
        [17] = new("Combine firecrackers to create a Super Combo Blast!", ByGauges)
        {
            Gauges = [RedBallBoost, GreenBallBoost, BlueBallBoost],
        },
        [18] = new("Tap here to activate  sun ball", ByGauges, Right) { Gauges = [YellowBallBoost] },
        [Dragon] = new("Combine all firecrackers to create a summon the dragon!", ByGauges)
        {
            Gauges = [RedBallBoost, GreenBallBoost, BlueBallBoost, YellowBallBoost],
        },
    };

    /// <summary>The gauges that get a hand each, the main hand's first.</summary>
    public BoostType[] Gauges { get; init; } = [];

    /// <summary>The tag of the board's bubble that the lesson is about, and the place of its highlight.</summary>
    public (string Tag, Vector2 Highlight)? OnBoard { get; init; }
}
