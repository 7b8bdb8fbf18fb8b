using Brindlepop.Packets;
using static Brindlepop.Game.Duel.DuelLayout;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

// The game view. It is laid out in world units, with widgets and the boards' insides scaled to them.
public static partial class DuelScene
{
    const int LastRow = 44, PooledPops = 16;

    /// <summary>World units per unit of the arena's art.</summary>
    const float ArtScale = 0.006f;

    /// <summary>The side of a bubble's picture in a board's units: the art leaves a margin round the bubble.</summary>
    const float BubbleSide = CreateMap.sizeX * 96 / 86;

    const float BoardWidth = MapText.Columns * CreateMap.sizeX * BoardScale;
    const float OuterCellX = (BoardWidth - CreateMap.sizeX * BoardScale) / 2;
    const float BottomLineY = LowestSafeY - RowHeight / 2;

    /// <summary>The top row's height at home: a whole number of rows above where the lowest row starts.</summary>
    const float HomeY = BottomLineY + CreateMap.Headroom + 8 * RowHeight;

    const float CeilingAboveRow = CreateMap.offsetStep * BoardScale, CeilingY = HomeY + CeilingAboveRow;
    const float WindowHeight = CeilingY - BottomLineY;
    const float MiniatureX = -3.07f;

    /// <summary>
    /// The arena is narrower than a level, and the miniature stands beside it: the camera frames the two.
    /// </summary>
    static Node ArenaCamera()
    {
        const float halfWidth = 3.24f, halfHeight = 5.76f;
        return new Node("Main Camera").At(-1, 0)
            .With(new Camera { HalfHeight = MathF.Max(halfHeight, halfWidth * Screen.Tallness) });
    }

    static Node Arena(multi_controller match)
    {
        var builder = match.CreateBall = new CreateMap(new(Cell), new(Bubble), new(EnemyBubble))
        {
            Maxrows = LastRow,
            BallSprite = BubbleSprites(),
        };
        match.Explode_prefab = new(() => EffectTemplates.Make(EffectId.Pop));

        return new Node("MainGame").Add(
            Miniature(builder),
            InWorld(Fighter(RivalCat).Scaled(-0.85f, 0.85f).As(out match.Rival), MiniatureX, 0.72f),
            Field(scale: 1, x: 0),
            AimHint(match),
            BottomLine(match).As(out builder.GameOverBorder),
            Launcher(out var catapult),
            InWorld(Fighter(OwnCat).Scaled(0.82f).As(out match.Character), 1.28f, -5.05f),
            Window(scale: 1, x: 0, overhang: 4).Add(
                OwnBoard(match, builder),
                Wall(-1),
                Wall(1),
                new Node("Line").At(Catapult).With(new Polyline { Enabled = false })
                    .With(match.Line = new line_hind(new(Dot), catapult)),
                new Node("NewBall").Scaled(BoardScale).As(out builder.NewBall),
                new Node("Effects").Scaled(CreateMap.sizeX * BoardScale / 86).As(out match.CanvasEffec)),
            Frame(scale: 1, x: 0, "You", "blue"),
            Countdown().As(out match.CountdownView));
    }

    static Node OwnBoard(multi_controller match, CreateMap builder)
    {
        var top = new Node(TopBorder).OnLayer(PhysicsLayers.Border).At(OuterCellX / BoardScale, CreateMap.offsetStep)
            .With(new BoxCollider(BoardWidth / BoardScale, 2 * CreateMap.sizeY) { Offset = new(0, CreateMap.sizeY) })
            .Add(Art("duel/ceiling", BoardWidth / BoardScale).Pivoted(Anchors.Bottom));
        return new Node("-Meshes") { MovesAsOne = true }.At(-OuterCellX, HomeY).Scaled(BoardScale)
            .As(out builder.Meshes)
            .Add(new Node(BubbleHolder).As(out builder.Bubbles), top.As(out match.TopBorder));
    }

