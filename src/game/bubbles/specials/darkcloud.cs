namespace Brindlepop.Game.Bubbles;

/// <summary>The look of a smoke bubble, which opens over its neighbours and closes again.</summary>
public sealed class darkcloud : Component
{
    /// <summary>The loops: closed, which is only ever the first, and open.</summary>
    public const string Idle_off = "idle_off", Idle_on = "idle_on", Idle_on_big = "idle_on_big";

    const string Force = "force", Force_big = "force_big", Force_off = "force_off", Force_off_big = "force_off_big";

    public bool Bigcloud { get; init; }

    /// <summary>The smoke is open.</summary>
    public bool stateOn { get; set; }

    RigView Skeleton => Node.Get<RigView>();

    public void changeState()
    {
        stateOn = !stateOn;
        var (opening, closing) = Bigcloud ? (Force_big, Force_off_big) : (Force, Force_off);
        Skeleton.Play(stateOn ? opening : closing, loop: false);
    }

    protected override void OnWake() => Skeleton.EventFired += name =>
    {
        if (name == "end_force")
            Skeleton.Play(Bigcloud ? Idle_on_big : Idle_on, loop: true);
    };
}
