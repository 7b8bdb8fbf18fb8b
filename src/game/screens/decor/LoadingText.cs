/*
 * Steps a label through four texts, one each half second while calls repeat.
 */
namespace Brindlepop.Game.Screens;

/// <summary>The word "Loading" with its running dots.</summary>
public sealed class LoadingText(Label loadingtext) : Component
{
    const float Beat = 0.5f;

    static readonly string[] Texts = ["Loading", "Loading.", "Loading..", "Loading..."];

    int numdot;

    public void loadingplay()
    {
        loadingtext.Text = Texts[numdot];
        numdot = (numdot + 1) % Texts.Length;
    }

    protected override void OnEnable()
    {
        // Calls left from an earlier enabling would otherwise add to the new ones.
        CancelCalls();
        CallRepeatedly(nameof(loadingplay), firstAfter: Beat, every: Beat);
    }
}
