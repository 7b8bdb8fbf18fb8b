/*
 * Lays out bubbles, effects, costumes, backgrounds and level boards in captioned grids, one
 * picture to a grid. Sheets names each grid and gives it a delegate for its items, and
 * PictureSheet calls that delegate only after the game has been started, so the nodes are made
 * within the running game. The finished grid is then scaled to the square screen and pictured.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Playtest;

// Contact sheets: many things side by side, drawn by the game's own renderer.
public static partial class Itinerary
{
    const int SheetPixels = 2000, BoardsPerSheet = 30;

    /// <summary>A bubble's width on a sheet, and the distance between the rows of a board.</summary>
    const float BubbleWidth = 0.6f / Camera.ArtScale, RowHeight = BubbleWidth * 0.866f;

    static readonly dataBall Kinds = new();

    /// <summary>
    /// The boards split into 570 / 30 = 19 sheets, from boards-001-030 to boards-541-570.
    /// </summary>
    static IEnumerable<Stop> Sheets() =>
    [
        ContactSheet("bubbles", 12, () => Enum.GetValues<BallColor>().Skip(1).Select(kind =>
            Captioned($"{(int)kind} {kind}", Spacer(150, 150).Add(Specimen(kind)), 17))),
        ContactSheet("effects", 6, () => Enum.GetValues<EffectId>().Except([EffectId.DragonFire, EffectId.DragonFlight])
            .Select(effect => Captioned($"{effect}", EffectCell(effect), 56))),
        ContactSheet("costumes", 5, () => Wardrobe("cat-blue", SkinShop.blue_names)
            .Concat(Wardrobe("cat-pink", SkinShop.pink_names))),
        ContactSheet("backgrounds", 10, () => Enumerable.Range(1, Chapters.Count).Select(chapter =>
            Captioned($"{chapter} {Chapters.Get(chapter).Name}",
                Spacer(360, 600).With(new Picture(Assets.Sprite(Backdrops.SpriteName(chapter)))), 36))),
        .. Enumerable.Range(1, LastLevel).Chunk(BoardsPerSheet).Select(levels =>
            ContactSheet($"boards-{levels[0]:000}-{levels[^1]:000}", 10, () => Boards(levels))),
    ];

    static Stop ContactSheet(string name, int columns, Func<IEnumerable<Node>> items) =>
        new($"sheets/{name}", tourist => PictureSheet(tourist, columns, items));

    static void PictureSheet(Tourist tourist, int columns, Func<IEnumerable<Node>> items)
    {
        tourist.Start(new() { Start = BrindlepopGame.Install }, (SheetPixels, SheetPixels));
        var tiles = Tiles(columns, 16, items());
        // The screen is square, so the longer side alone sets the scale: a grid of 4000 by 1000 is
        // divided by 4000, and 40 units stay free along that side.
        var fit = (Canvas.ReferenceHeight - 40) / MathF.Max(tiles.Size.X, tiles.Size.Y);
        Scene.Add(SceneRoots.ScreenCanvas("Sheet", order: 0)
            .Add(Sheet("Paper", Color.Hex(0x5aa9e6)), tiles.Scaled(fit)));
        tourist.Picture(afterSeconds: BlastHeight);
    }

    static Node Captioned(string caption, Node item, float size) =>
        Column(4, item, Caption(caption, size, item.Size.X, lines: 1));

    /// <summary>An effect shrunk to keep within its cell, which cuts off whatever still flies out of it.</summary>
    static Node EffectCell(EffectId effect) =>
        Spacer(560, 560).Clipping().Add(new Node("Shrunk").Scaled(0.8f).Add(EffectTemplates.Make(effect)));

    /// <summary>
    /// Dividing by the art scale brings the bubble to the units of BubbleWidth, which is divided by
    /// it too.
    /// </summary>
    static Node Bubble(BallColor kind) =>
        new Node().Scaled(1 / Camera.ArtScale).Add(BubbleVisuals.Make(kind).Turned(Kinds.RowOf(kind).rotation));

    /// <summary>Open smoke is shrunk, or it would hide its neighbours here too.</summary>
    static Node Specimen(BallColor kind) => new Node().Add(Bubble(kind))
        .Scaled(kind switch { BallColor.dark_cloud_on => 0.5f, BallColor.dark_cloud_big_on => 0.3f, _ => 1.4f });

    /// <summary>
    /// A name's place in the array is also its costume number, counted from 0, so the names must
    /// stand in the order of the skins.
    /// </summary>
    static IEnumerable<Node> Wardrobe(string rig, string[] names) => names.Select((name, costume) =>
        Captioned(name, Spacer(380, 460).Add(Character(rig, "idle", SkinData.SkinName(costume)).At(0, -210)), 40));

    static IEnumerable<Node> Boards(int[] levels)
    {
        // The files are all read before any board is drawn, so one missing level fails the stop
        // for its whole sheet.
        var files = Array.ConvertAll(levels, level => LevelFile.Parse(
            Assets.Text(LevelFile.PathOf(level)) ?? throw new HeadlessException($"Level {level} has no file.")));
        // The fullest level sets the height for the whole sheet, which keeps its boards equally
        // tall.
        var rows = files.Max(file => file.UsedRows);
        return levels.Zip(files, (level, file) => Column(20, Caption($"{level}", 130), Board(file, rows)));
    }

    static Node Board(LevelFile file, int rows)
    {
        // Open smoke is wider than its cell: the board keeps it off its neighbours.
        var board = Spacer((LevelFile.Columns + 1) * BubbleWidth, (rows + 1) * RowHeight).Clipping()
            .With(new Picture(Sprite.White)).Colored(Color.Hex(0xcfe9fb));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < LevelFile.ColumnsIn(row); column++)
            {
                // Odd rows move right by half a bubble: column 0 lies 1 width from the left in row
                // 0 and 1.5 in row 1. Rows count downwards, hence the minus.
                var place = new Vector2((column + 1 + row % 2 / 2f) * BubbleWidth, -(row + 1) * RowHeight);
                if ((BallColor)file.Tiles[row, column] is not BallColor.random and var kind)
                    board.Add(Bubble(kind).At(Anchors.TopLeft, place.X, place.Y));
            }
        }

        return board;
    }
}
