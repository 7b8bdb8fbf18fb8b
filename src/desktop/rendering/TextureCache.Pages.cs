namespace Brindlepop.Desktop;

sealed unsafe partial class TextureCache
{
    const int LongestAtlasedSide = 512, AtlasesKept = 3;

    /// <summary>How many views' worth of big pictures are kept while they are not on screen.</summary>
    const int IdleViewsKept = 3;

    /// <summary>A small picture counts as in use for this many frames after it was drawn.</summary>
    const int RecentFrames = Time.FramesPerSecond / 2;

    readonly List<TexturePage> pages = [];
    bool hasGrown;

    public long Pixels => pages.Sum(page => page.Pixels);

    /// <summary>About as long as the view is tall: making a texture takes time and memory by the pixel.</summary>
    int AtlasSide => baseScale * Canvas.ReferenceHeight > 1200 ? 2048 : 1024;

    public void Dispose()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
    }

    SpriteImage Store(CachedSprite sprite, int step, Raster raster)
    {
        var (page, area) = FindRoom(sprite, raster);
        page.Upload(raster, area);
        var image = new SpriteImage(sprite, step, page, area)
        { LastDrawn = frame, IsOpaque = raster.IsOpaque, Visible = raster.Visible };
        page.Images.Add(image);
        page.HoldsLetters |= sprite.Sprite is GlyphSprite;
        hasGrown = true;
        return image;
    }

    /// <summary>
    /// Puts a small picture beside the sprite's other sizes, a letter beside other letters, or else a picture beside
    /// what is drawn just before it, so that they are drawn together rather than in turns from two textures. A burst
    /// of particles takes many sizes of one sprite, the letters of a word are shared by every label, and the sprites of
    /// one effect come one after another.
    /// </summary>
    (TexturePage, PixelArea) FindRoom(CachedSprite sprite, Raster raster)
    {
        var small = Math.Max(raster.Width, raster.Height) <= LongestAtlasedSide;
        var letters = sprite.Sprite is GlyphSprite ? Enumerable.Reverse(pages).Where(page => page.HoldsLetters) : [];
        var neighbours = small ? sprite.Pages.Concat(letters).Append(sprite.DrawnAfter) : [];
        foreach (var neighbour in neighbours)
        {
            if (neighbour is { IsAtlas: true } && pages.Contains(neighbour) && neighbour.Reserve(raster) is { } room)
                return (neighbour, room);
        }

        // Newest first: the old atlases then empty of what is in use, and can be let go.
        for (var i = pages.Count - 1; small && i >= 0; i--)
        {
            if (pages[i].IsAtlas && pages[i].Reserve(raster) is { } room)
                return (pages[i], room);
        }

        var page = small
            ? new TexturePage(renderer, AtlasSide, AtlasSide) { IsAtlas = true }
            : new TexturePage(renderer, raster.Width, raster.Height);
        pages.Add(page);
        return (page, page.Reserve(raster)!.Value);
    }

    /// <summary>Lets go of what has not been drawn for longest, so that memory stays flat.</summary>
    void Trim(PixelArea view)
    {
        hasGrown = false;
        var allowance = (long)view.Width * view.Height * IdleViewsKept;
        var idle = pages.Where(page => !page.IsAtlas && page.Images[0].LastDrawn < frame);
        foreach (var page in idle.OrderByDescending(page => page.Images[0].LastDrawn).ToList())
        {
            if ((allowance -= page.Pixels) < 0)
                Evict(page);
        }

        // An atlas is dropped whole; what it held that is still in use is made again on the newest one.
        var atlases = pages.FindAll(page => page.IsAtlas);
        if (atlases.Count > AtlasesKept
            && atlases.SkipLast(1).MinBy(PixelsInUse) is { } emptiest
            && PixelsInUse(emptiest) < emptiest.Pixels / 4)
        {
            Evict(emptiest);
            NeedsAllPictures = true;
        }
    }

    long PixelsInUse(TexturePage atlas) => atlas.PixelsDrawnSince(frame - RecentFrames);

    void Evict(TexturePage page)
    {
        foreach (var image in page.Images)
        {
            image.Owner[image.Step] = null;
            if (image.Owner.IsEmpty)
                sprites.Remove(image.Owner.Sprite);
        }

        pages.Remove(page);
        page.Dispose();
    }
}
