namespace Brindlepop.Game.Meta;

/// <summary>A gate across the map's road: closed, breaking or broken.</summary>
public sealed class gate : Component
{
    /// <summary>The gate's name is this, its number and a closing parenthesis.</summary>
    public const string NamePrefix = "Gate (";

    /// <summary>The rig's animations.</summary>
    public const string G_nomal = "closed", G_break = "break", G_broked = "broken";

    const float BreakSeconds = 3;

    RigView skeletonAnimation = null!;

    public int gate_id { get; private set; }

    public static bool IsOpen(int number) => Prefs.GetInt(PrefKeys.Gate(number)) == 1;

    public void initID()
    {
        gate_id = Node.NumberAfter(NamePrefix);
        if (IsOpen(gate_id))
            StayBroken();
    }

    public void break_gate()
    {
        Restart(G_break);
        CallLater(nameof(StayBroken), BreakSeconds);
    }

    protected override void OnStart()
    {
        skeletonAnimation = Node.Get<RigView>();
        initID();
    }

    void StayBroken() => Restart(G_broked);

    void Restart(string animation)
    {
        (skeletonAnimation.StartAnimation, skeletonAnimation.StartLoops) = (animation, false);
        skeletonAnimation.Restart();
    }
}
