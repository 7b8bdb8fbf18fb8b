using System.Globalization;

namespace Brindlepop.Game.Screens;

/// <summary>Lets its canvas follow the height on squat screens.</summary>
public sealed class FixResolutionCanvas : Component
{
    /// <summary>The screen's height over its width, with two decimals.</summary>
    public string screenRatio { get; private set; } = "";

    protected override void OnWake()
    {
        var (ratio, canvas) = (Screen.Tallness, Node.Get<Canvas>());
        screenRatio = ratio.ToString("F2", CultureInfo.InvariantCulture)[..4];
        canvas.MatchHeight = ratio switch
        {
            < 1.55f => 1,
            > 1.55f and < 1.6f => 0.75f,
            _ => canvas.MatchHeight,
        };
    }
}
