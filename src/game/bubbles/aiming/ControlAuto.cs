namespace Brindlepop.Game.Bubbles;

/// <summary>The first lesson's demonstration: an aiming line that sweeps by itself, with a hand on it.</summary>
public sealed class ControlAuto : Component
{
    /// <summary>The hand's clip once the player has taken over.</summary>
    public const string FreeMove = "free_move";

    const float WidestAngle = 45, DegreesPerSecond = 25, time_out = 5, FinishDelay = 0.1f;
    const float DotSpacing = 1 / 3f;
    const int DotsPerString = 30;

    /// <summary>The most dots that are shown after the bounce.</summary>
    const int lenght = 3;

    static readonly Vector2 HandAside = new(0, -874);

    /// <summary>The line's start, its bounce and its end.</summary>
    public readonly Vector2[] waypoints = new Vector2[3];

    AimDots dots = null!;

    /// <summary>The sweep is stopped.</summary>
    bool unable = true;

    /// <summary>The demonstration has had its end, which comes only once.</summary>
    bool consider;

    double time_begin;
    float angle = -WidestAngle;

    /// <summary>The direction of the sweep, 1 or -1.</summary>
    float delta_angel = 1;

    /// <summary>The two arms that sweep.</summary>
    public required Node long_1 { get; init; }

    /// <inheritdoc cref="long_1"/>
    public required Node long_2 { get; init; }

    public required Node handObj { get; init; }

    /// <summary>Where the hand goes when the sweep ends.</summary>
    public required Node parent_hand { get; init; }

    /// <summary>The dot template.</summary>
    public required Template pointer { get; init; }

    public void Stage1()
    {
        (unable, time_begin) = (false, Time.Now);
        handObj.SetActive(true);
    }

    /// <summary>Ends the sweep, and leaves the level to the player.</summary>
    public void Stage2()
    {
        unable = consider = true;
        GamePlay.Instance.Release(GameState.Tutorial);
        handObj.At(HandAside).SetParent(parent_hand);
        CallLater(nameof(FinishPoints), FinishDelay);
    }

    public void Stage3()
    {
        handObj.SetActive(false);
        Node.SetActive(false);
    }

    protected override void OnWake() => dots = new AimDots(Node, pointer, DotsPerString, DotSpacing);

    protected override void OnFrame()
    {
        if (unable)
            return;

        angle += delta_angel * DegreesPerSecond * Time.Delta;
        long_1.Rotation = long_2.Rotation = angle;
        if (MathF.Abs(angle) >= WidestAngle)
            delta_angel = -MathF.Sign(angle);
        HowToDrawLine.Instance.drawLine.Trace(waypoints, Node.Position, Vector2.UnitY.Turned(angle));

        // Each dot flows to the next place, so a string has one place more than it has dots.
        dots.Lay(waypoints, lenght + 1);

        // A held level shows no aiming line, so whoever does as the lesson says takes over at once.
        var playerAims = Input.Pressed && !Input.TouchIsOnUi;
        if (!consider && (playerAims || Time.Now > time_begin + time_out))
            Stage2();
    }

    void FinishPoints()
    {
        dots.Hide();
        long_2.SetActive(false);
        handObj.Get<ClipPlayer>().Play(FreeMove);
    }
}
