namespace Brindlepop.Game.Scenes;

/// <summary>What is drawn over what. The board and the characters use the numbers between backdrop and HUD.</summary>
public static class DrawOrders
{
    public const int Backdrop = -100;

    /// <summary>A notice in a level's sky, behind the board, the aim and the characters.</summary>
    public const int SkyToasts = -50;

    public const int Walls = 1, LauncherBack = 3, AimDots = 4;
    public const int LoadedBubble = 5, LauncherCup = 6, QueuedBubble = 8, BoardBubble = 9, LauncherFront = 10;

    /// <summary>The first of twelve orders, which put the nearer of the rescued babies in front.</summary>
    public const int Babies = 11;

    /// <summary>Over the bubbles that it hides.</summary>
    public const int Smoke = 15;

    public const int Characters = 25, FallingBubble = 30, Effects = 50;
    public const int Hud = 100;

    /// <summary>What flies to a counter or a gauge.</summary>
    public const int OverHud = 110;

    /// <summary>Over its own fire, which burns on the HUD canvas.</summary>
    public const int Dragon = 150;

    public const int Pages = 200;

    /// <summary>Popups that open over a page without being one, such as the reward popup.</summary>
    public const int Overlays = 300;

    public const int Toasts = 400;
    public const int LoadingCover = 500;
}
