namespace Brindlepop.Game.Screens;

/// <summary>The reward popup: shows what a grant has just delivered.</summary>
public sealed class Result_Pop(Node successPanel, Node failurePanel, Node Items) : Component
{
    public const int Success = 1;

    /// <summary>The name of the label under each item.</summary>
    public const string AmountLabel = "Amount";

    const float Gap = 24;

    /// <summary>The scene's reward popup, open or not.</summary>
    public static Result_Pop InScene => Scene.Roots.SelectMany(root => root.AllInBranch<Result_Pop>()).First();

    /// <summary>The success panel's button.</summary>
    public required Node CloseButton { get; init; }

    /// <summary>Shows a grant, and saves it first so that what the player has seen is never lost.</summary>
    public void Announce(RewardSummary granted)
    {
        Prefs.Save();
        OpenResul(Success, granted);
    }

    public void OpenResul(int Result, RewardSummary arr)
    {
        Node.SetActive(true);
        successPanel.SetActive(Result == Success);
        failurePanel.SetActive(Result != Success);
        if (Result == Success)
            activeItem(arr);
    }

    public void activeItem(RewardSummary arr)
    {
        foreach (var slot in Enum.GetValues<RewardSlot>())
        {
            var item = Items.Children[(int)slot];
            item.SetActive(arr[slot] > 0);
            if (arr[slot] > 0 && slot != RewardSlot.AdsRemoved)
                item.Child(AmountLabel).Get<Label>().Text = $"+{arr[slot]}";
        }

        CloseRanks([.. Items.Children.Where(item => item.IsActive)]);
    }

    /// <summary>Centres the items that are shown in rows, as large as the room for them allows.</summary>
    void CloseRanks(Node[] shown)
    {
        var rows = shown.Length switch { <= 3 => 1, <= 8 => 2, _ => 3 };
        var columns = (shown.Length + rows - 1) / rows;
        foreach (var (index, item) in shown.Index())
        {
            var step = item.Size + new Vector2(Gap);
            var fit = Items.Size / (step * new Vector2(Math.Max(columns, 3), rows));
            var (row, column) = Math.DivRem(index, columns);
            var inRow = Math.Min(columns, shown.Length - row * columns);
            item.Scale = new(MathF.Min(fit.X, fit.Y));
            item.LocalPosition = new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row) * step * item.Scale;
        }
    }
}
