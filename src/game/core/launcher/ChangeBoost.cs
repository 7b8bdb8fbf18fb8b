namespace Brindlepop.Game.Core;

/// <summary>The swap control: a tap on its collider exchanges the launcher's bubbles.</summary>
public sealed class ChangeBoost : Component
{
    /// <summary>The swap answers to the tap alone.</summary>
    public void OnPress() { }

    protected override void OnTap()
    {
        var state = GamePlay.Instance.GameStatus;
        Log.Info($"OnMouseDownChange {state} {GamePlay.LessonRuns} {HowToDrawLine.Instance.isCheck}");
        if (Node.Name != LevelObjects.Swap || state != GameState.Playing || GamePlay.LessonRuns)
            return;

        Node.Find<ClipPlayer>()?.Play();
        if (mainscript.Instance.boosterBreak)
            mainscript.Instance.ChangeThreeBoost();
        else
            mainscript.Instance.ChangeBoost();
    }
}
