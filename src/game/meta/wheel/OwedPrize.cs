namespace Brindlepop.Game.Meta;

/// <summary>Pays for a spin that the last run cut short as the scene starts, without the wheel being opened.</summary>
public sealed class OwedPrize(PrizeWheel wheel) : Component
{
    protected override void OnStart() => wheel.PayOwedPrize();
}
