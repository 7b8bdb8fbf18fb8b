namespace Brindlepop.Game.Core;

/// <summary>The level record: the level file loaded last, and the live ball supply. It outlives scenes.</summary>
public static class LevelData
{
    const float StartingLimit = 40;

    static float limitAmount = StartingLimit;

    /// <summary>The kinds by row and column, the top row first; 0 is an empty cell.</summary>
    public static int[,] map { get; private set; } = new int[LevelFile.Rows, LevelFile.Columns];

    /// <summary>The number of babies to rescue.</summary>
    public static float target_num { get; private set; }

    /// <summary>The balls that the level starts with.</summary>
    public static float MaxAmount { get; private set; }

    /// <summary>The balls left, never below 0.</summary>
    public static float LimitAmount
    {
        get => limitAmount;
        set => limitAmount = MathF.Max(0, value);
    }

    /// <summary>
    /// Which of blue, green, red and yellow any level of this run has held, keyed 0, 1, ... as they were met.
    /// </summary>
    public static Dictionary<int, BallColor> colorsDict { get; } = [];

    /// <summary>The next key of <see cref="colorsDict"/>.</summary>
    public static int key => colorsDict.Count;

    /// <summary>Whether the level has each free item, in gauge order.</summary>
    public static bool[] Id_item { get; } = new bool[LevelFile.Gauges];

    /// <summary>What a match adds to each gauge, of which 1 is full.</summary>
    public static float[] Value_Item { get; } = new float[LevelFile.Gauges];

    /// <summary>The boost in each slot of the booster bar, or <see cref="LevelFile.NoBoost"/>.</summary>
    public static int[] Boost { get; } = new int[LevelFile.BoostSlots];

    /// <summary>The colour of the first launcher bubble, or 0 for any.</summary>
    public static int firstColor { get; private set; }

    public static int star1 { get; private set; }
    public static int star2 { get; private set; }
    public static int star3 { get; private set; }

    /// <exception cref="LevelFileException">The file is missing or malformed; the record is left as it was.</exception>
    public static void LoadDataFromXML(int currentLevel)
    {
        try
        {
            ProcessGameDataFromXML(
                Assets.Text(LevelFile.PathOf(currentLevel)) ?? throw new LevelFileException("The file is missing."));
        }
        catch (Exception exception) when (exception is LevelFileException or IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException($"Level {currentLevel} could not be loaded. {exception.Message}", exception);
        }
    }

    /// <summary>
    /// Loads a level for its popup. A bad file is only logged here: the player is told if they start it.
    /// </summary>
    public static void Preload(int level)
    {
        try
        {
            LoadDataFromXML(level);
        }
        catch (LevelFileException exception)
        {
            Log.Error(exception.Message);
        }
    }

    /// <summary>A property that the file lacks keeps its value from the load before.</summary>
    public static void ProcessGameDataFromXML(string xmlString)
    {
        var file = LevelFile.Parse(xmlString);
        map = file.Tiles;
        target_num = file.Target ?? target_num;
        firstColor = file.FirstColor ?? firstColor;
        (star1, star2, star3) = (file.Stars[0] ?? star1, file.Stars[1] ?? star2, file.Stars[2] ?? star3);
        if (file.Balls is { } balls)
            MaxAmount = limitAmount = balls;

        for (var slot = 0; slot < Boost.Length; slot++)
            Boost[slot] = file.Boosts[slot] ?? Boost[slot];
        for (var gauge = 0; gauge < Value_Item.Length; gauge++)
            Id_item[gauge] = (Value_Item[gauge] = file.Gains[gauge] ?? Value_Item[gauge]) != 0;

        foreach (BallColor kind in map)
        {
            if (kind is >= BallColor.blue and <= BallColor.yellow && !colorsDict.ContainsValue(kind))
                colorsDict[key] = kind;
        }
    }

    /// <summary>Back to the values of a run that has loaded nothing.</summary>
    internal static void Reset()
    {
        map = new int[LevelFile.Rows, LevelFile.Columns];
        (target_num, MaxAmount, limitAmount, firstColor, star1, star2, star3) = (0, 0, StartingLimit, 0, 0, 0, 0);
        colorsDict.Clear();
        Array.Clear(Id_item);
        Array.Clear(Value_Item);
        Array.Clear(Boost);
    }
}
