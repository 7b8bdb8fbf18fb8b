namespace Brindlepop.Game.Bubbles;

/// <summary>The look of a smoke bubble, which opens over its neighbours and closes again.</summary>
public sealed class darkcloud : Component
{
    public bool Bigcloud { get; init; }

    /// <summary>The smoke is open.</summary>
    public bool stateOn { get; set; }

    RigView Skeleton => Node.Get<RigView>();

    string Size => Bigcloud ? "_big" : "";

    public void changeState()
    {
        stateOn = !stateOn;
        Skeleton.Play((stateOn ? "force" : "force_off") + Size, loop: false);
    }

    protected override void OnWake() => Skeleton.EventFired += name =>
    {
        if (name == "end_force")
            Skeleton.Play("idle_on" + Size, loop: true);
    };
}
