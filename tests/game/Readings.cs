namespace Brindlepop.Game.Tests;

/// <summary>What tests all over the game look at.</summary>
static class Readings
{
    public static int Coins => InitScript.Instance.Gems;

    public static string CurrentPage => popupcontroller.instance.currentPage;
}
