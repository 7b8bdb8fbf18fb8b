namespace Brindlepop.Game.Scenes;

/// <summary>What is drawn over what. The board and the characters use the small numbers between backdrop and HUD.</summary>
public static class DrawOrders
{
    public const int Backdrop = -100;

    /// <summary>Over the bubbles that it hides.</summary>
    public const int Smoke = 15;

    public const int Hud = 100;

    /// <summary>Over its own fire, which burns on the HUD canvas.</summary>
    public const int Dragon = 150;

    public const int Pages = 200;

    /// <summary>Popups that open over a page without being one, such as the reward popup.</summary>
    public const int Overlays = 300;

    public const int Toasts = 400;
    public const int LoadingCover = 500;
}
