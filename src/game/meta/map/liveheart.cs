namespace Brindlepop.Game.Meta;

/// <summary>What a level costs: a heart, or nothing for as long as the map's unlimited-lives countdown runs.</summary>
public sealed class liveheart(Node heart, Node heart_ul, Label timeLeft) : Component
{
    readonly Countdown countdown = new(timeLeft);

    public void countheart()
    {
        heart.SetActive(!game_controller.current.UnLimitTime);
        heart_ul.SetActive(game_controller.current.UnLimitTime);
    }

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        // Every frame, since the period may end while the label is up.
        countheart();
        countdown.Show(MapFace.current.countdowntime);
    }
}
