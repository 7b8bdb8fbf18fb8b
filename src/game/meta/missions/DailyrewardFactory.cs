/*
 * Turns the JSON mission table into the player's mission list. The first load with a readable
 * table draws row ids and stores them in Prefs; later loads filter the table by those ids, so the
 * same list comes back until ResetKey clears the drawn mark. Reveal and claim flags are stored by
 * the setters of DailyReward.
 */
using System.Text.Json;

namespace Brindlepop.Game.Meta;

/// <summary>Reads the mission table and draws the player's missions from it, once per installation.</summary>
public static class DailyrewardFactory
{
    /// <summary>
    /// With one hard and one online mission this makes six.
    /// </summary>
    const int EasyPicks = 4;

    // The pools hold row ids. A share mission is drawn and stored like the others, but never offered.
    static readonly int[] EasyPool = [0, 2, 8, 9, 10, 11, 16, 19, 21];
    static readonly int[] HardPool = [1, 12, 13, 14, 15, 20, 22];
    static readonly int[] SharePool = [3, 4, 5, 6, 7];
    static readonly int[] OnlinePool = [17, 18];

    /// <summary>The drawn missions in the table's order, or none when the table is at fault.</summary>
    public static List<DailyReward> LoadDailyRewardsData(string text)
    {
        if (Rows(text) is not { } rows)
            return [];

        // Drawing waits until the table has been read, so a faulty table does not use up the draw.
        if (Prefs.GetInt(PrefKeys.MissionsDrawn) == 0)
            Draw();

        var drawn = Enumerable.Range(0, EasyPicks).Select(PrefKeys.EasyMission)
            .Concat([PrefKeys.HardMission, PrefKeys.OnlineMission])
            .Select(key => Prefs.GetInt(key)).ToHashSet();
        try
        {
            // Remove succeeds once per id, so a repeated id yields one mission. Rows are built
            // before they are filtered, so a fault in an undrawn row also empties the list.
            return [.. rows.Select(Mission).Where(mission => drawn.Remove(mission.Id))];
        }
        catch (Exception exception) when (IsTableFault(exception))
        {
            Log.Error("A row of the mission table is incomplete", exception);
            return [];
        }
    }

    /// <summary>Clears the draw, the play time, the toasts, the chests and each row's flags, but no counter.</summary>
    public static void ResetKey(string text)
    {
        Prefs.SetInt(PrefKeys.MissionsDrawn, 0);
        TimerManager.instance.countTime = 0;
        foreach (var key in ConfigManager.ToastFlags.Append(PrefKeys.MissionsClaimed).Concat(PrefKeys.ChestOpened))
            Prefs.SetInt(key, 0);

        var rowCount = Rows(text)?.Length ?? 0;
        for (var position = 0; position < rowCount; position++)
        {
            Prefs.Delete(PrefKeys.MissionRevealed(position));
            Prefs.Delete(PrefKeys.MissionClaimed(position));
        }
    }

    public static void SaveClaimClient(DailyReward record) => record.IsClaim = 1;

    public static void SaveReveal(int index, IReadOnlyList<DailyReward> list) => list[index].IsReveal = 1;

    public static void SaveClaim(int index, IReadOnlyList<DailyReward> list) => SaveClaimClient(list[index]);

    static void Draw()
    {
        Prefs.SetInt(PrefKeys.ShareMission, Rand.Pick(SharePool));
        Prefs.SetInt(PrefKeys.HardMission, Rand.Pick(HardPool));
        Prefs.SetInt(PrefKeys.OnlineMission, Rand.Pick(OnlinePool));
        foreach (var (pick, id) in RandomTools.PickRandom(EasyPool, EasyPicks).Index())
            Prefs.SetInt(PrefKeys.EasyMission(pick), id);
        // Set last, so that a draw cut short is made again by the next load.
        Prefs.SetInt(PrefKeys.MissionsDrawn, 1);
    }

    static JsonElement[]? Rows(string text)
    {
        try
        {
            return [.. JsonElement.Parse(text).GetProperty("dailyreward").EnumerateArray()];
        }
        catch (Exception exception) when (IsTableFault(exception))
        {
            Log.Error("The mission table cannot be read", exception);
            return null;
        }
    }

    /// <summary>
    /// Id comes first because the setters of IsReveal and IsClaim write to Prefs under it. The
    /// flags are read by row position, so a row's id has to equal its position: id 8 belongs to the
    /// ninth row. The table's own flags count only where none is stored.
    /// </summary>
    static DailyReward Mission(JsonElement row, int position)
    {
        return new()
        {
            Id = Number("id"),
            IsReveal = Prefs.GetInt(PrefKeys.MissionRevealed(position), Number("isRevealed")),
            IsClaim = Prefs.GetInt(PrefKeys.MissionClaimed(position), Number("isClaimed")),
            StrInfor = Text("strInfor"),
            GiftReward = Number("giftreward"),
            ValueMax = Number("value"),
            Type = (MissionType)Number("type"),
        };

        string Text(string member) => row.GetProperty(member).ToString();

        int Number(string member) => Core.Util.Utils.GetInt(Text(member));
    }

    /// <summary>
    /// In this order: malformed JSON, a missing member, and an element of the wrong kind, such as a
    /// dailyreward that is no array.
    /// </summary>
    static bool IsTableFault(Exception exception) =>
        exception is JsonException or KeyNotFoundException or InvalidOperationException;
}
