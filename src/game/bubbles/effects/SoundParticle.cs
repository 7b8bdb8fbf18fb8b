namespace Brindlepop.Game.Bubbles;

/// <summary>Two sounds for the events of a clip.</summary>
public sealed class SoundParticle : Component
{
    public void Stop() => SoundBase.Play(s => s.popup[0]);

    public void Hit() => SoundBase.Play(s => s.hit_ball);
}
