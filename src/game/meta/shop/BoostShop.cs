/*
 * Adds a coin price, looked up by boost kind, to the base popup, and hands that kind and price to
 * AnimationManager when buying.
 */
namespace Brindlepop.Game.Meta;

/// <summary>The level's offer of one boost for coins.</summary>
public sealed class BoostShop() : BoostOffer(Pages.BoostShop)
{
    public int[] prices = [];
    public Label price = null!;

    public override void SetBoost(BoostType type)
    {
        base.SetBoost(type);
        price.Text = $"{prices[(int)type]}";
    }

    public void BuyBoost() => Node.Get<AnimationManager>().BuyBoost(boostType, prices[(int)boostType]);
}
