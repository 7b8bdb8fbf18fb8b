namespace Brindlepop.Game.Screens;

/// <summary>Covers the screen until the next scene, which fades in from under it and so misses a double tap.</summary>
public sealed class LoadingCover(Node cover) : Component
{
    const float FadeSeconds = 0.25f;

    static LoadingCover? current;

    bool isShown;

    /// <summary>Shows the scene's cover, which also keeps further taps from the scene.</summary>
    public static void Show() => current.IfExists()?.Cover();

    /// <summary>Takes the cover off a scene that started under it.</summary>
    public void Lift()
    {
        Cover();
        isShown = false;
        Tween.FadeTo(cover, 0, FadeSeconds).InRealTime().Then(() => cover.SetActive(false));
    }

    public void Cover()
    {
        Tween.CancelAll(cover);
        cover.Faded(1).SetActive(isShown = true);
    }

    protected override void OnWake()
    {
        if (current is { isShown: true })
            Lift();
        current = this;
    }
}
