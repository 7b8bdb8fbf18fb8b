namespace Brindlepop.Game.Bubbles;

/// <summary>
/// The light of a popped holo bubble, which flies to the gauge whose colour its name holds, and fills it.
/// </summary>
public sealed class holoeffect : Component
{
    const float FlightSeconds = 1, LingerSeconds = 1;

    int GaugeId => Enumerable.Range(0, LevelFile.Gauges).Last(gauge => Node.Name.Contains($"{BallColor.blue + gauge}"));

    public void endmove() => Run(delay());

    protected override void OnEnable()
    {
        SoundBase.Play(s => s.Itemfree_tapped);
        var posTarget = mainscript.Instance.objitemsGroup.Children[GaugeId].Position;
        Tween.MoveTo(Node, posTarget, FlightSeconds, Ease.InBack).Then(endmove);
        mainscript.Instance.HoldTurn(FlightSeconds);
    }

    Routine delay()
    {
        mainscript.Instance.fullholo(GaugeId);
        yield return Wait.Seconds(LingerSeconds);
        Node.Remove();
    }
}
