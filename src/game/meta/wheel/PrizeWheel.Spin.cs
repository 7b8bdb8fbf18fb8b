namespace Brindlepop.Game.Meta;

// A spin: the prize is picked first, and the wheel is then turned to it.
public partial class PrizeWheel
{
    const float SnapDegrees = 0.5f, BackSeconds = 2, BackSpeedUpSeconds = 1;

    /// <summary>The shares of a slice between which the wheel stops, so that it never stops on a boundary.</summary>
    const float EarliestStop = 0.2f, LatestStop = 0.8f;

    /// <summary>The wheel stops in the middle of the slice.</summary>
    public bool _CenterOnElement;

    /// <summary>The pointer goes round a fixed wheel.</summary>
    public bool _RotateSelector;

    /// <summary>The extra full turns of a spin, and its seconds.</summary>
    public float _Rotation_MinCycles = 2, _Rotation_MaxCycles = 4, _Rotation_MinTime = 3, _Rotation_MaxTime = 4;

    public float _SpeedUpTime = 0.2f;

    /// <summary>The exponent of the curves along which the wheel gathers and loses speed.</summary>
    public float _Friction = 5;

    /// <summary>The seconds from the stop to the prize, and from there to the next round; negative for never.</summary>
    public float _TimeCollectReward, _TimeNewRound;

    public Action? _OnStartSpinning;
    public Action<int>? _OnFinishSpinning;

    /// <summary>The index of the last prize.</summary>
    public int id_result { get; private set; }

    /// <summary>A spin is running.</summary>
    public bool mIsPlaying { get; private set; }

    public void StartSpinning() => StartSpinning(NotForced);

    /// <summary>Asks for a spin that ends on that prize.</summary>
    public void StartSpinning(int index)
    {
        mForceReward = index;
        TryPlayingRound();
    }

    public void StopPlay() => mIsPlaying = false;

    public override void StartRound()
    {
        mRewards.ElementAtOrDefault(id_result)?.Execute2(this);
        _OnStartSpinning?.Invoke();
        var (index, angle) = GetRandomElement();
        Run(DoPlay(index, angle));
        mForceReward = NotForced;
    }

    /// <summary>Picks a prize by weight, unless one is forced, and an angle at which the pointer is on it.</summary>
    public (int Index, float Angle) GetRandomElement()
    {
        var left = mForceReward == NotForced ? Rand.Range(0, TotalWeight) : TotalWeight + 1;
        var angle = _RotateSelector ? SelectorAngle + (_AnchorSelectorToCenter ? 180 : 0) : 0;
        foreach (var (index, slice) in mRewards.Index())
        {
            var size = SizeOf(slice);
            if (index == 0)
                angle -= size / 2;

            left -= slice.Probability;
            if (left < 0 || index == mForceReward)
                return (index, angle + StopWithin(size));
            angle += size;
        }

        // No slice was hit: the first one wins, and the walk has come round to its start.
        return (0, angle + SizeOf(mRewards[0]) / 2);
    }

    float StopWithin(float size) => mWheelMaxAngleForKnot + (_CenterOnElement
        ? size / 2
        : Rand.Range(EarliestStop, LatestStop) * (size - _Elements_Spread - mWheelMaxAngleForKnot));

    Routine DoPlay(int index, float angle)
    {
        if (mIsPlaying)
            yield break;

        mIsPlaying = true;
        Owe(index);

        var (turn, peg) = (TurnTo(angle), NoPeg);
        while (true)
        {
            var arrived = UpdateRotation(turn);
            UpdateSelector(ref peg, rotatingBack: false);
            if (arrived)
                break;
            yield return Wait.NextFrame;
        }

        if (_Selector != null && mKnots.Count > 0)
        {
            // The wheel eases back off a peg that still holds the pointer.
            var back = new Turn(angle, -BentShare(_Selector) * mWheelMaxAngleForKnot, BackSeconds, BackSpeedUpSeconds);
            do
                yield return Wait.NextFrame;
            while (!(UpdateRotation(back) | UpdateSelector(ref peg, rotatingBack: true)));
        }

        mIsPlaying = false;
        _OnFinishSpinning?.Invoke(index);

        if (_TimeCollectReward > 0)
            yield return Wait.Seconds(_TimeCollectReward);
        if (_TimeCollectReward >= 0)
        {
            mRewards[index].Execute(this);
            id_result = index;
            Run(LuckyReward(index));
        }

        if (_TimeNewRound > 0)
            yield return Wait.Seconds(_TimeNewRound);
        if (_TimeNewRound >= 0)
            _Controller?.OnReadyForNextRound();
    }

    Turn TurnTo(float angle)
    {
        var from = _RotateSelector && _Selector != null ? 360 - _Selector.Rotation : _Wheel.Rotation;
        var cycles = MathF.Ceiling(Rand.Range(_Rotation_MinCycles, _Rotation_MaxCycles));
        var degrees = (Geometry.TurnBetween(from, angle) + 360) % 360 + 360 * cycles;
        return new(from, degrees, Rand.Range(_Rotation_MinTime, _Rotation_MaxTime), _SpeedUpTime);
    }

    /// <summary>Poses the wheel for this frame. True once the turn is complete.</summary>
    bool UpdateRotation(Turn turn)
    {
        var time = Math.Clamp((float)(Time.Now - turn.StartedAt) / turn.Seconds, 0, 1);
        var peak = turn.SpeedUpSeconds / turn.Seconds;
        var progress = time < peak
            ? peak * MathF.Pow(time / peak, _Friction)
            : 1 - (1 - peak) * MathF.Pow((1 - time) / (1 - peak), _Friction);
        if (MathF.Abs((1 - progress) * turn.Degrees) < SnapDegrees)
            progress = 1;

        var angle = turn.From + progress * turn.Degrees;
        if (!_RotateSelector)
            _Wheel.Rotation = angle;
        else if (_Selector != null)
            SwingTo(_Selector, -angle);

        foreach (var reward in mRewards)
            (reward as PrizeWheel_Reward)?.SpinningUpdate();
        return progress >= 1;
    }

    /// <summary>A movement of the wheel that starts now.</summary>
    readonly record struct Turn(float From, float Degrees, float Seconds, float SpeedUpSeconds)
    {
        public double StartedAt { get; } = Time.Now;
    }
}
