namespace Brindlepop.Game.Screens;

/// <summary>A decorative bubble that goes through its pictures, from a random one on.</summary>
public sealed class BallScript(Sprite[] sprites) : Component
{
    /// <summary>The picture that comes next.</summary>
    int rnd;

    protected override void OnStart() => rnd = Rand.Below(sprites.Length);

    protected override void OnFrame()
    {
        if (Time.Frame % BixoScript.FramesPerChange != 0)
            return;

        Node.Get<Picture>().Sprite = sprites[rnd];
        rnd = (rnd + 1) % sprites.Length;
    }
}
