namespace Brindlepop.Game.Bubbles;

/// <summary>
/// The light of a popped holo bubble, which flies to the gauge whose colour its name holds, and fills it.
/// </summary>
public sealed class holoeffect : Component
{
    const float FlightSeconds = 1;

    int GaugeId => Enumerable.Range(0, LevelFile.Gauges).Last(gauge => Node.Name.Contains($"{BallColor.blue + gauge}"));

    public void endmove()
    {
        mainscript.Instance.fullholo(GaugeId);
        Node.Remove(afterSeconds: 1);
    }

    protected override void OnEnable()
    {
        SoundBase.Play(s => s.Itemfree_tapped);
        Tween.MoveTo(Node, mainscript.Instance.Gauges[GaugeId].Button.Position, FlightSeconds, Ease.InBack)
            .Then(endmove);
        mainscript.Instance.HoldTurn(FlightSeconds);
    }
}
