namespace Brindlepop.Game.Bubbles;

/// <summary>A reward's icon, which flies to its place whenever it is shown and then hides its parent.</summary>
public sealed class effectGiftItem : Component
{
    Vector2 posStart;

    /// <summary>Where it flies to, in its parent's units.</summary>
    public Vector2 posTarget { get; init; }

    public void endmove() => Run(delay());

    protected override void OnEnable()
    {
        posStart = Node.LocalPosition;
        Tween.MoveLocalTo(Node, posTarget, 1, Ease.InOutBack).After(0.5f).Then(endmove);
    }

    Routine delay()
    {
        yield return Wait.Seconds(0.5f);
        SoundBase.Play(s => s.Itemfree_tapped);
        yield return Wait.Seconds(1.5f);
        Node.LocalPosition = posStart;
        Node.Parent?.SetActive(false);
    }
}
