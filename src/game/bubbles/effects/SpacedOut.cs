namespace Brindlepop.Game.Bubbles;

/// <summary>
/// The wide, bright part of an effect, which is left out where another like it is showing nearby. When a whole board
/// burns at once, a few of them cover it as well as sixty would, at a fraction of the pixels.
/// </summary>
public sealed class SpacedOut(float spacing, float seconds) : Component
{
    const string ShowingTag = "SpacedOut";

    protected override void OnStart()
    {
        if (Scene.AllTagged(ShowingTag).Exists(other => Node.ToLocal(other.Position).Length() < spacing))
        {
            Node.SetActive(false);
            return;
        }

        Node.Tag = ShowingTag;
        Node.Remove(seconds);
    }
}
