using System.Globalization;

namespace Brindlepop.Game.Meta;

/// <summary>The scene's grant object: delivers purchases, plain coin rewards and the gift code's coins.</summary>
public sealed class PAY_Managaer(Shop GemsShop) : Component
{
    public TextField? inputGiftcode;

    public static PAY_Managaer instance { get; private set; } = null!;

    /// <summary>What the last grant delivered.</summary>
    public RewardSummary arritem { get; } = new();

    static Result_Pop PopupSuccess => Result_Pop.InScene;

    /// <summary>Offers an item in the store and delivers it if the player pays.</summary>
    public static void Purchase(StoreItem item, Action? delivered = null) =>
        App.Services.Store.Purchase(item.Product, id =>
        {
            instance.CallBack(id);
            delivered?.Invoke();
        });

    /// <summary>Delivers a completed purchase. An id that the table lacks still counts as one.</summary>
    public void CallBack(int ItemId)
    {
        arritem.Clear();
        Prefs.AddInt(PrefKeys.Purchases, 1);
        game_controller.current.UserId = game_controller.PayingUser;
        if (StoreItems.ById.TryGetValue(ItemId, out var item))
            Deliver(item);
        PopupSuccess.Announce(arritem);
    }

    /// <summary>Refills the lives and adds hours of unlimited ones.</summary>
    public void AddTimeLimit(int Hours)
    {
        InitScript.Instance.AddLife(InitScript.CapOfLife);
        UnlimitedLives.Extend(Hours);

        // A level has no lives display to notice the new period, and replaying it must not cost a life.
        game_controller.current.UnLimitTime |= UnlimitedLives.SecondsLeft() > 0;
        Scene.FirstOf<LivesDisplay>()?.Check();
    }

    public void RewardOnlyCoin(int Gems)
    {
        arritem.Clear();
        Give(RewardSlot.Coins, Gems);
        PopupSuccess.Announce(arritem);
    }

    /// <summary>Pays the number that the current gift code ends in, once for each code.</summary>
    public void GetGiftcode()
    {
        var code = inputGiftcode?.Text ?? "";
        if (!int.TryParse(code[(code.IndexOf('-') + 1)..], CultureInfo.InvariantCulture, out var amount)
            || code != KV_Remote.current.GiftCode || code == Prefs.GetText(PrefKeys.RedeemedCode))
        {
            SoundBase.Play(s => s.Error);
            return;
        }

        Prefs.SetText(PrefKeys.RedeemedCode, code);
        RewardOnlyCoin(amount);
    }

    protected override void OnWake()
    {
        instance = this;
        if (!Prefs.Has(PrefKeys.UnlimitedLivesEnd))
            StoredDate.Write(PrefKeys.UnlimitedLivesEnd, Clock.Device);
    }

    void Deliver(StoreItem item)
    {
        if (item.IsBoostBundle)
            GemsShop.AddBooster(Shop.Bundle, 1);

        foreach (var (slot, count) in item.Contents)
        {
            if (item.IsBoostBundle)
                arritem[slot] = count;
            else
                Give(slot, count);
        }

        if (item.Id == StoreItems.NoAds)
            GemsShop.SetUp();
        if (item.Subscribes)
            SubIAP.Subscribe();
        if (item.ClosesPage())
            popupcontroller.instance.PreviousPage();

        var game = game_controller.current;
        game.LogEventInt("BuyIAPSuccess_ID", item.Id);
        game.LogEventInt("BuyIAPSuccess_Level", game.current_level);
        KV_Interface.Current.LogIAP_Price(item.Cents / 100.0);
        KV_Interface.Current.LogIAP_level(Prefs.GetInt(PrefKeys.OpenLevel));
    }

    void Give(RewardSlot slot, int count)
    {
        arritem[slot] = count;
        switch (slot)
        {
            case RewardSlot.Coins: InitScript.Instance.AddGems(count); break;
            case RewardSlot.UnlimitedHours: AddTimeLimit(count); break;
            case RewardSlot.AdsRemoved: TurnAdsOff(); break;
            case >= RewardSlot.BlueFirecracker and <= RewardSlot.SunBall:
                mainscript.Instance.IfExists()?.fullholo(slot - RewardSlot.BlueFirecracker);
                break;
            default: GemsShop.AddBooster(ShopIndexOf(slot), count); break;
        }
    }

    void TurnAdsOff()
    {
        arritem[RewardSlot.AdsRemoved] = Prefs.GetInt(PrefKeys.AdRemovalBought) == 0 ? 1 : 0;
        PartnerControl.instance.remove_ad = true;
        Prefs.SetInt(PrefKeys.AdRemovalBought, 1);
        API.Ins.IfExists()?.RemoveAds();
        NotificationCenter.DefaultCenter.PostNotification(this, Messages.HideRemoveAds);
    }

    /// <summary>The place of a stocked boost's reward in the shop's list of kinds.</summary>
    static int ShopIndexOf(RewardSlot slot) =>
        Shop.StockedKinds.Index().First(kind => BoostLook.Of(kind.Item).Slot == slot).Index;
}