    static Node Miniature(CreateMap builder)
    {
        const float scale = CreateMap.tl;
        var holder = new Node("EnemyMesh").Scaled(BoardScale).As(out builder.EnemyMesh)
            .At(MiniatureX - OuterCellX * scale, BottomLineY + (HomeY - BottomLineY) * scale)
            .Add(new Node("EnemyBubbles").As(out builder.EnemyBubbles));
        return new Node("Miniature").Add(
            Field(scale, MiniatureX),
            InWorld(Art("duel/bottom-line", BoardWidth * scale / ArtScale), MiniatureX, BottomLineY),
            Window(scale, MiniatureX, overhang: RowHeight * scale).Add(holder),
            Frame(scale, MiniatureX, "Rival", "pink"));
    }

    /// <summary>A node at the world's origin that hides whatever of a board is above its ceiling.</summary>
    static Node Window(float scale, float x, float overhang)
    {
        var size = new Vector2(BoardWidth * scale + 2 * RowHeight, WindowHeight * scale + overhang);
        var corner = new Vector2(x - size.X / 2, BottomLineY - overhang);
        return new Node("Window").Sized(size.X, size.Y).Pivoted(-corner / size).Clipping();
    }

    static Node Field(float scale, float x) => AroundBoard("duel/field", scale, x, margin: new(12, 12));

    static Node Frame(float scale, float x, string player, string color)
    {
        var plate = Strip($"ui/button-{color}", 250, 92).Add(Number(player, 52, 200).At(0, 5));
        var frame = AroundBoard("duel/frame", scale, x, margin: new(64, 96));
        return frame.Add(scale < 1 ? plate.Scaled(0.85f).At(Anchors.Bottom, 0, 0) : plate.At(Anchors.Top, 0, -4));
    }

    /// <summary>Sliced art over a board and the row below its bottom line, with a margin in units of the art.</summary>
    static Node AroundBoard(string art, float scale, float x, Vector2 margin)
    {
        var inside = new Vector2(BoardWidth, WindowHeight + RowHeight) * scale;
        var rim = MathF.Sqrt(scale);
        var size = inside / ArtScale + margin * rim;
        var picture = Art(art, size.X, size.Y);
        picture.Get<Picture>().UnitScale = rim;
        return picture.Scaled(ArtScale).At(x, BottomLineY + (WindowHeight - RowHeight) * scale / 2);
    }

    /// <summary>The line with the bottom trigger under it. It flashes while a bubble is over it.</summary>
    static Node BottomLine(multi_controller match)
    {
        const float depth = 2;
        var alarm = InWorld(Art("duel/alarm", BoardWidth / ArtScale).Pivoted(Anchors.Bottom), 0, -RowHeight).Hidden();
        var trigger = new BoxCollider(BoardWidth, depth) { IsTrigger = true, SeeksContacts = true };
        trigger.Offset = new(0, -depth / 2);
        return new Node("GameOverBorder").At(0, BottomLineY).OnLayer(TriggerLayer)
            .With(trigger, new GameStatus(), new Watcher<bool>(() => match.PreOver, alarm.SetActive))
            .Add(alarm.Blinking(0.6f), InWorld(Art("duel/bottom-line", BoardWidth / ArtScale), 0, 0));
    }

    /// <summary>
    /// A wall stands just outside the outer cells' centres, so that a shot turns as its rim meets the frame.
    /// </summary>
    static Node Wall(int side)
    {
        const float thickness = 1, height = 60;
        return new Node("Wall").Tagged(Tags.Bumper).OnLayer(PhysicsLayers.Border)
            .At(side * (OuterCellX + ball_multi.Reach * 0.9f + thickness / 2), 0)
            .With(new BoxCollider(thickness, height));
    }

