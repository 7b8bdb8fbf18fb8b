namespace Brindlepop.Game.Screens;

// What a lesson shows. The hands keep their places within their groups, and a group is moved as a whole so that its
// hand meets the thing meant, whatever the shape of the screen or of the board.
public sealed partial class Tutorial
{
    /// <summary>How far from the middle of a control a fingertip rests, in world units.</summary>
    public const float FingertipGap = 0.5f;

    /// <summary>The text stands between board and launcher, or under both while the player aims.</summary>
    const float TextHeight = -190, LowTextHeight = -876;

    /// <summary>The turn of the group that keeps the hand at the swap control clear of the ball count.</summary>
    const float FromBelow = -70;

    /// <summary>
    /// How far the tail's middle keeps from the ends of the text's edge, clear of its round corners, and how far it
    /// hangs out of that edge.
    /// </summary>
    const float TailInset = 90, TailDrop = 12;

    /// <summary>The most room that the text takes: two lines as the cat's speech, or one under the launcher.</summary>
    static readonly Vector2 TextRoom = new(780, 132), LowTextRoom = new(920, 66);

    static readonly Vector2 TextPadding = new(56, 40);
    static readonly Vector2 HighlightScale = new(8, 9);

    /// <summary>The lesson's text.</summary>
    public required Label tuto { get; init; }

    /// <summary>The pointer group: the text and the hands on the canvas.</summary>
    public required Node Pointers { get; init; }

    public required Node TextPlate { get; init; }

    /// <summary>Makes the text the cat's speech.</summary>
    public required Node SpeechTail { get; init; }

    /// <summary>The emblems on the text of some levels' lessons.</summary>
    public required IReadOnlyDictionary<int, Node> Marks { get; init; }

    public required Node MainHand { get; init; }
    public required Node GreenHand { get; init; }
    public required Node BlueHand { get; init; }
    public required Node SunHand { get; init; }

    /// <summary>The hints on the board, in world units.</summary>
    public required Node TutorObj { get; init; }

    public required Node BoardHand { get; init; }
    public required Node BoardHighlight { get; init; }
    public required Node BounceHint { get; init; }
    public required bottombar BoosterBar { get; init; }

    /// <summary>The hands that wait for a tap.</summary>
    public IEnumerable<Node> ShownHands => Hands.Append(BoardHand).Where(hand => hand.IsActiveInScene);

    /// <summary>In the order in which a lesson lists its gauges.</summary>
    Node[] Hands => [MainHand, GreenHand, BlueHand, SunHand];

    /// <summary>Places the main hand and holds the level.</summary>
    public void SetTutorial(Vector2 position, float rotation)
    {
        Turn(MainHand.At(position), rotation);
        Hold();
    }

    /// <summary>Places the board hand and holds the level.</summary>
    public void SetTutorialOnBoard(Vector2 position, float rotation)
    {
        BoardHand.At(position).Turned(rotation);
        Hold();
    }

    /// <summary>A hand that points right is mirrored too, so that its thumb stays up.</summary>
    static void Turn(Node hand, float degrees) => hand.Turned(degrees).Scaled(1, degrees == 0 ? 1 : -1);

    static Vector2 FingertipAt(Node control, Node hand) =>
        control.Position + new Vector2(FingertipGap, 0).Turned(hand.WorldRotation);

    void Show(Lesson lesson)
    {
        var playerAims = id is Lesson.Aiming or Lesson.Bouncing;
        Write(lesson.Text, playerAims ? LowTextRoom : TextRoom);
        TextPlate.At(0, playerAims ? LowTextHeight : TextHeight);
        SpeechTail.SetActive(!playerAims);
        Marks.GetValueOrDefault(id)?.SetActive(true);
        Pointers.SetActive(true);

        if (lesson.OnBoard is var (tag, highlight))
        {
            SetTutorialOnBoard(lesson.Hand, lesson.Turn);
            PointAtBubble(tag, highlight);
        }
        else if (id == Lesson.Bouncing)
        {
            BounceHint.SetActive(true);
        }
        else
        {
            SetTutorial(lesson.Hand, lesson.Turn);
            PointAtControls(lesson);
        }
    }

    /// <summary>Sets the text, and draws the plate in around it.</summary>
    void Write(string text, Vector2 room)
    {
        (tuto.Text, tuto.Node.Size) = (text, room);
        TextPlate.Size = tuto.TextSize + TextPadding * 2;
    }

    void PointAtControls(Lesson lesson)
    {
        var control = id switch
        {
            Lesson.Swapping => Level.boxSecond.Node,
            Lesson.SuperSwap => BoosterBar.Buttons[BoostType.ThreeBallShow],
            _ => null,
        };
        if (control != null)
        {
            var group = MainHand.Parent!.Turned(id == Lesson.Swapping ? FromBelow : 0);
            group.Position += FingertipAt(control, MainHand) - MainHand.Position;
            MainHand.SetActive(true);
        }

        foreach (var (hand, item) in Hands.Zip(lesson.Gauges))
        {
            var gauge = Level.Gauges[(int)item].Button;
            Turn(hand, gauge.Position.X < 0 ? 0 : 180);
            hand.Position = FingertipAt(gauge, hand);
            hand.SetActive(true);
        }

        // The main hand's gauge is the one to tap first.
        if ((control ?? lesson.Gauges.Select(item => Level.Gauges[(int)item].Button).FirstOrDefault()) is { } meant)
            PointTailAt(meant.Position);
    }

    void PointAtBubble(string tag, Vector2 highlight)
    {
        // Bubbles are made from the top down, so this is the lowest of its kind.
        if (Level.BoardBubbles().FindLast(bubble => bubble.Tag == tag) is { } meant)
            TutorObj.Position = meant.Node.Position - highlight;
        (BoardHighlight.LocalPosition, BoardHighlight.Scale) = (highlight, HighlightScale);
        BoardHighlight.SetActive(true);
        BoardHand.SetActive(true);
        PointTailAt(BoardHighlight.Position);
    }

    /// <summary>
    /// Hangs the tail from the edge of the text that faces the thing that the hand points at, as nearly over or under
    /// it as that edge allows, and leans it that way. As drawn, the tail hangs down and leans to the left.
    /// </summary>
    void PointTailAt(Vector2 meant)
    {
        // Measured in the group's units, as the text may still be springing in from nothing.
        var group = TextPlate.Parent!;
        var (plate, target) = (TextPlate.Rect, group.ToLocal(meant) - group.ToLocal(TextPlate.Position));
        var (below, toLeft) = (target.Y < plate.Center.Y, target.X < plate.Center.X);
        var reach = plate.Size.X / 2 - TailInset;
        var along = Math.Clamp(target.X - plate.Center.X, -reach, reach);
        SpeechTail.Anchor = below ? Anchors.Bottom : Anchors.Top;
        SpeechTail.LocalPosition = new(along, below ? -TailDrop : TailDrop);
        SpeechTail.Rotation = below ? 0 : 180;
        SpeechTail.Scale = new(below == toLeft ? 1 : -1, 1);
    }
}
