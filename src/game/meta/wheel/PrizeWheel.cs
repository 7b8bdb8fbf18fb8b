namespace Brindlepop.Game.Meta;

/// <summary>The lucky wheel: rewards as slices, pegs between them, and a pointer that bends against the pegs.</summary>
public partial class PrizeWheel : MiniGame
{
    const int NotForced = -1;
    const float LongAgo = -1000;

    /// <summary>The pointer. It hangs from its pivot, and its rectangle is what the pegs push against.</summary>
    public Node? _Selector;

    public SelectorDirection _SelectorDirection;

    /// <summary>The pointer turns in place at the centre instead of standing on the rim.</summary>
    public bool _AnchorSelectorToCenter;

    /// <summary>The part that turns. It shares its origin with the pointer's parent.</summary>
    public Node _Wheel = null!;

    /// <summary>The degrees between two slices, and their distance from the centre.</summary>
    public float _Elements_Spread, _Elements_Offset;

    /// <summary>All slices are the same size, whatever their weights.</summary>
    public bool _Elements_EqualDistribution;

    /// <summary>The parent of the pegs.</summary>
    public Node? _Knots;

    public float _KnotsOffset;

    List<Node> mKnots = [];
    int mForceReward = NotForced;

    /// <summary>The pointer's bend, and the wheel's turn, at which a peg slips off the pointer.</summary>
    public float mSelectorMaxAngle { get; private set; }

    public float mWheelMaxAngleForKnot { get; private set; }

    /// <summary>The pointer's place in degrees clockwise from the top.</summary>
    public float SelectorAngle => 90 * (int)_SelectorDirection;

    public override void ApplyLayout()
    {
        mForceReward = NotForced;
        base.ApplyLayout();
        _Wheel.Rotation = 0;
        if (mRewards.Count == 0)
            return;

        var first = -SizeOf(mRewards[0]) / 2;
        var angle = first;
        foreach (var slice in mRewards.OfType<PrizeWheel_Reward>())
        {
            slice._Separator?.SetActive(true);
            slice.ApplyLayout(this, angle, SizeOf(slice) - _Elements_Spread);
            angle += SizeOf(slice);
        }

        PlaceSelector();
        ApplyLayout_Knots(first);
        (mSelectorMaxAngle, mWheelMaxAngleForKnot) = GetSelectorAngles();
    }

    public override void FilterRewards() => mRewards.RemoveAll(reward => !reward.Node.IsActiveInScene);

    /// <summary>Spaces the pegs evenly, whatever the sizes of the slices.</summary>
    public virtual void ApplyLayout_Knots(float firstAngle)
    {
        mKnots = [.. _Knots?.Children.Where(peg => peg.IsActive) ?? []];
        foreach (var (index, peg) in mKnots.Index())
            SwingTo(peg, _KnotsOffset + firstAngle - 360f * index / mKnots.Count);
    }

    /// <summary>Moves a node round the centre, at its distance, with its top pointing outwards.</summary>
    static void SwingTo(Node node, float degrees) =>
        node.Turned(degrees).At(Vector2.UnitY.Turned(degrees) * node.LocalPosition.Length());

    float SizeOf(MiniGame_Reward slice) =>
        360 * (_Elements_EqualDistribution ? 1f / mRewards.Count : slice.Probability / TotalWeight);

    void PlaceSelector()
    {
        if (_Selector == null)
            return;

        if (_AnchorSelectorToCenter)
            _Selector.At(0, 0).Turned(180 - SelectorAngle);
        else
            SwingTo(_Selector, -SelectorAngle);
        (mSelectorElasticStartTime, mSelectorElasticStartAngle) = (LongAgo, _Selector.Rotation);
    }
}
