namespace Brindlepop.Game.Bubbles;

/// <summary>The look of a ghost, which turns to a free cell and spits a bubble into it.</summary>
public sealed class canon_ani : Component
{
    const float TurnDelay = 0.3f, TurnSeconds = 0.3f;

    // The ghost's animations: at rest, and spitting a bubble of each colour.
    const string canon_off = "idle";
    const string canon_on_blue = "fire_blue", canon_on_green = "fire_green", canon_on_red = "fire_red";
    const string canon_on_yellow = "fire_yellow", canon_on_violet = "fire_violet", canon_on_pink = "fire_pink";

    static readonly string[] Firing =
        [canon_on_blue, canon_on_green, canon_on_red, canon_on_yellow, canon_on_violet, canon_on_pink];

    /// <summary>Armed for the next turn.</summary>
    bool fire_on;

    BallColor color;

    /// <summary>The ghost fires at every turn, not at every second one.</summary>
    public bool canon_fire { get; init; }

    string canon_on => Firing[color - BallColor.blue];

    RigView Skeleton => Node.Get<RigView>();

    public void rotate_ball(float angle)
    {
        color = creatorBall.RandomLevelColor();
        if (!fire_on)
        {
            fire_on = true;
            return;
        }

        Tween.RotateTo(Node, angle, TurnSeconds).After(TurnDelay).Then(change);
        mainscript.Instance.HoldTurn(TurnDelay + TurnSeconds);
    }

    public void change()
    {
        SoundBase.Play(s => s.ghost_creation);
        Skeleton.Play(canon_on, loop: false);
        mainscript.Instance.HoldTurn(Skeleton.Rig.Animation(canon_on).Length);
    }

    public void evenSkeleton(string name)
    {
        if (name != "shooted")
            return;

        fire_on = canon_fire;
        Node.Parent!.Get<ball>().Shootingball(color);
        Skeleton.Play(canon_off, loop: true);
    }

    protected override void OnWake()
    {
        fire_on = canon_fire;
        Skeleton.EventFired += evenSkeleton;
    }
}
