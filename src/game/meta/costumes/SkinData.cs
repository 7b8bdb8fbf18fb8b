using System.Text.Json;

namespace Brindlepop.Game.Meta;

/// <summary>The app-wide costume record: what is owned, and which cat wears what at the launcher.</summary>
public sealed class SkinData : Component
{
    /// <summary>The two characters.</summary>
    public const int Blue = 0, Pink = 1;

    /// <summary>How many costumes each character has.</summary>
    public const int length_blue = 8, leng_pink = 7;

    /// <summary>The worn character and its worn costume.</summary>
    public int NumbChar, NumbFashion;

    /// <summary>The owned costumes, in the order in which they were bought.</summary>
    public List<int> blue_skins = [0], pink_skins = [];

    /// <summary>The coin shop has just been left, so the costume page under it refreshes itself.</summary>
    public bool isPriority;

    public static SkinData main { get; private set; } = null!;

    public static int CostumeCount(int character) => character == Blue ? length_blue : leng_pink;

    /// <summary>The skin of a cat's rig that shows that costume.</summary>
    public static string SkinName(int costume) => $"skin_{costume}";

    public List<int> OwnedBy(int character) => character == Blue ? blue_skins : pink_skins;

    public bool IsWorn(int character, int costume) => (NumbChar, NumbFashion) == (character, costume);

    public void SaveSkinData()
    {
        var stored = new Stored(blue_skins, pink_skins, NumbChar, NumbFashion);
        Prefs.SetText(PrefKeys.Costumes, JsonSerializer.Serialize(stored));
        Prefs.Save();
    }

    protected override void OnWake()
    {
        if (!this.BecomesAppWide(main))
            return;

        main = this;
        if (Prefs.GetText(PrefKeys.Costumes) is { Length: > 0 } text)
            Load(text);
        else
            CarryOverPinkCat();
        SaveSkinData();
    }

    static Stored Parse(string text) =>
        JsonSerializer.Deserialize<Stored>(text) is { NumbChar: Blue or Pink, NumbFashion: >= 0 } stored
        && stored.NumbFashion < CostumeCount(stored.NumbChar)
            ? stored
            : throw new JsonException("The worn costume does not exist.");

    void Load(string text)
    {
        try
        {
            (var blue, var pink, NumbChar, NumbFashion) = Parse(text);
            (blue_skins, pink_skins) = (blue ?? [], pink ?? []);
        }
        catch (JsonException exception)
        {
            Log.Error($"The costume record cannot be read; it is kept as {PrefKeys.UnreadableCostumes}.", exception);
            Prefs.SetText(PrefKeys.UnreadableCostumes, text);
        }
    }

    void CarryOverPinkCat()
    {
        if (Prefs.GetInt(PrefKeys.OldPinkCat) <= 2)
            return;

        pink_skins.Add(0);
        NumbChar = Pink;
        Prefs.Delete(PrefKeys.OldPinkCat);
    }

    sealed record Stored(List<int>? blue_skins, List<int>? pink_skins, int NumbChar, int NumbFashion);
}
