namespace Brindlepop.Game.Meta;

/// <summary>The wheel's rounds: free after a long absence, for a video a few times a cycle, or for coins.</summary>
public partial class MiniGame_Controller : Component
{
    /// <summary>The name by which a watched video finds the controller.</summary>
    public const string NodeName = "Controller";

    public MiniGame _Game = null!;
    public bool _StartGameOnEnable;

    /// <summary>The seconds from a set-up until the next round is readied; negative for never.</summary>
    public float _TimeBeforeStartRound;

    /// <summary>The free rounds of a reset, and the video rounds of a cycle.</summary>
    public int _InitialFreeRounds, _InitialVideoRounds;

    /// <summary>No round can be had now.</summary>
    public Action? _DisableAllObj;

    /// <summary>A free round, or a video round, can be had.</summary>
    public Action? _OnUpdateFreeRounds, _OnUpdateVideoRound;

    /// <summary>The wait between two cycles runs, or it is over.</summary>
    public Action? _OnVideoRoundEnd, _OnVideoRoundActive;

    /// <summary>A round for coins has ended; the second follows when a minute or more of the wait is left.</summary>
    public Action? _OnPayRoundEnd, _OnEnableCountDown;

    /// <summary>A round has started and the next has not been readied yet.</summary>
    bool inRound;

    /// <summary>The free rounds left.</summary>
    public int mNumFreeRounds { get; private set; }

    /// <summary>The video rounds used in this cycle.</summary>
    public int mNumPayedRounds { get; private set; }

    /// <summary>The controller runs rounds.</summary>
    public bool mIsPlaying { get; private set; }

    /// <summary>A round for coins has not been reported as ended yet.</summary>
    public bool EndPayRound { get; private set; }

    /// <summary>A round for coins has not given its prize yet.</summary>
    public bool spinning { get; set; }

    /// <summary>A free or a video round has been played in this scene, so the rounds are not worked out anew.</summary>
    public bool spining { get; private set; }

    public int VideoRoundsLeft => Math.Max(0, _InitialVideoRounds - mNumPayedRounds);

    /// <summary>The wheel is on screen and at rest.</summary>
    bool CanStartRound => IsRunning && !inRound;

    /// <summary>Starts a round that was earned, free or by a video.</summary>
    public void ValidateRound()
    {
        if (mIsPlaying && CanStartRound)
            AllowRound();
        else
            DenyRound();
    }

    public void AllowRound()
    {
        if (mNumFreeRounds > 0)
            mNumFreeRounds--;
        else
            mNumPayedRounds++;

        // Stored now as well as at the round's end, so that quitting in between does not give the round back.
        if (mNumFreeRounds == 0)
            StoreNextSpin();
        StartRound();
        spining = true;
    }

    /// <summary>Starts a round for coins. Nothing is charged unless it starts.</summary>
    public void SellRound(int price)
    {
        if (CanStartRound && InitScript.Instance.TrySpendGems(price))
            AllowPayRound();
    }

    /// <summary>Starts a round that the caller has taken the coins for.</summary>
    public void AllowPayRound()
    {
        EndPayRound = true;
        StartRound();
        spinning = true;
    }

    public void DenyRound() => _Game.CancelRound();

    public void StartGame()
    {
        SetUp(_InitialFreeRounds, videoRoundsUsed: 0);
        _DisableAllObj?.Invoke();
        ReadyFirstRound();
    }

    public virtual void StopGame()
    {
        (mNumFreeRounds, mNumPayedRounds, mIsPlaying) = (0, 0, false);
        _DisableAllObj?.Invoke();
    }

    public virtual void ResetGame()
    {
        StopGame();
        StartGame();
    }

    /// <summary>Opens a cycle of video rounds.</summary>
    public void videoroundactive()
    {
        SetUp(freeRounds: 0, videoRoundsUsed: 0);
        ReadyFirstRound();
    }

    /// <summary>Takes up the wait between two cycles.</summary>
    public void waittingactive()
    {
        SetUp(freeRounds: 0, _InitialVideoRounds);
        ReadyFirstRound();
    }

    public void OnReadyForNextRound()
    {
        inRound = false;
        if (!mIsPlaying)
            return;

        if (!_Game.CanPlayAnotherRound())
            StopGame();
        else if (mNumFreeRounds > 0)
            _OnUpdateFreeRounds?.Invoke();
        else if (EndPayRound)
            EndPaidRound();
        else
            EndVideoRound();
    }

    public void EndVideoRound()
    {
        if (VideoRoundsLeft > 0)
        {
            StoreNextSpin();
            _OnUpdateVideoRound?.Invoke();
            return;
        }

        if (stateID != Waiting)
        {
            (stateID, countdowntime) = (Waiting, WaitSeconds);
            StoreNextSpin();
        }

        flagActiveVideo = false;
        _OnVideoRoundEnd?.Invoke();
    }

    void EndPaidRound()
    {
        EndPayRound = false;
        _OnPayRoundEnd?.Invoke();
        if (countdowntime >= 60)
            _OnEnableCountDown?.Invoke();
    }

    void StartRound()
    {
        inRound = true;
        _DisableAllObj?.Invoke();
        _Game.StartRound();
    }

    void SetUp(int freeRounds, int videoRoundsUsed)
    {
        (mNumFreeRounds, mNumPayedRounds, mIsPlaying) = (freeRounds, videoRoundsUsed, true);
        _Game.SetupGame();
    }

    void ReadyFirstRound()
    {
        if (_TimeBeforeStartRound > 0)
            CallLater(nameof(OnReadyForNextRound), _TimeBeforeStartRound);
        else if (_TimeBeforeStartRound == 0)
            OnReadyForNextRound();
    }
}
