using SDL;
using static SDL.SDL3;

namespace Brindlepop.Desktop;

/// <summary>A rectangle of whole pixels, measured from the top left corner.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    internal SDL_Rect ToSdl() => new() { x = X, y = Y, w = Width, h = Height };
}

/// <summary>Draws a list in as few batches as its order allows, for the window and for screenshots.</summary>
sealed unsafe class Renderer : IDisposable
{
    const int BatchQuads = 2048;
    const SDL_BlendMode Copying = (SDL_BlendMode)SDL_BLENDMODE_NONE;

    readonly SDL_Renderer* sdl;
    readonly TextureCache textures;
    readonly SDL_BlendMode blending, adding;

    // SDL's last resort, for a machine with no graphics driver. It cannot blend premultiplied triangles, and leaves
    // gaps between quads unless their corners lie on whole pixels.
    readonly bool isSoftware;

    readonly SDL_Vertex[] vertices = new SDL_Vertex[BatchQuads * 4];
    readonly int[] indices = [.. Enumerable.Range(0, BatchQuads).SelectMany(quad => Triangles(quad * 4))];
    (TexturePage? Page, SDL_BlendMode Blend, Rect Clip) batch;
    int batched;
    Vector2 viewSize;

    public Renderer(SDL_Renderer* sdl)
    {
        this.sdl = sdl;
        isSoftware = SDL_GetRendererName(sdl) == "software";
        blending = (SDL_BlendMode)(isSoftware ? SDL_BLENDMODE_BLEND : SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        adding = (SDL_BlendMode)(isSoftware ? SDL_BLENDMODE_ADD : SDL_BLENDMODE_ADD_PREMULTIPLIED);
        textures = new TextureCache(sdl, straightAlpha: isSoftware);
    }

    /// <summary>The pixels that the textures hold between them.</summary>
    public long TexturePixels => textures.Pixels;

    /// <summary>
    /// Fills the view with the list and the rest of the target with bars. Unless <paramref name="exact"/>, a sprite
    /// whose size has changed shows its nearest picture while a better one is made in the background.
    /// </summary>
    public void Draw(DrawList list, PixelArea view, bool exact)
    {
        var images = textures.ImagesFor(list, view, exact);
        var viewport = view.ToSdl();
        viewSize = new(view.Width, view.Height);
        SDL_SetRenderDrawColor(sdl, 0x24, 0x11, 0x2b, 255);
        SDL_RenderClear(sdl);
        SDL_SetRenderViewport(sdl, &viewport);

        for (var i = 0; i < images.Length; i++)
        {
            if (images[i] is { } image)
                Add(list[i], image);
        }

        Flush();
    }

    /// <summary>The next list is a new scene's, and is not shown until all its pictures are made.</summary>
    public void BeginScene() => textures.NeedsAllPictures = true;

    /// <summary>Makes a list's pictures without drawing it.</summary>
    public void Prepare(DrawList list, PixelArea view) => textures.ImagesFor(list, view, exact: false);

    /// <summary>Has the driver compile its shaders now, rather than in the frames that first need them.</summary>
    public void WarmUp()
    {
        using var page = new TexturePage(sdl, 1, 1);
        viewSize = Vector2.One;
        foreach (var blend in (ReadOnlySpan<SDL_BlendMode>)[Copying, blending, adding])
        {
            batch = (page, blend, Rect.Unit);
            batched = 1;
            vertices[1].position.x = vertices[2].position.y = 4;
            Flush();
        }

        SDL_FlushRenderer(sdl);
    }

    public void Dispose() => textures.Dispose();

    static int[] Triangles(int first) => [first, first + 1, first + 2, first, first + 2, first + 3];

    SDL_BlendMode BlendOf(in Quad quad, SpriteImage image)
    {
        if (quad.Blend == Blend.Additive)
            return adding;

        // Copying a backdrop is much cheaper than blending it where there is no graphics card.
        var opaque = image.Page.IsOpaque && (quad.A.Color.A & quad.B.Color.A & quad.C.Color.A & quad.D.Color.A) == 255;
        return opaque ? Copying : blending;
    }

    void Add(in Quad quad, SpriteImage image)
    {
        var blend = BlendOf(quad, image);
        if (image.Page != batch.Page || blend != batch.Blend || quad.Clip != batch.Clip || batched == BatchQuads)
        {
            Flush();
            batch = (image.Page, blend, quad.Clip);
        }

        var first = batched++ * 4;
        vertices[first] = Corner(quad.A, image);
        vertices[first + 1] = Corner(quad.B, image);
        vertices[first + 2] = Corner(quad.C, image);
        vertices[first + 3] = Corner(quad.D, image);
    }

    SDL_Vertex Corner(in Vertex vertex, SpriteImage image)
    {
        var position = isSoftware ? Vector2.Round(vertex.Position * viewSize) : vertex.Position * viewSize;
        var uv = image.Uv.At(vertex.Uv);
        var color = vertex.Color;
        var alpha = color.A / 255f;
        var factor = (isSoftware ? 1 : alpha) / 255f;
        return new SDL_Vertex
        {
            position = { x = position.X, y = position.Y },
            tex_coord = { x = uv.X, y = uv.Y },
            color = { r = color.R * factor, g = color.G * factor, b = color.B * factor, a = alpha },
        };
    }

    void Flush()
    {
        var count = batched;
        batched = 0;
        var min = Vector2.Round(batch.Clip.Min * viewSize);
        var size = Vector2.Round(batch.Clip.Max * viewSize) - min;
        if (count == 0 || size.X <= 0 || size.Y <= 0)
            return;

        var clip = new PixelArea((int)min.X, (int)min.Y, (int)size.X, (int)size.Y).ToSdl();
        SDL_SetRenderClipRect(sdl, &clip);
        SDL_SetTextureBlendMode(batch.Page!.Texture, batch.Blend);
        fixed (SDL_Vertex* vertexData = vertices)
        fixed (int* indexData = indices)
            SDL_RenderGeometry(sdl, batch.Page.Texture, vertexData, count * 4, indexData, count * 6);
    }
}
