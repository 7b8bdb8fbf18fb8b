namespace Brindlepop.Game.Bubbles;

/// <summary>The look of a bubble that puts its mask on and takes it off.</summary>
public sealed class ballmask : Component
{
    const string Mask_on = "mask_on", Mask_off = "mask_off";
    const string Mask_Change_On = "change_on", Mask_Change_Off = "change_off";

    /// <summary>The mask is worn.</summary>
    public bool stateOn { get; set; }

    RigView Skeleton => Node.Get<RigView>();

    public void changeState()
    {
        stateOn = !stateOn;
        Skeleton.Play(stateOn ? Mask_Change_On : Mask_Change_Off, loop: false);
    }

    protected override void OnWake() => Skeleton.EventFired += name =>
    {
        if (name == "end_change")
            Skeleton.Play(stateOn ? Mask_on : Mask_off, loop: true);
    };
}
