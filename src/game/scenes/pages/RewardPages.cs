using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The missions, the gift calendar, the achievements and the free coins of the menu and the map.</summary>
public static partial class RewardPages
{
    /// <summary>The width of the cards that these pages list.</summary>
    const float CardWidth = 850;

    /// <summary>The four pages, to go under the scene's page system, and the buttons for a side rail.</summary>
    public static Node InHub(HubScreen hub, bool calendarOpensItself, out Node[] buttons)
    {
        var calendar = new DailyGift { OpensItself = calendarOpensItself };
        var giftBadge = Badge();
        buttons =
        [
            PageButton("missions", "Missions", Pages.Missions, out hub.objNotify),
            MenuButton("calendar", "Daily", calendar.ShowPopup).Add(giftBadge)
                .With(new Watcher<bool>(() => DailyGift.GiftWaits, giftBadge.SetActive)),
            PageButton("trophy", "Trophies", Pages.Achievements, out hub.Badges.notifyAchi),
            PageButton("gift", "Free", Pages.FreeCoins, out hub.Badges.notifyGift).Named(Pages.FreeCoins),
        ];
        return new Node("RewardPages").Filling().With(calendar, hub.Badges).Add(
            MissionsPage(hub),
            CalendarPage(calendar),
            AchievementsPage(hub.Badges),
            FreeCoinsPage(calendar));
    }

    /// <summary>A card of a list, with its parts side by side.</summary>
    static Node ListCard(string name, float height, params IEnumerable<Node> parts) =>
        Card(Row(14, parts)).Sized(CardWidth, height).Named(name);

    /// <summary>For the rewards that no popup tells of.</summary>
    static void PlayPayment() => SoundBase.Play(s => s.Purchasecomplete);

    static Node Tick(float size) => Icon("ui/check-tick", size);
}
