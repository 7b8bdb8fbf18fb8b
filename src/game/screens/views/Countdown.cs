namespace Brindlepop.Game.Screens;

/// <summary>Shows a time left as hours, minutes and seconds, at no cost while the second stays the same.</summary>
public sealed class Countdown(Label label)
{
    long shown = -1;

    /// <summary>All the hours, however many: 30 hours read "30:00:00".</summary>
    public static string Text(double seconds)
    {
        var whole = Whole(seconds);
        return $"{whole / 3600:D2}:{whole / 60 % 60:D2}:{whole % 60:D2}";
    }

    /// <summary>Minutes and seconds, for a wait of under an hour.</summary>
    public static string ShortText(int seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    /// <summary>Minutes and seconds, with the hours in front once there are any.</summary>
    public static string CompactText(int seconds) => seconds < 3600 ? ShortText(seconds) : Text(seconds);

    public void Show(double seconds)
    {
        if (Whole(seconds) != shown)
            label.Text = Text(shown = Whole(seconds));
    }

    static long Whole(double seconds) => (long)Math.Max(0, seconds);
}
