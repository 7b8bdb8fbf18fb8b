namespace Brindlepop.Platform;

/// <summary>Keeps what has just appeared under the pointer from taking the second half of a double tap.</summary>
public sealed class DoubleTapGuard : Component
{
    const float Seconds = 0.4f;

    protected override void OnEnable() => Run(Guard());

    IEnumerator<Wait> Guard()
    {
        Node.Interactive = false;
        yield return Wait.RealSeconds(Seconds);
        Node.Interactive = true;
    }
}
