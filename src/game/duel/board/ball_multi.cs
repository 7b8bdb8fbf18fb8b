namespace Brindlepop.Game.Duel;

/// <summary>A bubble on the player's side of a duel: in the launcher, in flight or on the board.</summary>
public sealed partial class ball_multi(Picture image) : Component
{
    /// <summary>Half the width of the zone in which the character looks straight ahead.</summary>
    const float barie = 0.5f;

    const float LetGoSeconds = 0.24f;

    /// <summary>The holder that snapped bubbles go under.</summary>
    Node Balls_parent = null!;

    /// <summary>On a child of its own, so that it can move while the bubble stays in its cell.</summary>
    public Picture Image => image;

    public int mainColor { get; set; }

    /// <summary>Where the pointer was at the release; zero once the bubble has stopped.</summary>
    public Vector2 target { get; private set; }

    /// <summary>Where the aim last saw the pointer.</summary>
    public Vector2 worldPos { get; private set; }

    /// <summary>The bubble that the aiming line pointed at at the release.</summary>
    public ball_multi? targetBall { get => field.IfExists(); private set; }

    /// <summary>The bubble's cell.</summary>
    public box_multi? mesh { get; set; }

    /// <summary>The catapult has taken the bubble, and it has not landed yet.</summary>
    public bool newBall { get; set; }

    /// <summary>Released and on its way.</summary>
    public bool setToMesh { get; private set; }

    /// <summary>Stopped and looking for a cell.</summary>
    public bool findMesh { get; private set; }

    /// <summary>The bubble's position at the release, and then where the snap has put it.</summary>
    public Vector2 dropTarget { get; private set; }

    static multi_controller Match => multi_controller.current;

    CircleCollider Circle => Node.Get<CircleCollider>();

    /// <summary>Lets go of the launcher after a while.</summary>
    public static Routine shoot(float s)
    {
        yield return Wait.Seconds(s);
        Match.ballInHand = false;
    }

    protected override void OnWake() => Balls_parent = Scene.Get(DuelLayout.BubbleHolder);

    protected override void OnFrame()
    {
        if (setToMesh)
        {
            Fly();
        }
        else if (newBall && Match.GameStatus == GameState.Playing && !Input.TouchIsOnUi)
        {
            touchMoveDevice();
            buttonMouseUp();
        }
    }

    static bool InAimZone(Vector2 point) =>
        point is { X: > DuelLayout.AimLeft, Y: > DuelLayout.AimBottom and < DuelLayout.AimTop };

    static string BySide(Vector2 point, string left, string center, string right) =>
        point.X < -barie ? left : point.X > barie ? right : center;

    void touchMoveDevice()
    {
        if (Input.TouchCount == 0)
            return;

        worldPos = Input.WorldPosition;
        if (InAimZone(worldPos) && Input.Touch is TouchPhase.Began or TouchPhase.Moved)
            Match.CharAction(BySide(worldPos, "turn_left", "turn_center", "turn_right"));
    }

    void buttonMouseUp()
    {
        // The next bubble counts as loaded while the hand still holds the last; a double click must not fire it too.
        var isInCatapult = Vector2.Distance(Node.Position, Match.Line.Node.Position) < Reach;
        if (!Input.Released || !Match.ballInHand || !isInCatapult || !InAimZone(Input.WorldPosition))
            return;

        // A press that came before the bubble was ready drew no line, and would leave the last shot's target standing.
        target = Input.WorldPosition;
        Match.Line.Trace(target);
        (Circle.Enabled, targetBall, setToMesh, dropTarget) = (true, Match.ballOnLine, true, Node.Position);
        Launch();
        Match.CharAction(BySide(target, "force_left", "force_center", "force_right"));

        // The match runs it, since a bubble that pops at once is gone before the time is up.
        Match.Run(shoot(LetGoSeconds));
    }
}
