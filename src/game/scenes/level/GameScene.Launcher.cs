/*
 * Builds what stands at the bottom of the board in world space: three ball slots, aiming lines,
 * ball count, swap control, the characters and the places for rescued babies. Most canvas art
 * hangs from the catapult's position, so moving that shifts the stand, cast and babies together.
 * Characters makes the crate but leaves it without a parent, and Launcher hangs the crate it is
 * given under the cover at the first slot. Clips are mostly built idle, for the controllers to
 * start.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

// The launcher, the characters beside it, and the rescued babies behind it.
public static partial class GameScene
{
    /// <summary>The degrees between the main line and each side line of a multi-shot.</summary>
    const float SideLineAngle = 14;

    static readonly Vector2 Catapult = new(0, -3.4f), SecondSlot = new(-1.35f, -3.9f), FirstSlot = new(-2.15f, -4.2f);

    static Node Launcher(
        Char_controller characters, Node crate, out (Grid Catapult, Grid Second, Grid First) slots,
        out DrawLine[] lines, out Box_animation cover, out Node flash)
    {
        // Built from the back of the queue forward, since each slot refers to the one that feeds
        // it: first, then second, then catapult.
        slots.First = new();
        slots.Second = new() { boxFirst = slots.First };
        slots.Catapult = new() { boxSecond = slots.Second, character = characters };
        // The order matters: index 0 is the main line, and 1 and 2 go to the left and right nodes
        // below, which start hidden.
        lines = [Line(0), Line(SideLineAngle), Line(-SideLineAngle)];
        var ballsAdded = GoldText("+ 3", 84, 220).At(0, 150).DrawnAt(DrawOrders.Effects).PoppingIn().Hidden();
        cover = new Box_animation { groupball = crate, object_move = ballsAdded };

        return new Node("Launcher").Add(
            InCanvasUnits("Stand", Catapult).DrawnAt(DrawOrders.LauncherBack).Add(
                Art("hud/launcher-stand").At(0, -160).Add(BallCount()),
                ballsAdded,
                CatapultFlash().As(out flash)),
            InCanvasUnits("Cover", FirstSlot).With(cover).Add(crate),
            SwapControl(),
            LauncherSlot(LevelObjects.Catapult, Catapult, slots.Catapult).DrawnAt(DrawOrders.AimDots).Add(
                new Node(LevelObjects.MainLine).With(lines[0]),
                new Node("left_line").With(lines[1]).Hidden(),
                new Node("right_line").With(lines[2]).Hidden()),
            LauncherSlot(LevelObjects.SecondSlot, SecondSlot, slots.Second),
            LauncherSlot(LevelObjects.FirstSlot, FirstSlot, slots.First));

        static DrawLine Line(float angle) => new() { pointer = AimDot, offset_angle = angle };
    }

    static Node LauncherSlot(string name, Vector2 position, Grid slot) =>
        new Node(name).Tagged(Tags.Slot).At(position).With(slot);

    static Node BallCount()
    {
        var count = new Node(Counter.Moves).Tagged(Tags.BallCount).Sized(104, 80);
        // The clip scales the node that carries it, so the node has to exist first. It does not
        // start on being shown.
        var blink = new Clip { Loops = true }.Scale(count, (0, 1), (0.35f, 1.18f), (0.7f, 1));
        return count.With(
            new Label("", 66) { Color = Palette.Plum, OutlineColor = Color.White, OutlineWidth = 13, Wraps = false },
            new ClipPlayer(blink) { PlaysWhenShown = false },
            new Counter());
    }

    static Node SwapControl()
    {
        var arrows = new Node("Arrows")
            .With(new Picture(Assets.Sprite("hud/swap-arrows")) { UnitScale = Camera.ArtScale });
        // Only the arrows turn. The collider sits on their parent and keeps its place.
        var turn = new Clip().Rotation(arrows, (0, 0), (0.4f, -180, Ease.OutCubic));
        // The touch area reaches from -1.9 to 0.4 across and from -4.5 to -3.1 up, so it takes in
        // the centres of the second slot and the catapult but not of the first slot. As a trigger
        // it stops no ball.
        return new Node(LevelObjects.Swap).At(SecondSlot).DrawnAt(DrawOrders.LauncherBack).Add(arrows).With(
            new BoxCollider(2.3f, 1.4f) { Offset = new(0.6f, 0.1f), IsTrigger = true },
            new ClipPlayer(turn) { PlaysWhenShown = false },
            new ChangeBoost());
    }

    static Node CatapultFlash()
    {
        var rays = Art("ui/rays", 420).Colored(Palette.Lemon);
        // The fade ends with the quarter turn, at 1.2 seconds, so the rays never stand still in
        // view.
        return rays.Hidden().With(new AutoDestroy(), new ClipPlayer(new Clip()
            .Scale(rays, (0, 0.2f), (0.3f, 1, Ease.OutBack))
            .Rotation(rays, (0, 0), (1.2f, -90, Ease.Linear))
            .Opacity(rays, (0.6f, 1), (1.2f, 0))));
    }

    /// <summary>The cast and the crate come on only when the board has scrolled past their places.</summary>
    static Node Characters(out Node crate, out StepAside aside)
    {
        // Shared by the cast's starting place, the entrance and the step aside, so that all of
        // them agree on where the cast is out of sight.
        const float offStage = 700;
        // Both cats stand here with one hidden, so that one can replace the other without a jump.
        // The face marker is 171 above.
        var catPlace = new Vector2(262, -178);
        // The barrels point at -28, 0 and 28 degrees, twice the angle of the side lines.
        var barrels = new Node("long_1").DrawnAt(DrawOrders.LauncherBack)
            .Add(((float[])[-2, 0, 2]).Select(side => Art("hud/launcher-barrel").Turned(side * SideLineAngle)));
        var cup = Art("hud/launcher-cup").Named("long_2").DrawnAt(DrawOrders.LauncherCup);
        foreach (var arm in (Node[])[barrels, cup])
        {
            // Each arm needs its own clip, since a clip names the node it scales. The players stay
            // disabled until something enables them.
            var breath = new Clip { Loops = true }.Scale(arm, (0, 1), (0.7f, 1.04f), (1.4f, 1));
            arm.With(new ClipPlayer(breath) { Enabled = false });
        }

        var fuse = new Node("Fuse").At(0, -60).DrawnAt(DrawOrders.LauncherFront).Hidden()
            .With(new ParticleEmitter(Assets.Sprite("effects/spark"))
            {
                Rate = 14,
                Life = 0.4f,
                Speed = (90, 200),
                Size = (14, 26),
                EndScale = 0.2f,
                Color = Palette.Lemon,
            });
        var worry = Speech(30, Heading("Uh-oh!", 64)).At(220, 190).Scaled(0.6f)
            .With(new AutoDestroy()).PoppingIn().Hidden();
        var cast = new Node("Cast").At(offStage, 0).DrawnAt(DrawOrders.Characters).Add(
            Actor("cat-blue", new Bixo()).At(catPlace).Scaled(0.82f).As(out Bixo blue),
            Actor("cat-pink", new Bixo()).At(catPlace).Scaled(0.82f).As(out Bixo pink).Hidden(),
            Spacer(170, 138).Named("Face").At(catPlace + new Vector2(0, 171)).As(out var face),
            Actor("dog", new Pitpul()).At(150, -262).Scaled(-0.6f, 0.6f).As(out Pitpul dog),
            worry);
        // Attached after the cast is built, because it needs the cats and the face that the
        // building hands out.
        cast.With(aside = new StepAside { Cats = [blue.Node, pink.Node], Face = face, Distance = offStage });
        crate = Art("hud/crate", 108).DrawnAt(DrawOrders.LauncherFront).Scaled(0);
        // The first keys repeat the state the nodes were made in, off stage and at scale 0. The
        // clip does not play on being shown, so that state is what holds until it starts. The
        // barrels and the cup are not part of it.
        var entrance = new Clip()
            .X(cast, (0, offStage), (0.6f, 0, Ease.OutBack))
            .Scale(crate, (0, 0), (0.35f, 1, Ease.OutBack));

        return InCanvasUnits(LevelObjects.Characters, Catapult).Add(barrels, cup, fuse, cast).With(
            new ClipPlayer(entrance) { PlaysWhenShown = false },
            new Char_controller
            {
                long_1 = barrels,
                long_2 = cup,
                bixo_blue = blue,
                bixo_red = pink,
                Pull = dog,
                effect = fuse,
                WorryMark = worry,
            });

        // The dog passes through here too, so its animation class has to remain a kind of Bixo.
        static Node Actor(string rig, Bixo animations) =>
            new Node(rig)
                .With(new RigView(Rig.Load(rig)) { StartAnimation = Bixo.Idle, StartLoops = true }, animations);
    }

    /// <summary>
    /// The places lie in rows on the grass left of the launcher, the farthest first, as they are drawn.
    /// </summary>
    static Node RescuedBabies()
    {
        const int perRow = 7;
        // Odd rows shift by half the 32 between columns, to stagger the babies. Place 9 is row 1,
        // column 2, so it lies at -330 + 64 + 16 = -250 across and -232 up.
        var places = Enumerable.Range(0, SmoothMove_target.Places).Select(place => Math.DivRem(place, perRow))
            .Select(at => (Row: at.Quotient, Column: at.Remainder))
            .Select(at => new Node().At(-330 + at.Column * 32 + at.Row % 2 * 16, -222 - at.Row * 10));
        // Both nodes share one parent and neither is moved, so a position among the places means
        // the same in the group.
        return InCanvasUnits("Babies", Catapult).Add(
            new Node("Places").Tagged(Tags.BabyPlaces).Add(places),
            new Node("Group").Tagged(Tags.BabyGroup));
    }
}
