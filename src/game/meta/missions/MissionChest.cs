namespace Brindlepop.Game.Meta;

/// <summary>One of the missions panel's chests: closed, then open and waiting to be tapped, then taken.</summary>
public sealed record MissionChest(int OpensAt, string GoalColor, int Coins)
{
    public Node Closed = null!, Open = null!, Taken = null!;
    public Label Count = null!;

    public void Show(int claims, bool taken)
    {
        Count.Text = $"{claims} / <color={GoalColor}><size=22>{OpensAt}</size></color>";

        var earned = claims >= OpensAt;
        Closed.SetActive(!earned);
        Open.SetActive(earned && !taken);
        Taken.SetActive(earned && taken);
    }
}
