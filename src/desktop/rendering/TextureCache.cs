using System.Collections.Concurrent;
using SDL;

namespace Brindlepop.Desktop;

/// <summary>Keeps every sprite that is being drawn on a texture, at the size that it is drawn at.</summary>
sealed unsafe partial class TextureCache(SDL_Renderer* renderer, bool straightAlpha) : IDisposable
{
    readonly Dictionary<Sprite, CachedSprite> sprites = [];
    readonly HashSet<(CachedSprite Sprite, int Step)> urgent = [];
    readonly ConcurrentQueue<Job> finished = new();

    // One worker for the pictures that can wait, so that they never take the machine from the frame.
    readonly TaskFactory background = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);
    SpriteImage?[] images = [];
    int frame = 1;

    // Pixels per canvas unit in the first view drawn. The ladder of sizes rests on it even after the view is resized.
    float baseScale;

    /// <summary>The picture for each quad of the list, in its order; null for a broken sprite.</summary>
    public ReadOnlySpan<SpriteImage?> ImagesFor(DrawList list, PixelArea view, bool exact)
    {
        if (hasGrown)
            Trim(view);

        frame++;
        if (baseScale == 0)
            baseScale = view.Height / (float)Canvas.ReferenceHeight;
        if (images.Length < list.Count)
            images = new SpriteImage?[list.Count * 2];

        while (finished.TryDequeue(out var job))
            Install(job);

        Choose(list, view.Height, exact);
        while (urgent.Count > 0)
        {
            MakeUrgent();
            Choose(list, view.Height, exact);
        }

        return images.AsSpan(0, list.Count);
    }

    void Choose(DrawList list, int viewHeight, bool exact)
    {
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var quad = ref list[i];
            var image = Cached(quad.Sprite) is { IsBroken: false } sprite
                ? Choose(sprite, sprite.StepFor(quad.Sharpness * viewHeight), viewHeight, exact)
                : null;
            image?.LastDrawn = frame;
            images[i] = image;
        }
    }

    SpriteImage? Choose(CachedSprite sprite, int step, int viewHeight, bool exact)
    {
        if (sprite[step] is { } image)
        {
            if (sprite.Sprite is BitmapSprite bitmap && bitmap.Version != sprite.Version)
                Refresh(image, bitmap);
            return image;
        }

        var standIn = exact ? null : sprite.Nearest(step);
        if (standIn == null)
        {
            urgent.Add((sprite, step));
        }
        else if (standIn.Step < step)
        {
            // It is growing. Most things grow to their natural size, so the sizes on the way there are skipped.
            OrderInBackground(sprite, Math.Max(step, sprite.StepFor(viewHeight / (float)Canvas.ReferenceHeight)));
        }
        else if (sprite.HasSettledAt(step, frame))
        {
            OrderInBackground(sprite, step);
        }

        return standIn;
    }

    CachedSprite Cached(Sprite sprite)
    {
        if (!sprites.TryGetValue(sprite, out var cached))
            sprites[sprite] = cached = new CachedSprite(sprite, baseScale);
        return cached;
    }

    /// <summary>Makes what this frame cannot do without, on every core.</summary>
    void MakeUrgent()
    {
        // The biggest start first, and the tallest are shelved first, which packs best.
        var jobs = urgent.Select(wanted => new Job(wanted.Sprite, wanted.Step))
            .OrderByDescending(job => job.Sprite.Sprite.Size.Y * job.Sprite.ScaleAt(job.Step))
            .ToList();
        urgent.Clear();
        var oneByOne = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, job => job.Run(straightAlpha));
        jobs.ForEach(Install);
    }

    void OrderInBackground(CachedSprite sprite, int step)
    {
        if (sprite.Order(step))
            RunInBackground(new Job(sprite, step));
    }

    void RunInBackground(Job job) => background.StartNew(() =>
    {
        job.Run(straightAlpha);
        finished.Enqueue(job);
    });

    void Install(Job job)
    {
        using var raster = job.Raster;
        var sprite = job.Sprite;
        if (raster != null)
        {
            sprite[job.Step] ??= Store(sprite, job.Step, raster);
            sprite.Version = job.Version;
        }
        else if (!sprite.IsBroken)
        {
            sprite.IsBroken = true;
            Log.Fault(new InvalidDataException($"The picture '{sprite.Sprite}' cannot be drawn.", job.Failure));
        }
    }

    void Refresh(SpriteImage image, BitmapSprite bitmap)
    {
        image.Owner.Version = bitmap.Version;
        using var raster = Rasteriser.Draw(bitmap, scale: 1);
        if (straightAlpha)
            raster.Straighten();
        image.Page.Upload(raster, image.Area);
    }

    /// <summary>The making of one picture, on any thread.</summary>
    sealed class Job(CachedSprite sprite, int step)
    {
        public CachedSprite Sprite { get; } = sprite;
        public int Step { get; } = step;
        public int Version { get; } = (sprite.Sprite as BitmapSprite)?.Version ?? 0;
        public Raster? Raster { get; private set; }
        public Exception? Failure { get; private set; }

        public void Run(bool straighten)
        {
            try
            {
                Raster = Rasteriser.Draw(Sprite.Sprite, Sprite.ScaleAt(Step));
                if (straighten)
                    Raster.Straighten();
            }
            catch (Exception exception)
            {
                Failure = exception;
            }
        }
    }
}
