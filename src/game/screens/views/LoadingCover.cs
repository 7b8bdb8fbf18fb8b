namespace Brindlepop.Game.Screens;

/// <summary>Covers the screen until the next scene, which then fades in from under it.</summary>
public sealed class LoadingCover(Node cover, Node curtain) : Component
{
    const float FadeSeconds = 0.25f;

    static LoadingCover? current;

    bool isShown;

    /// <summary>Shows the scene's cover, which also keeps further taps from the scene.</summary>
    public static void Show() => current.IfExists()?.Cover();

    protected override void OnWake()
    {
        if (current is { isShown: true })
        {
            curtain.SetActive(true);
            Tween.FadeTo(curtain, 0, FadeSeconds).InRealTime().Then(() => curtain.SetActive(false));
        }

        current = this;
    }

    void Cover() => cover.SetActive(isShown = true);
}
