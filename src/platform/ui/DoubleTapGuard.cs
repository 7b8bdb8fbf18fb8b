namespace Brindlepop.Platform;

/// <summary>Keeps what has just appeared under the pointer from taking the second half of a double tap.</summary>
public sealed class DoubleTapGuard : Component
{
    const float Seconds = 0.4f;

    float secondsLeft;

    public void Restart() => (secondsLeft, Node.Interactive) = (Seconds, false);

    protected override void OnEnable() => Restart();

    // Counted here and not by a routine, since routines stand still while a modal dialog holds the game.
    protected override void OnFrame()
    {
        if (secondsLeft > 0 && (secondsLeft -= Time.RealDelta) <= 0)
            Node.Interactive = true;
    }
}
