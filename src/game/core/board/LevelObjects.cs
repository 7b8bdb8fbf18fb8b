namespace Brindlepop.Game.Core;

/// <summary>The names by which a level's objects are found or told apart, and the paths of its templates.</summary>
public static class LevelObjects
{
    public const string Board = "-Meshes", Bubbles = "-Ball", DangerLine = "GameOverBorder";
    public const string TopBorder = "TopBorder", BottomBorder = "bottomBorder";
    public const string Catapult = "boxCatapult", SecondSlot = "boxSecond", FirstSlot = "boxFirst";
    public const string MainLine = "main_line", Swap = "Change", Characters = "Char";
    public const string Canvas = "Canvas", Gauges = "Items", TargetIcon = "Target_Icon";
    public const string ReadyBanner = "ReadyGo", WinBanner = "PreComplete";
    public const string FewBallsBanner = "PreOutOfMoves", TenBallsButton = "+10ball";

    public const string BubbleTemplate = "Prefabs/ball";

    public static string VisualOf(BallColor kind) => $"Balls/{(int)kind}";
}
