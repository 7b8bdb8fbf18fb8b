namespace Brindlepop.Game.Meta;

/// <summary>The missions panel: a row for each drawn mission, and a pager over the chests that claims open.</summary>
public sealed class MissionManager(HubScreen hub) : Component
{
    public const int RowCount = 6;

    const float StripY = 15, PagingSeconds = 0.3f;

    /// <summary>Where the chest strip stands to show each of the chests.</summary>
    static readonly float[] StripX = [1243, 637, 0];

    /// <summary>The chest that holds no coins holds one of these entries of <see cref="Type"/>.</summary>
    static readonly int[] ChestBoosts = [3, 0, 1];

    public IReadOnlyList<BoostType> Type = Shop.StockedKinds;

    /// <summary>Row i shows mission i of the drawn list, wherever it stands.</summary>
    public IReadOnlyList<ItemMission> lstitemsMission = [];

    /// <summary>The chest strip.</summary>
    public Node objMove = null!;

    public ScrollView scrollItem = null!;
    public Button btnNext = null!, btnPre = null!;

    /// <summary>The chests' bars.</summary>
    public Slider[] lstImgProcess = new Slider[StripX.Length];

    readonly RewardSummary arritem = new();

    /// <summary>The pager's page.</summary>
    int idGiftAllCurrent;

    bool isMoving;

    /// <summary>The number of missions claimed so far.</summary>
    public static int Claims => Math.Clamp(Prefs.GetInt(PrefKeys.MissionsClaimed), 0, RowCount);

    /// <summary>A row's frame before the goal is reached, and after.</summary>
    public required IReadOnlyList<Sprite> lstSttItemMission { get; init; }

    public required Func<MissionType, Sprite> EmblemOf { get; init; }

    public IReadOnlyList<MissionChest> objGiftAlls { get; } =
    [
        new(OpensAt: 2, GoalColor: "white", Coins: 20),
        new(OpensAt: 4, GoalColor: "violet", Coins: 30),
        new(OpensAt: 6, GoalColor: "violet", Coins: 0),
    ];

    public Result_Pop popupSuccess => Result_Pop.InScene;

    static ConfigManager configManager => ConfigManager.instance;

    /// <summary>Where the strip stands on that page.</summary>
    public static Vector2 StripPlace(int page) => new(StripX[page], StripY);

    /// <summary>Refreshes the rows, reveals the complete missions and lifts those that can be claimed.</summary>
    public void CheckRewardMission(IReadOnlyList<DailyReward> list)
    {
        foreach (var (position, row) in lstitemsMission.Index())
        {
            row.Node.SetActive(position < list.Count);
            if (position < list.Count)
                Refresh(row, position, list[position]);
        }

        scrollItem.Restack();
    }

    public void CheckGiftAll()
    {
        foreach (var (id, chest) in objGiftAlls.Index())
        {
            lstImgProcess[id].Value = (float)Claims / chest.OpensAt;
            chest.Show(Claims, IsTaken(id));
        }
    }

    public void OnClaimGiftAll(int id)
    {
        arritem.Clear();
        if (objGiftAlls.ElementAtOrDefault(id) is { } chest)
        {
            if (chest.Coins > 0)
                arritem.GiveCoins(chest.Coins);
            else
                arritem.GiveBoost(Type[Rand.Pick(ChestBoosts)]);
            Prefs.SetInt(PrefKeys.ChestOpened[id], 1);
        }

        popupSuccess.Announce(arritem);
        CheckGiftAll();
    }

    public void NextBtn() => SlideTo(idGiftAllCurrent + 1);

    public void PreBtn() => SlideTo(idGiftAllCurrent - 1);

    protected override void OnEnable()
    {
        scrollItem.NormalizedPosition = 1;
        CheckRewardMission(DailyrewardData.instance.lst);
        CheckGiftAll();

        Tween.CancelAll(objMove);
        isMoving = false;
        TurnTo(IsTaken(1) ? 2 : IsTaken(0) ? 1 : 0);
        objMove.LocalPosition = StripPlace(idGiftAllCurrent);
    }

    protected override void OnDisable() => hub.CheckNotify();

    static bool IsTaken(int chest) => Prefs.GetInt(PrefKeys.ChestOpened[chest]) == 1;

    void Refresh(ItemMission row, int position, DailyReward mission)
    {
        row.Fill(position, mission, EmblemOf(mission.Type));
        if (configManager.ProgressOf(mission.Type) is { } counted)
        {
            // A goal once reached stays reached, though a loss takes a win from the streak; its badge says so too.
            if (mission.IsReveal == 1)
                counted = Math.Max(counted, mission.ValueMax);
            row.ShowProgress(Math.Clamp(counted, 0, mission.ValueMax));
            if (counted < mission.ValueMax)
            {
                row.NotOpen();
            }
            else
            {
                if (mission.IsReveal != 1)
                    mission.IsReveal = 1;
                row.CanClaim();
                if (!mission.IsClaimed)
                    row.Node.SiblingIndex = 0;
            }
        }

        if (mission.IsClaimed)
            row.ItemClaimed();
    }

    void SlideTo(int page)
    {
        if (isMoving || page < 0 || page >= StripX.Length)
            return;

        TurnTo(page);
        isMoving = true;
        Tween.MoveLocalTo(objMove, StripPlace(page), PagingSeconds).Then(() => isMoving = false);
    }

    void TurnTo(int page) =>
        (idGiftAllCurrent, btnPre.Interactable, btnNext.Interactable) = (page, page > 0, page < StripX.Length - 1);
}
