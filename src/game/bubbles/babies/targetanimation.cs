namespace Brindlepop.Game.Bubbles;

/// <summary>A trapped baby, who struggles, cries or blinks by turns. Its colour is the skin of its rig.</summary>
public sealed class targetanimation : Component
{
    static readonly string[] Moods = ["struggle", "cry", "blink"];

    /// <summary>The mood that was drawn last.</summary>
    public int stateID { get; private set; }

    public void change() => Node.Get<RigView>().Play(Moods[stateID = Rand.Below(Moods.Length)], loop: true);

    protected override void OnStart() => CallRepeatedly(nameof(change), 0, every: Rand.Between(3, 5));
}
