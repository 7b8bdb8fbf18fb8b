namespace Brindlepop.Game.Bubbles;

/// <summary>Lets its object swing about its centre when a shot strikes it.</summary>
public sealed class LockLevelRounded : Component
{
    const float ShareOfAngle = 0.25f;

    float newRot;

    public static LockLevelRounded? Instance { get => field.IfExists(); private set; }

    /// <summary>The last turn, in degrees clockwise.</summary>
    public float angle { get; private set; }

    public void Rotate(Vector2 dir, Vector2 ballPos)
    {
        var toLauncher = mainscript.Instance.boxCatapult.Node.Position - ballPos;
        var between = MathF.Abs(Geometry.TurnBetween(toLauncher.Angle(), (ballPos - Node.Position).Angle()));
        angle = between * ShareOfAngle * (Node.Position.X < ballPos.X ? -1 : 1);
        newRot = Node.Rotation - angle;
    }

    protected override void OnStart() => Instance = this;

    protected override void OnFrame() => Node.Rotation += Geometry.TurnBetween(Node.Rotation, newRot) * Time.Delta;
}
