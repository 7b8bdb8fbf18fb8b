namespace Brindlepop.Game.Screens;

/// <summary>Starts its rig's animation after a random delay, so that like decorations do not move in step.</summary>
public sealed class rand_ani(string ani) : Component
{
    const float LongestDelay = 3;

    public void setAni() => Node.Get<RigView>().Play(ani, loop: true);

    protected override void OnStart() => CallLater(nameof(setAni), Rand.Range(0, LongestDelay));
}
