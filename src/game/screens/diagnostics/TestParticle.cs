namespace Brindlepop.Game.Screens;

/// <summary>A developer's trigger for the particle effect of its object.</summary>
public sealed class TestParticle : Component
{
    public void Emits()
    {
        Log.Info("Emits");
        Node.Get<ParticleEmitter>().Play();
    }

    protected override void OnStart() => Node.Get<ParticleEmitter>().Stop();
}
