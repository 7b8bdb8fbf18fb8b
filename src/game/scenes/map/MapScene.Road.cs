/*
 * Assembles the scrolling road: land strips, then each chapter's buttons and gate, then the boss,
 * friends and player markers. Road collects the finished levels and gates from the tree into the
 * MapFace and measures how much room the pin and the parts of a button take. All positions come
 * from MapLandscape, and Stretch converts them to offsets from its own middle so that a chapter
 * can be culled as one. Buttons start out locked.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class MapScene
{
    /// <summary>
    /// A button of 150 swells to 150 × 1.12 = 168 at the height of its pulse.
    /// </summary>
    const float LevelButtonSize = 150, ButtonPulse = 0.12f;

    /// <summary>The middle of the player's pin stands that high above its tip, and bobs that much higher.</summary>
    const float PinWidth = 116, PinLift = 80, PinBob = 14;

    /// <summary>The markers stand over the level numbers.</summary>
    const int MarkerOrder = 2;

    /// <summary>The gate bursts before the view sets off after the boss.</summary>
    const float GateSpeed = 1.6f;

    /// <summary>
    /// Shared by the star frames, the stars and the room measured for them, so all three stay
    /// aligned when a place changes.
    /// </summary>
    static readonly (float X, float Y, float Size, float Angle)[] StarPlaces =
        [(-50, 68, 52, 20), (0, 88, 60, 0), (50, 68, 52, -20)];

    static Node Road(MapFace map)
    {
        var chapters = Enumerable.Range(1, Chapters.Count);
        // The content reaches from Bottom, which is negative, up to Height. Its pivot is put at
        // the fraction -Bottom / length, 600 units above the lower edge, so that the content's
        // origin is y = 0 in MapLandscape and its positions can be used unchanged.
        var length = MapLandscape.Height - MapLandscape.Bottom;
        var content = new Node("GroupMap").As(out map.GroupMap)
            .Sized(MapLandscape.Width, length).Pivoted(new(0.5f, -MapLandscape.Bottom / length))
            .Add(chapters.Select(MapLandscape.Strip))
            .Add(chapters.Select(Stretch))
            .Add(
                BlackCat().As(out map.Boss),
                new Node("Friends").DrawnAt(MarkerOrder).As(out map.avt_group),
                new Node("Player").DrawnAt(MarkerOrder).As(out map.myAvata)
                    .Add(Pin(PinWidth).At(0, PinLift).As(out var pin).Bobbing(PinBob)));

        // The pin bobs upwards only, so just the top edge is raised, by 14.
        var pinRoom = Rect.Around(pin.LocalPosition, pin.Size);
        map.PinRoom = pinRoom with { Max = pinRoom.Max + new Vector2(0, PinBob) };
        // Can only be collected once the stretches have been added. The first button is then
        // measured on behalf of all, as they share one layout; this needs at least one chapter.
        map.GroupsLevel = [.. content.AllInBranch<Level>()];
        var number = map.GroupsLevel[0].label.Node;
        var face = Rect.Around(default, new(LevelButtonSize));
        var starred = StarPlaces.Aggregate(face, (room, star) =>
        {
            // A turned star takes up the whole box around it.
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(star.Angle));
            // Set after the rotation, so the star turns about its own centre and is then moved. A
            // side star of 52 turned by 20 degrees needs a box of about 66.6, which reaches x =
            // 83.3, past the button's edge at 75.
            turn.Translation = new(star.X, star.Y);
            return room.Union(Rect.Around(default, new(star.Size)).Transformed(turn));
        });
        (map.ButtonRoom, map.PulsingRoom, map.StarredRoom, map.NumberRoom) =
            (face, Pulsed(face), starred, Pulsed(Rect.Around(number.LocalPosition, number.Size)));
        map.GroupGate = [.. content.AllInBranch<gate>()];
        map.FriendMarker = new(() => new Node("Friend").Add(Pin(80).At(0, 40)));
        return new Node("Road").Filling().With(new ScrollView(content) { Overscrolls = false }).Add(content);
    }

    /// <summary>A chapter's buttons and the gate after them, which are culled together.</summary>
    static Node Stretch(int chapter)
    {
        // Levels count from 1 across the whole map: with 10 to a gate, chapter 2 holds 11 to 20.
        const int count = game_controller.LevelsPerGate;
        var gatePlace = MapLandscape.GatePosition(chapter);
        // A quarter of a chapter below the gate lies near the centre of the group. The buttons'
        // centres run from 662.5 below this point to 82.5 above it and the gate stands 337.5
        // above, all inside the culling distance of 810. Stops placed farther out need a larger
        // one.
        var middle = gatePlace - new Vector2(0, MapLandscape.ChapterHeight / 4);
        var doors = Character("gate", gate.G_nomal).Named($"{gate.NamePrefix}{chapter})").With(new gate());
        doors.Get<RigView>().Speed = GateSpeed;
        return new Node($"Chapter {chapter}").At(middle).CulledBeyond(MapLandscape.ChapterHeight * 0.6f)
            .Add(doors.At(gatePlace - middle))
            .Add(Enumerable.Range((chapter - 1) * count + 1, count)
                .Select(level => LevelButton(level).At(MapLandscape.LevelPosition(level) - middle)));
    }

    static Node LevelButton(int number)
    {
        const float textWidth = 92, textSize = 56, faceY = 10;
        // The frame is hidden as a whole, while the stars are hidden one by one further down, so
        // that a level can show one, two or three of them.
        var starFrame = StarCrown("ui/star-off").Hidden();
        var stars = StarCrown("ui/star");
        // The offset takes back the nudge that MapLevelNumber gives for this number, divided by
        // ArtScale to turn it into canvas units.
        var dimNumber = Number("", textSize * 0.85f, textWidth).Colored(Palette.Lilac).With(new MapLevelNumber())
            .At(-MapLevelNumber.NudgeOf(number) / Camera.ArtScale, faceY);

        // The ahead and reached faces are alternatives, and the glow for the current level sits
        // inside the reached face.
        var button = new Node($"{Level.NamePrefix}{number})").Sized(LevelButtonSize, LevelButtonSize).Add(
            Face("ui/level-locked").Named($"{MapLevelNumber.NamePrefix}{number}").As(out var ahead).Add(dimNumber),
            Face("ui/level-passed").Hidden().As(out var reached).Add(
                Art("ui/glow", 330).Colored(Palette.Lemon).As(out var active).Add(Face("ui/level-current"))),
            Number("", textSize, textWidth).At(0, faceY).Hidden().As(out Label label),
            Icon("lock", 54).Colored(Palette.Lilac).At(46, -40).As(out var padlock),
            starFrame,
            stars);

        var level = new Level
        {
            label = label,
            lockimage = padlock,
            activeimage = active,
            AheadFace = ahead,
            ReachedFace = reached,
            StarFrame = starFrame,
            Stars = [.. stars.Children.Select(star => star.Hidden())],
        };
        button.With(level).Tappable(level.StartLevel).Pulsing(ButtonPulse);
        // Has to follow Tappable, which supplies the Button fetched here. The chained assignment
        // also clears level.current, so a new button neither reacts to taps nor counts as current.
        button.Get<Button>().Interactable = level.current = false;
        return button;

        static Node Face(string art) => Art(art, LevelButtonSize);
    }

    /// <summary>That part of a button at the height of its pulse.</summary>
    static Rect Pulsed(Rect part) => Rect.Around(part.Center * (1 + ButtonPulse), part.Size * (1 + ButtonPulse));

    static Node StarCrown(string art) =>
        new Node("Stars").Add(StarPlaces.Select(star => Art(art, star.Size).At(star.X, star.Y).Turned(star.Angle)));

    static Node BlackCat() =>
        new Node("Boss").DrawnAt(MarkerOrder).CulledBeyond(300).Add(
            Character("black-cat", "idle").At(-20, -110).Scaled(0.85f));

    /// <summary>A portrait on a pin. The portrait is its first picture, as in an <see cref="Avatar"/>.</summary>
    static Node Pin(float width) =>
        Layers(Art("ui/avatar", width * 0.76f), Art("ui/avatar-pin", width)).Named("Pin");
}
