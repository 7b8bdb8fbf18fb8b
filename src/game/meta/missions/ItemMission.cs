namespace Brindlepop.Game.Meta;

/// <summary>A row of the missions panel.</summary>
public sealed class ItemMission : Component
{
    static readonly Color PendingColor = new(21, 137, 221), ReachedColor = new(254, 37, 159);

    /// <summary>The ball missions count into the hundreds, and their figures need more room.</summary>
    static readonly Vector2 WideFrame = new(197, 43);

    /// <summary>These share the row's right end: the claim button, the info and the claimed mark.</summary>
    public Node btnClaim = null!, btnInfor = null!, btnSuccess = null!;

    /// <summary>The row's frame, the reward's frame and the picture of what is counted.</summary>
    public Picture imgFrame = null!, frame_coin = null!, Emblem = null!;

    /// <summary>The mission's text, its progress and its reward.</summary>
    public Label txtInfor = null!, txtProcess = null!, txtCoin = null!;

    /// <summary>The box of the progress text.</summary>
    public Node rectFrameBtn = null!;

    public Slider Bar = null!;

    readonly RewardSummary arritem = new();

    public required MissionManager missionManager { get; init; }

    /// <summary>The reward's frame once the goal is reached, and before.</summary>
    public required Sprite canSprite { get; init; }

    public required Sprite notSprite { get; init; }

    /// <summary>The mission's position in the drawn list.</summary>
    public int ID { get; private set; }

    public DailyReward dailyReward { get; private set; } = null!;

    public int max => dailyReward.ValueMax;
    public int coinsReward => dailyReward.GiftReward;

    public void Fill(int position, DailyReward mission, Sprite emblem)
    {
        (ID, dailyReward, Emblem.Sprite) = (position, mission, emblem);
        txtInfor.Text = mission.StrInfor;
        txtCoin.SetNumber(coinsReward);
    }

    public void ShowProgress(int progress)
    {
        txtProcess.Text = FormattableString.Invariant($"{progress}/{max}");
        Bar.Value = progress < max ? (float)progress / Math.Max(max, 1) : 1;
    }

    public void NotOpen() => Show(btnInfor);

    public void CanClaim() => Show(btnClaim);

    public void ItemClaimed() => Show(btnSuccess);

    public void OnClaim()
    {
        arritem.Clear();
        arritem.GiveCoins(coinsReward);
        DailyrewardFactory.SaveClaimClient(dailyReward);
        Prefs.SetInt(PrefKeys.MissionsClaimed, MissionManager.Claims + 1);

        missionManager.popupSuccess.Announce(arritem);
        ItemClaimed();
        missionManager.CheckGiftAll();
    }

    void Show(Node end)
    {
        foreach (var candidate in (Node[])[btnClaim, btnInfor, btnSuccess])
            candidate.SetActive(candidate == end);

        var reached = end != btnInfor;
        imgFrame.Sprite = missionManager.lstSttItemMission[reached ? 1 : 0];
        frame_coin.Sprite = reached ? canSprite : notSprite;
        txtCoin.OutlineColor = txtInfor.Color = reached ? ReachedColor : PendingColor;
        if (end != btnSuccess && dailyReward.Type == MissionType.Balls)
            rectFrameBtn.Size = WideFrame;
    }
}
