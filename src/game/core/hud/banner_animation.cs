namespace Brindlepop.Game.Core;

/// <summary>A banner of the level: sounds when it first shows, and offers its clip the events that end it.</summary>
public sealed class banner_animation : Component
{
    /// <summary>Asked for from the ready state, Tutorial turns into Playing.</summary>
    public void hideReadyGo()
    {
        GamePlay.Instance.GameStatus = GameState.Tutorial;
        hideBaner();
    }

    public void hideBaner() => Node.SetActive(false);

    public void showmenucomplete() => GamePlay.Instance.showpopupComplete();

    public void stopanimation() => Node.Get<ClipPlayer>().Enabled = false;

    protected override void OnStart()
    {
        if (Node.Tag != Tags.SilentBanner)
            SoundBase.Play(s => s.popup[0]);
    }
}
