using System.Collections.Concurrent;
using SDL;

namespace Brindlepop.Desktop;

/// <summary>Keeps every sprite that is being drawn on a texture, at the size that it is drawn at.</summary>
sealed unsafe partial class TextureCache(SDL_Renderer* renderer, bool straightAlpha) : IDisposable
{
    /// <summary>
    /// How long a frame waits for pictures that it has never shown. What takes longer, such as the frame of a popup
    /// that is only beginning to spring in, appears a frame or two late rather than make everything stutter.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(3);

    readonly Dictionary<Sprite, CachedSprite> sprites = [];
    readonly HashSet<(CachedSprite Sprite, int Step)> urgent = [];
    readonly ConcurrentQueue<Job> finished = new();

    // One worker for the pictures that can wait, so that they never take the machine from the frame.
    readonly TaskFactory background = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);
    SpriteImage?[] images = [];
    int frame = 1;

    // Pixels per canvas unit in the first view drawn. The ladder of sizes rests on it even after the view is resized.
    float baseScale;

    /// <summary>The next frame waits for all its pictures, since their absence would be seen.</summary>
    public bool NeedsAllPictures { get; set; } = true;

    /// <summary>The picture for each quad of the list, in its order; null for one that is broken or late.</summary>
    public ReadOnlySpan<SpriteImage?> ImagesFor(DrawList list, PixelArea view, bool exact)
    {
        if (hasGrown)
            Trim(view);

        frame++;
        NeedsAllPictures |= exact;
        if (baseScale == 0)
            baseScale = view.Height / (float)Canvas.ReferenceHeight;
        if (images.Length < list.Count)
            images = new SpriteImage?[list.Count * 2];

        InstallFinished();
        Choose(list, view.Height, exact);
        if (urgent.Count > 0)
        {
            MakeUrgent();
            Choose(list, view.Height, exact);
            urgent.Clear();
        }

        NeedsAllPictures = false;
        return images.AsSpan(0, list.Count);
    }

    void Choose(DrawList list, int viewHeight, bool exact)
    {
        TexturePage? previous = null;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var quad = ref list[i];
            var image = Cached(quad.Sprite) is { IsBroken: false } sprite
                ? Choose(sprite, sprite.StepFor(quad.Sharpness, viewHeight), viewHeight, exact, previous)
                : null;
            image?.LastDrawn = frame;
            images[i] = image;
            previous = image?.Page ?? previous;
        }
    }

    /// <param name="previous">The page of the picture drawn just before, where a new picture would best go.</param>
    SpriteImage? Choose(CachedSprite sprite, int step, int viewHeight, bool exact, TexturePage? previous)
    {
        if (sprite[step] is { } image)
        {
            if (sprite.Sprite is BitmapSprite bitmap && bitmap.Version != sprite.Version)
                Refresh(image, bitmap);
            return image;
        }

        var standIn = exact ? null : sprite.Nearest(step);
        sprite.DrawnAfter = previous;
        if (standIn == null)
        {
            // Something that springs in asks for a new size in every frame, and one on its way is enough.
            if (NeedsAllPictures || sprite.IsEmpty)
            {
                sprite.Order(step);
                urgent.Add((sprite, step));
            }
        }
        else if (standIn.Step < step)
        {
            // It is growing. Most things grow to their natural size, so the sizes on the way there are skipped.
            OrderInBackground(sprite, Math.Max(step, sprite.StepFor(CachedSprite.NaturalSharpness, viewHeight)));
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

    /// <summary>Makes the pictures for which this frame has no stand-in, on every core.</summary>
    void MakeUrgent()
    {
        // The biggest start first, so that the small ones fill the time that they take.
        var jobs = urgent.Select(wanted => new Job(wanted.Sprite, wanted.Step))
            .OrderByDescending(job => job.Sprite.Sprite.Size.Y * job.Sprite.ScaleAt(job.Step));
        Task[] making = [.. jobs.Select(job => Start(job, Task.Factory))];
        Task.WaitAll(making, NeedsAllPictures ? Timeout.InfiniteTimeSpan : Patience);
        InstallFinished();
    }

    void OrderInBackground(CachedSprite sprite, int step)
    {
        if (sprite.Order(step))
            Start(new Job(sprite, step), background);
    }

    Task Start(Job job, TaskFactory workers) => workers.StartNew(() =>
    {
        job.Run(straightAlpha);
        finished.Enqueue(job);
    });

    void InstallFinished()
    {
        while (finished.TryDequeue(out var job))
            Install(job);
    }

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
        (image.IsOpaque, image.Visible) = (raster.IsOpaque, raster.Visible);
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
