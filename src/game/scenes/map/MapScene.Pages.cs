/*
 * Builds the map's own popups and fits them to the objects that run them. Builders that take the
 * MapFace pass its methods to buttons, and some also store nodes in its fields through As(out
 * ...), so a page must be built before code uses those fields. Confirming buttons go through
 * AndBack, which runs their action and then returns to the previous page. The chapter list pairs
 * each tile with a map_emty that holds both of its looks.
 */
using static Brindlepop.Game.Scenes.SharedPages;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class MapScene
{
    const float TileWidth = 740, TileHeight = 176;

    /// <summary>The level popup, with the heart that playing takes beside its button.</summary>
    static Node LevelPopupWithCost()
    {
        // Both hearts lie in the same place, and liveheart receives the two of them together with
        // the label for the remaining time.
        var heart = Icon("heart", 116).Add(Number("-1", 48, 80).At(0, 8));
        var unlimited = Icon("heart-infinite", 116).Add(Number("", 32, 150).At(0, -66).As(out Label timeLeft));
        var cost = Layers(heart, unlimited).Named("Cost").With(new liveheart(heart, unlimited, timeLeft));
        var popup = LevelPopup();
        // The cost is hung on a node found by its path, so renaming Content or Box in the shared
        // level popup breaks this lookup.
        popup.Child("Content/Box").Add(cost.At(Anchors.Bottom, 310, 180));
        return popup;
    }

    static Node MapSettings(MapFace map)
    {
        // The panel is built first because its AudioSwitches supplies the two icons that the map
        // keeps. The faded line at the bottom starts empty and is stored as map.ver.
        var panel = SettingsPanel(
            SoundFlip(map.soundon, map.soundoff),
            MusicFlip(map.musicon, map.musicoff),
            Body("", 34, lines: 1).Faded(0.6f).As(out map.ver)).As(out AudioSwitches switches);
        (map.sound, map.music) = (switches.SoundIcon, switches.MusicIcon);
        return panel;
    }

    static Node HomePage(MapFace map) =>
        ClosablePopup(Pages.Home, "Main menu",
            Spacer(340, 400).Add(DressedCat(SkinData.Blue, "wave").At(0, -190)),
            Body("Go back to the main menu?", 48),
            Row(Button("Stay", Tint.Blue, Back, width: 330), Button("Home", Tint.Green, map.Gohome, "home", 360)));

    static Node ComingSoonPage() =>
        ClosablePopup(Pages.ComingSoon, "Coming soon",
            Shining(Icon("trophy", 260)),
            Heading("You passed every level!", 58),
            Body("New levels are on their way. Until then, can you win three stars on them all?"),
            Button("OK", Tint.Green, Back));

    /// <summary>
    /// The stars pop in one after another, with delays from 0.23 for the first to 0.55 for the
    /// fifth.
    /// </summary>
    static Node RatePage(MapFace map) =>
        ClosablePopup(Pages.Rate, "Having fun?",
            Shining(Icon("rate", 240)),
            Row(8, Enumerable.Range(1, 5).Select(star => Art("ui/star", 104).PoppingIn(0.15f + star * 0.08f))),
            Body("If you enjoy Brindlepop, please take a moment to rate it."),
            Row(
                Button("Later", Tint.Blue, Back, width: 330),
                Button("Rate", Tint.Green, AndBack(map.Rate), width: 360)));

    static Node ChapterList(MapFace map) =>
        ClosablePopup(Pages.Chapters, "Chapters",
            ScrollList(TileWidth, 1180 + SpareHeight / 2,
                Enumerable.Range(1, Chapters.Count).Select(each => ChapterTile(map, each)).Prepend(PlayerMarker(map))));

    /// <summary>
    /// Stores its pin in myAvata2, apart from the pin on the road, which is kept in myAvata.
    /// </summary>
    static Node PlayerMarker(MapFace map) =>
        Row(16,
            Pin(84).As(out map.myAvata2),
            Heading("You are at level", 46),
            GoldText("000", 60, 130).Aligned(TextAlign.Left).As(out Label level))
            .Named("Player").With(new user_map(level));

    static Node ChapterTile(MapFace map, int number)
    {
        const float textX = -35, textWidth = 320;
        // The last level gives the range: with 10 levels per gate, chapter 2 ends at 20 and reads
        // "Levels 11-20".
        var (chapter, last) = (Chapters.Get(number), number * game_controller.LevelsPerGate);
        var levels = $"Levels {last - game_controller.LevelsPerGate + 1}-{last}";
        // Both looks are built and stacked, with the open one hidden, so a tile appears locked
        // until its state is applied.
        var open = Look(CardLook.Normal, Amount("ui/star", "", 42, 130).At(255, 6).As(out Label stars)).Hidden();
        var locked = Look(CardLook.Disabled, Icon("lock", 84).Colored(Palette.Lilac).At(270, 6));
        // The tile must exist before the node is finished, because the tap action is bound to its
        // jumptomap.
        var tile = new map_emty { mapface = map, numbStar = stars, OpenLook = open, LockedLook = locked };
        return Layers(
                open,
                locked,
                Icon($"map/props/{chapter.Scenery.Landmarks[0]}", 126).At(-280, 6),
                Heading(chapter.Name, 46, textWidth, lines: 1).Aligned(TextAlign.Left).At(textX, 34),
                Body(levels, 36, textWidth, lines: 1).Aligned(TextAlign.Left).At(textX, -24))
            .Named($"{map_emty.NamePrefix}{number})").CulledBeyond(TileWidth / 2)
            .With(tile).Tappable(AndBack(tile.jumptomap));

        static Node Look(CardLook look, Node mark) => Card(look).Sized(TileWidth, TileHeight).Add(mark);
    }

    /// <summary>
    /// Combined delegates run in order, so the action finishes before the page closes. If it
    /// throws, the page stays open. The popup controller is looked up at the tap, not while the
    /// page is being built.
    /// </summary>
    static Action AndBack(Action action) => action + (() => popupcontroller.instance.PreviousPage());
}
