namespace Brindlepop.Game.Bubbles;

/// <summary>A rescued baby's icon, which counts the rescue as it sets off for the target counter.</summary>
public sealed class SmoothMove : Component
{
    const float FlightSeconds = 1.5f;

    Node Target_Icon = null!;

    public void StartMove()
    {
        Node.Reparent(Node.Parent?.Parent);
        ConfigManager.instance.TimesSaveTobbin++;
        ConfigManager.instance.CheckMissionSaveBaby();
        mainscript.Instance.TargetCounter2++;
        Tween.MoveTo(Node, Target_Icon.Position, FlightSeconds, Ease.InOutCubic).Then(complete);
    }

    public void complete() =>
        Tween.ScaleTo(Node, Vector2.Zero, 0.5f, Ease.InOutQuad).After(0.3f).Then(() => Node.Remove());

    protected override void OnStart()
    {
        Target_Icon = Scene.Get(LevelObjects.TargetIcon);
        StartMove();
    }
}
