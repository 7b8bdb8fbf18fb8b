namespace Brindlepop.Desktop;

/// <summary>
/// The pictures that exist of one sprite, on a ladder of sizes. Each step is √2 times the one below, and
/// <see cref="BaseStep"/> has <see cref="baseScale"/> pixels per unit of the sprite.
/// </summary>
sealed class CachedSprite
{
    /// <summary>That of a sprite drawn unscaled on a canvas.</summary>
    public const float NaturalSharpness = 1f / Canvas.ReferenceHeight;

    const int BaseStep = 16, Steps = 32;

    // A small picture is kept 1.1 to 1.6 times its size on screen, so that it stays crisp between whole pixels.
    // A big one is kept at 0.9 to 1.3 times, and at exactly its size when it is drawn unscaled.
    const float SmallBias = 0.3f, BigBias = -0.25f, BigFromUnits = 900;
    const float ShortestSide = 8, LongestSide = 4000;

    // What is stretched far beyond its own size is a glow or a flash, which looks the same from a smaller picture.
    const float MostEnlargement = 1.5f, LongestEnlargedSide = 900;

    /// <summary>A size is worth a picture of its own once it has been asked for in this many frames running.</summary>
    const int FramesToSettle = 6;

    readonly Rung[] rungs = new Rung[Steps];
    readonly float baseScale, bias, enlargement = 1;
    readonly int lowestStep, highestStep;

    public CachedSprite(Sprite sprite, float baseScale)
    {
        (Sprite, this.baseScale) = (sprite, baseScale);
        if (sprite is BitmapSprite)
            return;

        var side = MathF.Max(sprite.Size.X, sprite.Size.Y);
        bias = side >= BigFromUnits ? BigBias : SmallBias;
        enlargement = MathF.Max(MostEnlargement, LongestEnlargedSide / side);
        highestStep = Math.Clamp((int)Level(LongestSide / side), 0, Steps - 1);
        lowestStep = Math.Clamp((int)Level(ShortestSide / side), 0, highestStep);
    }

    public Sprite Sprite { get; }

    /// <summary>The sprite could not be rasterised, and is not tried again.</summary>
    public bool IsBroken { get; set; }

    /// <summary>The version of a bitmap that its texture holds.</summary>
    public int Version { get; set; }

    /// <summary>The page of what was drawn just before the sprite when it last lacked a picture.</summary>
    public TexturePage? DrawnAfter { get; set; }

    /// <summary>The pages that hold the sprite's pictures.</summary>
    public IEnumerable<TexturePage> Pages =>
        rungs.Where(rung => rung.Image != null).Select(rung => rung.Image!.Page).Distinct();

    public bool IsEmpty => Array.TrueForAll(rungs, rung => rung is { Image: null, IsOrdered: false });

    public SpriteImage? this[int step] { get => rungs[step].Image; set => rungs[step] = new Rung { Image = value }; }

    /// <summary>The step for a sprite whose unit is drawn so many view heights long.</summary>
    public int StepFor(float sharpness, int viewHeight)
    {
        var pixelsPerUnit = MathF.Min(sharpness, enlargement * NaturalSharpness) * viewHeight;
        return Math.Clamp((int)MathF.Ceiling(Level(pixelsPerUnit) + bias), lowestStep, highestStep);
    }

    public float ScaleAt(int step) => baseScale * MathF.Pow(2, (step - BaseStep) / 2f);

    /// <summary>The picture at that step, or else the next sharper one, or else the sharpest.</summary>
    public SpriteImage? Nearest(int step)
    {
        for (var above = step; above <= highestStep; above++)
        {
            if (this[above] is { } image)
                return image;
        }

        for (var below = step - 1; below >= lowestStep; below--)
        {
            if (this[below] is { } image)
                return image;
        }

        return null;
    }

    /// <summary>Notes that a frame wanted a missing step; true once enough frames in a row have.</summary>
    public bool HasSettledAt(int step, int frame)
    {
        ref var rung = ref rungs[step];
        if (rung.LastWanted < frame - 1)
            rung.FirstWanted = frame;
        rung.LastWanted = frame;
        return frame - rung.FirstWanted >= FramesToSettle;
    }

    /// <summary>Notes that a missing step is being made; false when it exists or is on its way already.</summary>
    public bool Order(int step)
    {
        ref var rung = ref rungs[step];
        var isNew = rung is { Image: null, IsOrdered: false };
        rung.IsOrdered |= isNew;
        return isNew;
    }

    float Level(float pixelsPerUnit) => BaseStep + 2 * MathF.Log2(MathF.Max(pixelsPerUnit / baseScale, 1e-6f));

    struct Rung
    {
        public SpriteImage? Image;
        public bool IsOrdered;
        public int FirstWanted, LastWanted;
    }
}
