namespace Brindlepop.Game.Core;

/// <summary>The score bar, which fills toward the third star and places the first two stars along itself.</summary>
public sealed class ProgressBarScript : Component
{
    Slider slider = null!;

    /// <summary>The slider's value when the bar is full.</summary>
    float maxWidth;

    public static ProgressBarScript Instance { get; private set; } = null!;

    public void UpdateDisplay(float x) => slider.Value = MathF.Min(maxWidth * x, maxWidth);

    public void ResetBar() => UpdateDisplay(0);

    public void AddValue(float x) => UpdateDisplay(slider.Value / maxWidth + x);

    /// <summary>Whether the bar was full, in which case it is emptied.</summary>
    public bool IsFull()
    {
        var full = slider.Value >= maxWidth;
        if (full)
            ResetBar();
        return full;
    }

    public void PrepareStars()
    {
        Place(Node.Child("Star1"), LevelData.star1, nudge: 3);
        Place(Node.Child("Star2"), LevelData.star2, nudge: 5);
    }

    protected override void OnStart()
    {
        Instance = this;
        slider = Node.Get<Slider>();
        maxWidth = slider.Value;
        ResetBar();
        PrepareStars();
    }

    void Place(Node star, int score, float nudge)
    {
        if (LevelData.star3 <= 0)
            return;

        var (percent, width) = (100L * score / LevelData.star3, Node.Size.X);
        star.LocalPosition = star.LocalPosition with { X = percent * width / 100 - width / 2 + nudge };
    }
}
