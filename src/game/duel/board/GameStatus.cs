namespace Brindlepop.Game.Duel;

/// <summary>The trigger across the foot of the duel's board, which placed bubbles must not reach.</summary>
public sealed class GameStatus : Component
{
    protected override void OnWake() => Physics.LetTouch(Node.Layer, PhysicsLayers.Ball);

    protected override void OnTrigger(Collider other)
    {
        var match = multi_controller.current;
        if (other.Node.Layer != PhysicsLayers.Ball || match.GameStatus != GameState.Playing)
            return;

        match.PreOver = true;
        Log.Info("preover");
    }
}
