namespace Brindlepop.Game.Meta;

/// <summary>A slice of the <see cref="PrizeWheel"/>. It reaches clockwise from its node's "up".</summary>
public class PrizeWheel_Reward : MiniGame_Reward
{
    /// <summary>The picture of the prize.</summary>
    public Node _Content = null!;

    /// <summary>The content turns with the wheel instead of staying upright.</summary>
    public bool _RotateContent;

    /// <summary>The line at the slice's start.</summary>
    public Node? _Separator;

    /// <summary>Tells the background its share of the full circle.</summary>
    public Action<float>? _OnBackgroundSetFillAmount;

    public override void Show(Node? parent) { }

    public override void Hide() { }

    /// <summary>Makes the slice <paramref name="size"/> degrees wide, from that far clockwise of the pointer.</summary>
    public virtual void ApplyLayout(PrizeWheel wheel, float angle, float size)
    {
        var turn = 360 - angle - wheel.SelectorAngle;
        var place = Vector2.UnitY.Turned(turn + (360 - size) / 2) * wheel._Elements_Offset;
        CollapseTransform(Node);
        Node.Turned(turn).At(place);
        _Separator?.Turned(turn).At(place);
        _OnBackgroundSetFillAmount?.Invoke(size / 360);

        CollapseTransform(_Content);
        _Content.LocalPosition = Vector2.UnitY.Turned(-size / 2) * _Content.LocalPosition.Length();
        _Content.Rotation = _RotateContent ? wheel.SelectorAngle - size / 2 : 360 - turn;
    }

    public virtual void SpinningUpdate()
    {
        if (!_RotateContent)
            _Content.WorldRotation = 0;
    }

    /// <summary>Anchors a node to its parent's centre, leaving it as large as it is and where it is.</summary>
    public static void CollapseTransform(Node rect)
    {
        if (rect is { Anchor: { } anchor, Parent: { } parent })
            rect.LocalPosition += parent.Rect.At(anchor) - parent.Rect.Center;
        (rect.StretchX, rect.StretchY, rect.Anchor) = (null, null, Anchors.Center);
    }
}
