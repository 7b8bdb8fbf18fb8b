namespace Brindlepop.Game.Meta;

/// <summary>A lesson's offer of one free item at no cost.</summary>
public sealed class BoostShopFree() : BoostOffer(Pages.BoostShopFree)
{
    public void FillBoost()
    {
        Tutorial.Instance.ActivateBooster((int)boostType);
        popupcontroller.instance.PreviousPage();
    }
}
