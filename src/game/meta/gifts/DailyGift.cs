using static Brindlepop.Game.Core.BoostType;

namespace Brindlepop.Game.Meta;

/// <summary>The calendar of thirty daily gifts. It counts gifts, not dates, so a missed day costs nothing.</summary>
public sealed class DailyGift : Component
{
    public const int DayCount = 30, DaysPerColumn = 3;

    const int CoinsPerDay = 20;
    const float CentringDelay = 0.2f, RewardSeconds = 3, ClosingDelay = 0.01f;

    /// <summary>For each column, what keeps it in view when the strip is scrolled to it.</summary>
    static readonly float[] offset = [1, 0.9f, 0.8f, 0.7f, 0.6f, 0.4f, 0.2f, 0, -0.2f, -0.4f, -0.6f];

    static readonly Dictionary<int, BoostType[]> Boosts = new()
    {
        [3] = [RainBow],
        [7] = [ThreeBallShow],
        [10] = [RainBow, ThreeBallShow],
        [15] = [Dragon],
        [20] = [Dragon, RainBow],
        [25] = [Dragon, RainBow, ThreeBallShow],
        [30] = [Dragon, RainBow, ThreeBallShow, ShowMoreWay],
    };

    public ScrollView scroll = null!;

    /// <summary>Item i is the tile of day i + 1.</summary>
    public IReadOnlyList<GiftDay> GroupDay = [];

    /// <summary>The day and the coins of the next gift.</summary>
    public Label NextDay = null!, NextCoins = null!;

    public Button btnGet = null!;

    readonly RewardSummary arritem = new();

    /// <summary>The gifts taken in this series.</summary>
    int dailygift;

    /// <summary>A gift has been taken, and the next one not teased yet.</summary>
    bool isGetGift;

    /// <summary>Today's gift has not been taken.</summary>
    public static bool GiftWaits => Prefs.GetInt(PrefKeys.LastGiftDay) != DayNumber(Clock.Trusted);

    /// <summary>Off in a scene that opens pages of its own as it starts.</summary>
    public required bool OpensItself { get; init; }

    /// <summary>The tile of the next gift; none after the last of a series.</summary>
    GiftDay? Cur_Day => GroupDay.ElementAtOrDefault(dailygift);

    static Result_Pop PopupSucess => Result_Pop.InScene;

    public static string NameOf(int day) => $"Day {day}";

    /// <summary>How a day is stored: the whole date, so that the same day of another year is another day.</summary>
    public static int DayNumber(DateTime date) => DateOnly.FromDateTime(date).DayNumber;

    public static int CoinsOf(int day) => day * CoinsPerDay;

    public static IReadOnlyList<BoostType> BoostsOf(int day) => Boosts.GetValueOrDefault(day, []);

    public void ShowPopup()
    {
        // The day may have changed since the scene began, so the date alone decides whether a gift can be taken.
        if (GiftWaits)
            Init();
        else
            Open();
    }

    public void GetGift()
    {
        KV_Interface.Current.LogDailyGift(dailygift);
        (isGetGift, btnGet.Interactable) = (true, false);
        Prefs.SetInt(PrefKeys.GiftsTaken, ++dailygift);
        Prefs.SetInt(PrefKeys.LastGiftDay, DayNumber(Clock.Trusted));
        ShowDays();

        arritem.Clear();
        arritem.GiveCoins(CoinsOf(dailygift));
        foreach (var boost in BoostsOf(dailygift))
            arritem.GiveBoost(boost);
        Run(Announce());
    }

    /// <summary>Shakes tomorrow's tile. The last gift of a series has none after it.</summary>
    public void ShowNextDay()
    {
        if (!isGetGift)
            return;

        isGetGift = false;
        Prefs.SetInt(PrefKeys.GiftTeased, 1);
        if (Cur_Day == null)
            return;

        Cur_Day.Tease();
        CenterToItem(dailygift / DaysPerColumn);
    }

    /// <summary>Scrolls that column of days into view.</summary>
    public void CenterToItem(int index) => Run(Centre(index));

    protected override void OnStart()
    {
        Begin();

        // A new player is left to play first.
        if (!Prefs.Has(PrefKeys.LastGiftDay))
            Prefs.SetInt(PrefKeys.LastGiftDay, 0);
        else if (OpensItself && GiftWaits)
            Init();
    }

    void Begin()
    {
        foreach (var (index, tile) in GroupDay.Index())
            tile.Describe(index + 1);
    }

    /// <summary>Opens the calendar on a day whose gift has not been taken.</summary>
    void Init()
    {
        Prefs.SetInt(PrefKeys.GiftTeased, 0);
        Open();
    }

    void Open()
    {
        dailygift = Prefs.GetInt(PrefKeys.GiftsTaken);
        if (dailygift is < 0 or >= DayCount)
            Prefs.SetInt(PrefKeys.GiftsTaken, dailygift = 0);

        btnGet.Interactable = GiftWaits;
        ShowDays();
        popupcontroller.instance.ShowPage(Pages.DailyGift);
        CenterToItem(dailygift / DaysPerColumn);
    }

    void ShowDays()
    {
        foreach (var (index, day) in GroupDay.Index())
            day.Show(taken: index < dailygift, next: index == dailygift);

        var next = dailygift % DayCount + 1;
        NextDay.Text = NameOf(next);
        NextCoins.SetNumber(CoinsOf(next));
    }

    Routine Centre(int column)
    {
        yield return Wait.Seconds(CentringDelay);
        scroll.NormalizedPosition = 1 - (float)column / DayCount - offset[column];
    }

    /// <summary>The reward popup closes by itself here, so it is shown without its button.</summary>
    Routine Announce()
    {
        var popup = PopupSucess;
        popup.Announce(arritem);
        popup.CloseButton.SetActive(false);
        yield return Wait.Seconds(RewardSeconds);

        popup.CloseButton.SetActive(true);
        yield return Wait.Seconds(ClosingDelay);

        popup.Node.SetActive(false);
        ShowNextDay();
    }
}
