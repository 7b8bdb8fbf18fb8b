namespace Brindlepop.Game.Screens;

/// <summary>A firework's sound: by its object's name, one launch or an uneven rhythm of bursts while shown.</summary>
public sealed class effectsound : Component
{
    public const string Launch = "Phao_phut", Bursts = "Phao_hoa";

    /// <summary>The delay that was drawn last.</summary>
    public float time;

    public void playSound() => Run(loopSound(time = Rand.Range(0.3f, 0.7f)));

    protected override void OnEnable()
    {
        if (Node.Name == Launch)
            SoundBase.Play(Node.Get<Speaker>());
        else if (Node.Name == Bursts)
            CallRepeatedly(nameof(playSound), firstAfter: 1, every: 0.3f);
    }

    protected override void OnDisable() => CancelCalls();

    Routine loopSound(float delay)
    {
        yield return Wait.Seconds(delay);
        SoundBase.Play(Node.Get<Speaker>());
    }
}
