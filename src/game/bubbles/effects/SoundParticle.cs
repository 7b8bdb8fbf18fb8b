namespace Brindlepop.Game.Bubbles;

/// <summary>Two sounds for the events of a clip: a rig on its object that reports "Stop" or "Hit" plays them.</summary>
public sealed class SoundParticle : Component
{
    public void Stop() => SoundBase.Play(s => s.popup[0]);

    public void Hit() => SoundBase.Play(s => s.hit_ball);

    protected override void OnWake()
    {
        if (Node.Find<RigView>() is not { } rig)
            return;

        rig.EventFired += name =>
        {
            if (name == nameof(Stop))
                Stop();
            else if (name == nameof(Hit))
                Hit();
        };
    }
}
