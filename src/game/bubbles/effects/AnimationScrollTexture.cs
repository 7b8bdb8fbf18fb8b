namespace Brindlepop.Game.Bubbles;

/// <summary>Scrolls its object's picture, at so many times its size a second.</summary>
public sealed class AnimationScrollTexture : Component
{
    public float Speed_X { get; init; }
    public float Speed_Y { get; init; }

    protected override void OnStep() => Node.Get<Picture>().Scroll = new Vector2(Speed_X, Speed_Y) * -(float)Time.Now;
}
