namespace Brindlepop.Game.Meta;

/// <summary>A day's tile in the gift calendar.</summary>
public sealed class GiftDay : Component
{
    /// <summary>The clip that teases the next gift.</summary>
    public const string Shake = "item_shake";

    /// <summary>The tile's two views, and the marking of the gift that comes next.</summary>
    public Node Waiting = null!, Taken = null!, Highlight = null!;

    public Label WaitingTitle = null!, TakenTitle = null!, Coins = null!;

    public void Describe(int day)
    {
        WaitingTitle.Text = TakenTitle.Text = DailyGift.NameOf(day);
        Coins.SetNumber(DailyGift.CoinsOf(day));
    }

    public void Show(bool taken, bool next)
    {
        Waiting.SetActive(!taken);
        Taken.SetActive(taken);
        Highlight.SetActive(next);
    }

    public void Tease() => Node.Get<ClipPlayer>().Play(Shake);
}
