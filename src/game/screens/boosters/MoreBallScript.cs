namespace Brindlepop.Game.Screens;

/// <summary>The offer of a few more balls at a level's start. The state machine reaches it by messages.</summary>
public sealed class MoreBallScript : Component
{
    public const int Price = 100;

    const float OpeningDelay = 2, OpenSeconds = 10;

    /// <summary>The number of balls on offer.</summary>
    public Label ball_text = null!;

    public void ShowPageMoreBall() => Run(nameof(WaitForMore));

    /// <summary>Balls have been granted.</summary>
    public void HideAddMove() => ClosePopup();

    /// <summary>The coin button. A player who is sent for coins gets all the time that they need.</summary>
    public void PayToAdd3Move()
    {
        StopRoutine(nameof(WaitForMore));
        if (InitScript.Instance.TrySpendGems(Price))
            GamePlay.Instance.addfreerandomball();
    }

    public void ShowVideo(int ID) => KV_Interface.Current.ShowVideoAd(ID);

    /// <summary>Closes the offer if it is the open page, and ends no hold but its own.</summary>
    public void ClosePopup()
    {
        if (popupcontroller.instance.currentPage != Pages.GetMoreBall)
            return;

        GamePlay.Instance.Release(GameState.Tutorial);
        popupcontroller.instance.PreviousPage();
    }

    Routine WaitForMore()
    {
        yield return Wait.Seconds(OpeningDelay);
        while (!Tutorial.LevelIsFree)
            yield return Wait.NextFrame;

        GamePlay.Instance.GameStatus = GameState.Tutorial;
        popupcontroller.instance.ShowPage(Pages.GetMoreBall);
        ball_text.Text = $"+ {GamePlay.Instance.ball_number}";
        yield return Wait.Seconds(OpenSeconds);
        ClosePopup();
    }
}
