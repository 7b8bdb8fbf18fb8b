using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

// The lessons' text and hands, their hints on the board, and the aim demonstration.
public static partial class GameScene
{
    const float HandWidth = 180;
    const string HandLook = "HandLook";

    /// <summary>The lesson controller, for the canvas, and its hints, which lie in the world.</summary>
    static Node Lessons(Node canvas, bottombar bar, out Node boardHints, out Node[] handLooks)
    {
        Dictionary<int, Node> marks = new()
        {
            [Lesson.Filling] = Mark("item-fire"),
            [Lesson.SuperSwap] = Mark("boost-three-balls"),
            [Lesson.Dragon] = Mark("boost-dragon"),
        };
        var speech = Speech(0, Heading("", 54, 780, lines: 2).As(out Label text));
        var pointers = new Node("0").Hidden().Add(
            speech.Add(marks.Values).PoppingIn(),
            new Node("Hands").Add(
                ControlHand("Hand", () => Tutorial.Instance.ClickBtn()).As(out var main),
                ControlHand("GreenHand", () => Tutorial.Instance.ClickBtn2()).As(out var green),
                ControlHand("BlueHand", () => Tutorial.Instance.ClickBtn3()).As(out var blue),
                ControlHand("SunHand", () => Tutorial.Instance.ClickBtn4()).As(out var sun)));
        handLooks = [.. ((Node[])[main, green, blue, sun]).Select(hand => hand.Child(HandLook))];
        boardHints = new Node("TutorObj").DrawnAt(DrawOrders.Effects).Add(
            BoardHighlight().As(out var highlight), BoardHand().As(out var boardHand), BounceHint().As(out var bounce));

        return new Node("Tutorial").Add(pointers).With(new Tutorial
        {
            Canvas = canvas,
            BoosterBar = bar,
            tuto = text,
            Pointers = pointers,
            TextPlate = speech,
            SpeechTail = speech.Child("speech-tail"),
            Marks = marks,
            MainHand = main,
            GreenHand = green,
            BlueHand = blue,
            SunHand = sun,
            TutorObj = boardHints,
            BoardHand = boardHand,
            BoardHighlight = highlight,
            BounceHint = bounce,
        });

        static Node Mark(string icon) =>
            Art("hud/booster-slot", 124).At(Anchors.TopLeft, -6, 4).Add(Icon(icon, 86)).Wiggling().Hidden();
    }

    /// <summary>A hand that pokes to the left, with its fingertip at the origin.</summary>
    static Node PokingHand()
    {
        var hand = HandArt();
        return hand.With(new ClipPlayer(new Clip { Loops = true }.X(hand, (0, 0), (0.45f, 34), (0.8f, 0))));
    }

    static Node HandArt() => Art("hud/hand", HandWidth).Named(HandLook).Pivoted(new(0.04f, 0.6f));

    /// <summary>A hand with a ring around the control that it points at. A tap on either is the lesson's.</summary>
    static Node ControlHand(string name, Action onTap)
    {
        const float reach = 170, width = reach + HandWidth + 40;
        return new Node(name).Sized(width, 200).Pivoted(new(reach / width, 0.5f)).Tappable(onTap).Hidden().Add(
            Art("hud/highlight-ring", 230).At(-Tutorial.FingertipGap / Camera.ArtScale, 0).Pulsing(0.1f, 0.8f),
            PokingHand());
    }

    static Node BoardHand() => new Node("BoardHand").Hidden()
        .With(new BoxCollider(1.6f, 1.1f) { Offset = new(0.7f, 0), IsTrigger = true }, new ItemTutorial())
        .Add(InCanvasUnits("Look", default).Add(PokingHand()));

    /// <summary>Drawn small and squat, to come out round at the scale that the lessons give it.</summary>
    static Node BoardHighlight() => new Node("1").Hidden()
        .With(new BoxCollider(0.14f, 0.12f) { IsTrigger = true }, new ItemTutorial())
        .Add(new Node("Look").Scaled(Camera.ArtScale / 8, Camera.ArtScale / 9)
            .Add(Art("hud/highlight-ring", 170).Pulsing(0.16f, 0.8f)));

    /// <summary>
    /// A dotted path off each wall, with an arrow at its end. It turns where a bubble's centre does, a radius short of
    /// the wall, so that the ring there stays whole on a screen whose edge is the wall.
    /// </summary>
    static Node BounceHint()
    {
        const float dotPitch = 58, ringWidth = 2 * ball.Radius / Camera.ArtScale;
        var wall = new Vector2(WallX - ball.Radius, 3.8f) / Camera.ArtScale;
        var back = (wall with { X = -wall.X }).Direction();
        var end = wall + back * 6.6f * dotPitch;
        return InCanvasUnits("BounceHint", Catapult).DrawnAt(DrawOrders.Walls).Hidden()
            .Add(Path(), Path().Scaled(-1, 1));

        Node Path() => new Node("Path")
            .Add(Enumerable.Range(0, 11).Select(step => Dot(wall - wall.Direction() * step * dotPitch)))
            .Add(Enumerable.Range(1, 5).Select(step => Dot(wall + back * step * dotPitch)))
            .Add(
                Art("hud/highlight-ring", ringWidth).At(wall).Pulsing(0.16f, 0.8f),
                Art("effects/arrow", 84).At(end).Turned(float.RadiansToDegrees(MathF.Atan2(back.Y, back.X))));

        static Node Dot(Vector2 place) =>
            Art("effects/dot", 26).At(place).Colored(Palette.Plum).Add(Art("effects/dot", 18).Colored(Palette.Lemon));
    }

    /// <summary>The demonstration, and the place to which its hand retires. Both stand on the catapult.</summary>
    static Node[] AimDemonstration(out ControlAuto demonstration)
    {
        var look = HandArt().Turned(-50);
        var hand = new Node("AimHand").At(0, 440).DrawnAt(DrawOrders.Effects).Add(look).With(
            new ClipPlayer(new Clip(ControlAuto.FreeMove) { Loops = true }
                .X(look, (0, 0), (0.8f, 260, Ease.OutQuad), (2.4f, -260), (3.2f, 0, Ease.InQuad)))
            {
                PlaysWhenShown = false,
            });
        demonstration = new ControlAuto
        {
            long_1 = InCanvasUnits("long_1", default).Add(hand),
            long_2 = InCanvasUnits("long_2", default).Add(Art("hud/highlight-ring", 120).At(0, 440).Pulsing(0.2f)),
            handObj = hand,
            parent_hand = InCanvasUnits("HandPlace", new(0, 8.9f)),
            pointer = AimDot,
        };
        var sweep = new Node("AimDemonstration").DrawnAt(DrawOrders.AimDots).Hidden().With(demonstration);
        return [sweep.Add(demonstration.long_1, demonstration.long_2), demonstration.parent_hand];
    }
}