    /// <summary>
    /// Shows where to aim, before the match and whenever the pointer is held too high. It lies under the bubbles,
    /// which reach into it.
    /// </summary>
    static Node AimHint(multi_controller match)
    {
        var hint = InWorld(
            Art("duel/aim-zone", BoardWidth / ArtScale - 24, (AimTop - BottomLineY) / ArtScale - 24).Add(
                Caption("Hold here to aim,\nlet go to shoot", 46).At(Anchors.Bottom, 0, 130)),
            0, (AimTop + BottomLineY) / 2);
        return new Node("AimHint").Add(hint).With(new Watcher<bool>(IsNeeded, hint.SetActive));

        bool IsNeeded() => match.GameStatus == GameState.BlockedGame
            || (Input.Held && !Input.TouchIsOnUi && Input.WorldPosition.Y >= AimTop);
    }

    static Node Launcher(out Square catapult)
    {
        var stand = Art("hud/launcher-stand").At(0, -160).Add(Icon("duel", 110));
        var first = new Square();
        var second = new Square { boxFirst = first };
        catapult = new Square { boxSecond = second };

        // The second slot only keeps hold of a bubble that it takes from within half a unit.
        return new Node("Launcher").Add(
            InWorld(Art("duel/rack"), -1.2f, -4.6f),
            InWorld(Layers(stand, Art("hud/launcher-cup")).Scaled(0.78f), 0, Catapult.Y),
            new Node(Square.Catapult).At(Catapult).With(catapult),
            new Node(Square.Second).At(-0.96f, -4.52f).With(second),
            new Node(Square.First).At(-1.44f, -4.52f).With(first));
    }

    static Node Countdown()
    {
        var (view, clip) = (new Node("Countdown"), new Clip());
        for (var second = 0; second <= multi_controller.CountdownSeconds; second++)
        {
            var left = multi_controller.CountdownSeconds - second;
            var figure = left > 0 ? GoldText($"{left}", 320) : GoldText("Go!", 240);
            view.Add(figure);
            clip.Scale(figure,
                (second, 0), (second + 0.3f, 1, Ease.OutBack), (second + 0.75f, 1), (second + 1, 0, Ease.InBack));
            clip.Event(second, () => SoundBase.Play(SoundBase.Effect(left > 0 ? "countdown" : "ready")));
        }

        return InWorld(view.With(new ClipPlayer(clip)), 0, -0.3f).DrawnAt(2).Hidden();
    }

    static Node Fighter(string rig) => Cat(rig, char_action.Idle_Center).With(new char_action());

    static Node InWorld(Node widget, float x, float y) =>
        widget.Scaled(widget.Scale.X * ArtScale, widget.Scale.Y * ArtScale).At(x, y);

    static Sprite[] BubbleSprites() =>
        [.. Enumerable.Range(1, MapText.Colors).Select(color => Assets.Sprite($"bubbles/{CreateMap.SetTag(color)}"))];

    /// <summary>
    /// The box is inset by the first search's reach, so that a shot finds the very cell that it stopped in.
    /// </summary>
    static Node Cell()
    {
        const float inset = 2 * ball_multi.Reach / BoardScale - 2;
        return new Node("box").Tagged(Tags.Cell).OnLayer(PhysicsLayers.Cell)
            .With(new BoxCollider(CreateMap.sizeX - inset, CreateMap.sizeY - inset), new box_multi());
    }

    /// <summary>
    /// The boxes of a board's bubbles fit like bricks and overlap a hair, so that no line slips between two of them.
    /// </summary>
    static Node Bubble() => new Node(BubblePrefix).OnLayer(PhysicsLayers.Ball)
        .Add(EnemyBubble().Named("Image").As(out Picture image))
        .With(new BoxCollider(CreateMap.sizeX + 0.1f, CreateMap.sizeY + 0.1f))
        .With(new CircleCollider(CreateMap.sizeY / 4), new ball_multi(image));

    static Node EnemyBubble() => new Node("ball_enemy").Sized(BubbleSide, BubbleSide).With(new Picture());

    static Node Dot() => Art("hud/aim-dot-outline", 0.2f).Add(Art("hud/aim-dot", 0.2f).As(out var face))
        .With(new line_point(face.Get<Picture>()));
}
