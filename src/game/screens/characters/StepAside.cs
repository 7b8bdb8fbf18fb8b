namespace Brindlepop.Game.Screens;

/// <summary>
/// Walks the cats off the side of the screen when a lesson's hand comes over the cat's face, and back once the lesson's
/// hands are gone. On a narrow screen the gauges at the cat's side are that close to it, and a hand that points at one
/// comes from the cat's side.
/// </summary>
public sealed class StepAside : Component
{
    const float StepSeconds = 0.35f;

    /// <summary>The cats, of which one is shown, and which move together.</summary>
    public required Node[] Cats { get; init; }

    /// <summary>Where the cat's face is while it stands at its place.</summary>
    public required Node Face { get; init; }

    /// <summary>How far the cats go, in their parent's units.</summary>
    public required float Distance { get; init; }

    /// <summary>The pictures of the lesson's hands, which count while they are shown.</summary>
    public Node[] Hands { get; set; } = [];

    Vector2[] places = [];
    bool isAside;

    protected override void OnWake() => places = [.. Cats.Select(cat => cat.LocalPosition)];

    protected override void OnFrame()
    {
        // A hand that only grazes the face as it pokes would otherwise send the cat to and fro.
        var face = Face.WorldRect;
        var aside = false;
        for (var hand = 0; hand < Hands.Length && !aside; hand++)
            aside = Hands[hand].IsActiveInScene && (isAside || Hands[hand].WorldRect.Overlaps(face));
        if (aside == isAside)
            return;

        isAside = aside;
        var step = new Vector2(aside ? Distance : 0, 0);
        for (var cat = 0; cat < Cats.Length; cat++)
            Tween.MoveLocalTo(Cats[cat], places[cat] + step, StepSeconds, Ease.InOutQuad);
    }
}
