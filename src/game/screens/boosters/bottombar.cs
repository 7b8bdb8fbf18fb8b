namespace Brindlepop.Game.Screens;

/// <summary>The booster bar: a tray as wide as the level's boosts need.</summary>
public sealed class bottombar : Component
{
    const float FirstSlotWidth = 220, SlotWidth = 160;

    /// <summary>A hidden button for each stocked boost.</summary>
    public required IReadOnlyDictionary<BoostType, Node> Buttons { get; init; }

    public void resizebottombar()
    {
        List<Node> shown =
            [.. LevelData.Boost.Distinct().Select(slot => Buttons.GetValueOrDefault((BoostType)slot)).OfType<Node>()];
        foreach (var (index, button) in shown.Index())
        {
            Node.Size += new Vector2(Node.Size.X == 0 ? FirstSlotWidth : SlotWidth, 0);
            button.LocalPosition = button.LocalPosition with { X = (index - (shown.Count - 1) / 2f) * SlotWidth };
            button.SetActive(true);
        }

        Node.SetActive(shown.Count > 0);
    }

    /// <summary>Keeps a double tap from spending two boosts, or from taking one straight back.</summary>
    public void IgnoreSecondTap() => Node.Get<DoubleTapGuard>().Restart();
}
