namespace Brindlepop.Game.Screens;

/// <summary>Covers the screen until the next scene, which fades in from under it and so misses a double tap.</summary>
public sealed class LoadingCover(Node cover, Node curtain) : Component
{
    const float FadeSeconds = 0.25f;

    static LoadingCover? current;

    bool isShown;

    /// <summary>Shows the scene's cover, which also keeps further taps from the scene.</summary>
    public static void Show() => current.IfExists()?.Cover();

    /// <summary>Takes the cover off a scene that started under it.</summary>
    public void Lift()
    {
        cover.SetActive(isShown = false);
        curtain.Faded(1).SetActive(true);
        Tween.FadeTo(curtain, 0, FadeSeconds).InRealTime().Then(() => curtain.SetActive(false));
    }

    public void Cover()
    {
        curtain.SetActive(false);
        cover.SetActive(isShown = true);
    }

    protected override void OnWake()
    {
        if (current is { isShown: true })
            Lift();
        current = this;
    }
}
