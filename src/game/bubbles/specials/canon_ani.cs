namespace Brindlepop.Game.Bubbles;

/// <summary>The look of a ghost, which turns to a free cell and spits a bubble into it.</summary>
public sealed class canon_ani : Component
{
    const float TurnDelay = 0.3f, TurnSeconds = 0.3f;

    /// <summary>Armed for the next turn.</summary>
    bool fire_on;

    BallColor color;

    /// <summary>The ghost fires at every turn, not at every second one.</summary>
    public bool canon_fire { get; init; }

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
        var animation = $"fire_{color}";
        SoundBase.Play(s => s.ghost_creation);
        Skeleton.Play(animation, loop: false);
        mainscript.Instance.HoldTurn(Skeleton.Rig.Animation(animation).Length);
    }

    public void evenSkeleton(string name)
    {
        if (name != "shooted")
            return;

        fire_on = canon_fire;
        Node.Parent!.Get<ball>().Shootingball(color);
        Skeleton.Play("idle", loop: true);
    }

    protected override void OnWake()
    {
        fire_on = canon_fire;
        Skeleton.EventFired += evenSkeleton;
    }
}
