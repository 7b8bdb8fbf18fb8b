namespace Brindlepop.Game.Meta;

// The pointer: each passing peg pushes it aside with a click, and it springs back.
public partial class PrizeWheel
{
    const int NoPeg = -1;
    const float ShortestSpring = 0.01f, UsualSpringPeriod = 0.3f;

    /// <summary>The pointer's spring. An amplitude or a period of 0 stands for the usual one.</summary>
    public float _SelectorElasticDuration = 1, _SelectorElasticAmplitud, _SelectorElasticPeriod;

    public Sound[] _Sounds_KnotCollision = [];
    public float _Sound_KnotCollision_MinVolume = 0.2f, _Sound_KnotCollision_MaxVolume = 1;

    /// <summary>Plays a peg's click at a volume.</summary>
    public Action<Sound, float>? _PlayKnotSound;

    double mSelectorElasticStartTime;
    float mSelectorElasticStartAngle;

    /// <summary>The pointer, if it stands where there are pegs to bend it.</summary>
    Node? BendingSelector => mKnots.Count > 0 && !_AnchorSelectorToCenter ? _Selector : null;

    /// <summary>From the pointer's pivot to its tip.</summary>
    static float LengthOf(Node pointer) => pointer.Size.Y * pointer.Pivot.Y;

    static float RadiusOf(Node peg) => peg.Size.Length() / 2;

    /// <summary>How near the pointer's middle line a peg's centre can come.</summary>
    static float Clearance(Node pointer, Node peg) => pointer.Size.X * (1 - pointer.Pivot.X) + RadiusOf(peg);

    static Vector2 QuarterTurned(Vector2 vector) => new Vector2(vector.Y, -vector.X).Direction();

    /// <summary>The rotation at which the pointer points that way.</summary>
    static float Pointing(Vector2 direction) => new Vector2(-direction.Y, direction.X).Angle();

    static float RestAngle(Node pointer) => Pointing(-pointer.LocalPosition);

    (float Selector, float Wheel) GetSelectorAngles()
    {
        if (BendingSelector is not { } pointer || pointer.LocalPosition == default)
            return default;

        // With the pivot straight above the centre, the pointer's tip crosses the circle of the pegs at (x, y).
        var (pivot, pegs) = (pointer.LocalPosition.Length(), mKnots[0].LocalPosition.Length());
        var length = LengthOf(pointer);
        var y = (pivot * pivot + pegs * pegs - length * length) / (2 * pivot);
        var x = MathF.Sqrt(MathF.Abs(pegs * pegs - y * y));
        var clearance = Clearance(pointer, mKnots[0]);
        return (Pointing(new(x, y - pivot)) + new Vector2(length, clearance).Angle(),
            new Vector2(pegs, clearance + x).Angle());
    }

    float BentShare(Node pointer) => mSelectorMaxAngle > 0
        ? MathF.Min(1, MathF.Abs(Geometry.TurnBetween(RestAngle(pointer), pointer.Rotation)) / mSelectorMaxAngle)
        : 0;

    /// <summary>Bends the pointer round the peg that touches it, or lets it spring. True once it is at rest.</summary>
    bool UpdateSelector(ref int currentPeg, bool rotatingBack)
    {
        if (BendingSelector is not { } pointer)
            return true;

        var contact = PegTouching(pointer);
        if (!rotatingBack)
        {
            if (contact != NoPeg && contact != currentPeg)
                Click();
            currentPeg = contact;
        }

        if (contact == NoPeg || contact != currentPeg)
            return SpringBack(pointer);

        var toPeg = PlaceOf(mKnots[contact]) - pointer.LocalPosition;
        pointer.Rotation = Pointing(toPeg + Clearance(pointer, mKnots[contact]) * QuarterTurned(toPeg));
        (mSelectorElasticStartTime, mSelectorElasticStartAngle) = (Time.Now, pointer.Rotation);
        return false;
    }

    Vector2 PlaceOf(Node peg) => peg.LocalPosition.Turned(_Wheel.Rotation);

    int PegTouching(Node pointer)
    {
        var pivot = pointer.LocalPosition;
        for (var index = 0; index < mKnots.Count; index++)
        {
            var (peg, place) = (mKnots[index], PlaceOf(mKnots[index]));
            if (Vector2.Dot(pivot, QuarterTurned(place)) > -Clearance(pointer, peg)
                && Vector2.Distance(pivot, place) <= LengthOf(pointer) + RadiusOf(peg))
                return index;
        }

        return NoPeg;
    }

    void Click()
    {
        if (_Sounds_KnotCollision.Length == 0)
            return;

        var volume = Rand.Range(_Sound_KnotCollision_MinVolume, _Sound_KnotCollision_MaxVolume);
        _PlayKnotSound?.Invoke(Rand.Pick(_Sounds_KnotCollision), volume);
    }

    bool SpringBack(Node pointer)
    {
        if (_SelectorElasticDuration <= 0)
            _SelectorElasticDuration = ShortestSpring;

        var time = (float)(Time.Now - mSelectorElasticStartTime) / _SelectorElasticDuration;
        var rest = RestAngle(pointer);
        var change = Geometry.TurnBetween(mSelectorElasticStartAngle, rest);
        pointer.Rotation = time >= 1 ? rest : rest + Swing(change, time);
        return time >= 1;
    }

    /// <summary>How far from its end an elastic ease-out over that change is, at a share of its time.</summary>
    float Swing(float change, float time)
    {
        var period = _SelectorElasticPeriod == 0 ? UsualSpringPeriod : _SelectorElasticPeriod;
        var (amplitude, phase) = _SelectorElasticAmplitud > MathF.Abs(change)
            ? (_SelectorElasticAmplitud, MathF.Asin(change / _SelectorElasticAmplitud))
            : (change, MathF.PI / 2);
        return amplitude * MathF.Pow(2, -10 * time) * MathF.Sin(time * MathF.Tau / period - phase);
    }
}
