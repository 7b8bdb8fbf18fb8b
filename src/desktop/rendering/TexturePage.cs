using SDL;
using static SDL.SDL3;

namespace Brindlepop.Desktop;

/// <summary>One size of one sprite, where it lies on a texture.</summary>
sealed class SpriteImage(CachedSprite owner, int step, TexturePage page, PixelArea area)
{
    public CachedSprite Owner { get; } = owner;
    public int Step { get; } = step;
    public TexturePage Page { get; } = page;

    /// <summary>The raster's place on the page, border included.</summary>
    public PixelArea Area { get; } = area;

    public Rect Uv { get; } = new(
        new Vector2(area.X + Raster.Border, area.Y + Raster.Border) / page.Size,
        new Vector2(area.X + area.Width - Raster.Border, area.Y + area.Height - Raster.Border) / page.Size);

    public int LastDrawn { get; set; }

    /// <summary>The picture lets nothing show through.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>The parts of the picture that are not wholly clear, when it is worth drawing only those.</summary>
    public Rect[]? Visible { get; set; }
}

/// <summary>A texture: an atlas that is filled shelf by shelf, or the home of one big picture.</summary>
sealed unsafe class TexturePage : IDisposable
{
    readonly int width, height;
    readonly List<PixelArea> shelfSpaces = [];
    int shelvedHeight;

    public TexturePage(SDL_Renderer* renderer, int width, int height)
    {
        (this.width, this.height) = (width, height);
        Texture = SDL_CreateTexture(renderer,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (Texture == null)
            throw HostException.FromSdl($"A texture of {width}x{height} pixels could not be made");
    }

    public SDL_Texture* Texture { get; }
    public bool IsAtlas { get; init; }

    /// <summary>The page holds letters, which go together wherever there is room.</summary>
    public bool HoldsLetters { get; set; }

    public List<SpriteImage> Images { get; } = [];
    public Vector2 Size => new(width, height);
    public long Pixels => (long)width * height;

    /// <summary>Reserves room for a raster; null when the page has none left.</summary>
    public PixelArea? Reserve(Raster raster)
    {
        // Heights are rounded up so that pictures of much the same height share a shelf.
        var shelfHeight = Math.Min(height, (raster.Height + 7) / 8 * 8);
        var shelf = shelfSpaces.FindIndex(space =>
            space.Width >= raster.Width && space.Height >= shelfHeight && space.Height <= shelfHeight * 3 / 2);
        if (shelf < 0)
        {
            if (shelvedHeight + shelfHeight > height)
                return null;

            shelf = shelfSpaces.Count;
            shelfSpaces.Add(new PixelArea(0, shelvedHeight, width, shelfHeight));
            shelvedHeight += shelfHeight;
        }

        var free = shelfSpaces[shelf];
        shelfSpaces[shelf] = free with { X = free.X + raster.Width, Width = free.Width - raster.Width };
        return new PixelArea(free.X, free.Y, raster.Width, raster.Height);
    }

    public void Upload(Raster raster, PixelArea area)
    {
        var rect = area.ToSdl();
        SDL_UpdateTexture(Texture, &rect, raster.Address, raster.Pitch);
    }

    /// <summary>The pixels of the pictures that have been drawn since the given frame.</summary>
    public long PixelsDrawnSince(int frame) =>
        Images.Where(image => image.LastDrawn >= frame).Sum(image => (long)image.Area.Width * image.Area.Height);

    public void Dispose() => SDL_DestroyTexture(Texture);
}
