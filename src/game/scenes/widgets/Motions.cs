namespace Brindlepop.Game.Scenes;

/// <summary>
/// The shared small animations. Each starts whenever its node is shown and runs in real time, around the place, scale
/// or angle that the node has when the motion is added: so it comes last in a chain.
/// </summary>
public static class Motions
{
    extension(Node node)
    {
        public Node PoppingIn(float delay = 0) =>
            node.Playing(new Clip().Scale(node, (delay, 0), (delay + 0.35f, node.Scale.X, Ease.OutBack)));

        /// <summary>Arrives from that far away. The node must be placed by hand, not by a layout.</summary>
        public Node SlidingIn(float fromX, float fromY, float delay = 0)
        {
            var (home, end) = (node.LocalPosition, delay + 0.45f);
            return node.Playing(new Clip()
                .X(node, (delay, home.X + fromX), (end, home.X, Ease.OutBack))
                .Y(node, (delay, home.Y + fromY), (end, home.Y, Ease.OutBack)));
        }

        public Node Pulsing(float growth = 0.06f, float seconds = 1.1f) =>
            node.Playing(Loop().Scale(node, ThereAndBack(node.Scale.X, node.Scale.X * (1 + growth), seconds)));

        /// <summary>Floats up and down. In a layout, wrap the node in <see cref="Widgets.Layers"/>.</summary>
        public Node Bobbing(float rise = 14, float seconds = 2) =>
            node.Playing(Loop().Y(node, ThereAndBack(node.LocalPosition.Y, node.LocalPosition.Y + rise, seconds)));

        public Node Blinking(float seconds = 1.2f) =>
            node.Playing(Loop().Opacity(node, ThereAndBack(1, 0.25f, seconds)));

        public Node Spinning(float seconds = 14) =>
            node.Playing(Loop().Rotation(node, (0, 0), (seconds, -360, Ease.Linear)));

        /// <summary>Shakes for a moment, every few seconds.</summary>
        public Node Wiggling(float every = 2.6f) => node.Playing(
            Loop().Rotation(node, (0, 0), (0.08f, 10), (0.2f, -10), (0.32f, 7), (0.44f, -4), (0.54f, 0), (every, 0)));

        Node Playing(Clip clip) => node.With(new ClipPlayer(clip) { InRealTime = true });
    }

    static Clip Loop() => new() { Loops = true };

    static Keyframe[] ThereAndBack(float from, float to, float seconds) =>
        [(0, from), (seconds / 2, to), (seconds, from)];
}
