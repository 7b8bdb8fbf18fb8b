using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

/// <summary>Starts the game on a stored profile, and reads what the reward pages show.</summary>
static class TestRewards
{
    public static int DayOfStart => DailyGift.DayNumber(new HeadlessOptions().StartDate);

    /// <summary>A returning player without coins, who has had today's gift unless the values say otherwise.</summary>
    public static PrefsData Profile(params IEnumerable<(string Key, int Value)> values)
    {
        var prefs = PrefsData.Empty();
        foreach (var (key, value) in values.Prepend(("PrevDay", DayOfStart)).Prepend(("Lauched", 1)))
            prefs.Ints[key] = value;
        return prefs;
    }

    public static HeadlessHost OpenMenu(params IEnumerable<(string Key, int Value)> values) =>
        new(new() { Prefs = Profile(values) });

    public static bool HasBadge(string button) => Scene.Get(button).Child("badge").IsActive;

    /// <summary>The items on the reward popup, such as "Coins +20".</summary>
    public static List<string> RewardsShown() =>
    [
        .. Result_Pop.InScene.Node.Branch()
            .Where(node => node is { Name: Result_Pop.AmountLabel, IsActiveInScene: true })
            .Select(amount => $"{amount.Parent!.Name} {amount.Get<Label>().Text}"),
    ];
}
