namespace Brindlepop.Game.Services;

/// <summary>Cleans the texts that come from outside before the ad layer uses them.</summary>
public static class MyAPIExtention
{
    public static string CheckCorrect(this string? text) => text?.Replace("\r", "") ?? "";
}
