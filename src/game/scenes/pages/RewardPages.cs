using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The missions, the gift calendar, the achievements and the free coins of the menu and the map.</summary>
public sealed partial class RewardPages
{
    /// <summary>The width of the cards that these pages list.</summary>
    const float CardWidth = 850;

    const string BabyIcon = "characters/mouse-head";

    public RewardPages(bool calendarOpensItself)
    {
        var calendar = new DailyGift { OpensItself = calendarOpensItself };
        var giftBadge = Badge();
        Buttons =
        [
            PageButton("missions", "Missions", Pages.Missions, MissionBadge),
            MenuButton("calendar", "Daily", calendar.ShowPopup).Add(giftBadge)
                .With(new Watcher<bool>(() => DailyGift.GiftWaits, giftBadge.SetActive)),
            PageButton("trophy", "Trophies", Pages.Achievements, Badge().As(out Badges.notifyAchi)),
            PageButton("gift", "Free", Pages.FreeCoins, Badge().As(out Badges.notifyGift)).Named(Pages.FreeCoins),
        ];
        Root = new Node("RewardPages").Filling().With(calendar, Badges).Add(
            MissionsPage(Missions),
            CalendarPage(calendar),
            AchievementsPage(Badges),
            FreeCoinsPage(new daylygift { daily = calendar }));
    }

    /// <summary>The buttons for a side rail.</summary>
    public Node[] Buttons { get; }

    /// <summary>Holds the pages; it goes under the scene's page system.</summary>
    public Node Root { get; }

    public Node MissionBadge { get; } = Badge();
    public Notify Badges { get; } = new();

    public MissionManager Missions { get; } = new()
    {
        lstSttItemMission = [CardSprite(CardLook.Normal), CardSprite(CardLook.Highlighted)],
        EmblemOf = type => IconSprite(MissionIcons.GetValueOrDefault(type, "missions")),
    };

    static Node PageButton(string icon, string caption, string page, Node badge) =>
        MenuButton(icon, caption, () => popupcontroller.instance.ShowPage(page)).Add(badge.Hidden());

    static void Close() => popupcontroller.instance.PreviousPage();

    /// <summary>A card of a list, with its parts side by side.</summary>
    static Node ListCard(string name, float height, params IEnumerable<Node> parts) =>
        Card(Row(14, parts)).Sized(CardWidth, height).Named(name);

    static Node Tick(float size) => Icon("ui/check-tick", size);
}
