namespace Brindlepop.Game.Bubbles;

/// <summary>The look of a bubble that puts its mask on and takes it off.</summary>
public sealed class ballmask : Component
{
    /// <summary>The mask is worn.</summary>
    public bool stateOn { get; set; }

    RigView Skeleton => Node.Get<RigView>();

    public void changeState()
    {
        stateOn = !stateOn;
        Skeleton.Play(stateOn ? "change_on" : "change_off", loop: false);
    }

    protected override void OnWake() => Skeleton.EventFired += name =>
    {
        if (name == "end_change")
            Skeleton.Play(stateOn ? "mask_on" : "mask_off", loop: true);
    };
}
