namespace Brindlepop.Game.Meta;

/// <summary>The stored end of the period in which levels cost no life.</summary>
public static class UnlimitedLives
{
    /// <summary>The whole seconds until the end; 0 or less once it has passed.</summary>
    public static int SecondsLeft() => int.CreateSaturating((End() - Clock.Trusted).TotalSeconds);

    /// <summary>Adds hours to a running period, or starts one now.</summary>
    public static void Extend(int hours) =>
        StoredDate.Write(PrefKeys.UnlimitedLivesEnd, (SecondsLeft() > 0 ? End() : Clock.Trusted).AddHours(hours));

    static DateTime End() =>
        StoredDate.Read(PrefKeys.UnlimitedLivesEnd) ?? StoredDate.WriteLongAgo(PrefKeys.UnlimitedLivesEnd);
}
