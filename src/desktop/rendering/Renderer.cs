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
        var opaque = image.IsOpaque && (quad.A.Color.A & quad.B.Color.A & quad.C.Color.A & quad.D.Color.A) == 255;
        return opaque ? Copying : blending;
    }

    void Add(in Quad quad, SpriteImage image)
    {
        var blend = BlendOf(quad, image);
        if (image.Page != batch.Page || blend != batch.Blend || quad.Clip != batch.Clip)
        {
            Flush();
            batch = (image.Page, blend, quad.Clip);
        }

        var (a, b, c, d) = (Corner(quad.A, image), Corner(quad.B, image), Corner(quad.C, image), Corner(quad.D, image));
        if (image.Visible is { } visible && !isSoftware && IsUpright(a, b, c, d))
            AddVisible(visible, quad, a, b, d);
        else
            Put(a, b, c, d);
    }

    void Put(in SDL_Vertex a, in SDL_Vertex b, in SDL_Vertex c, in SDL_Vertex d)
    {
        if (batched == BatchQuads)
            Flush();

        var first = batched++ * 4;
        (vertices[first], vertices[first + 1], vertices[first + 2], vertices[first + 3]) = (a, b, c, d);
    }

    /// <summary>
    /// Draws only the parts of a picture that are not clear. Its quad must be a rectangle on the screen and on the
    /// picture, with its tint changing evenly, so that the parts fit together seamlessly and show what it would.
    /// </summary>
    void AddVisible(Rect[] visible, in Quad quad, SDL_Vertex a, SDL_Vertex b, SDL_Vertex d)
    {
        var (uvAcross, uvDown) = (quad.B.Uv - quad.A.Uv, quad.D.Uv - quad.A.Uv);
        foreach (var part in visible)
        {
            var (across, down) = (Span(part.Min.X, part.Max.X, quad.A.Uv.X, uvAcross.X),
                Span(part.Min.Y, part.Max.Y, quad.A.Uv.Y, uvDown.Y));
            if (across.From < across.To && down.From < down.To)
            {
                Put(At(across.From, down.From), At(across.To, down.From), At(across.To, down.To),
                    At(across.From, down.To));
            }
        }

        SDL_Vertex At(float s, float t) => new()
        {
            position =
            {
                x = a.position.x + s * (b.position.x - a.position.x),
                y = a.position.y + t * (d.position.y - a.position.y),
            },
            tex_coord =
            {
                x = a.tex_coord.x + s * (b.tex_coord.x - a.tex_coord.x),
                y = a.tex_coord.y + t * (d.tex_coord.y - a.tex_coord.y),
            },
            color =
            {
                r = a.color.r + s * (b.color.r - a.color.r) + t * (d.color.r - a.color.r),
                g = a.color.g + s * (b.color.g - a.color.g) + t * (d.color.g - a.color.g),
                b = a.color.b + s * (b.color.b - a.color.b) + t * (d.color.b - a.color.b),
                a = a.color.a + s * (b.color.a - a.color.a) + t * (d.color.a - a.color.a),
            },
        };

        // The part of the quad, 0 to 1 from A, that shows a span of the picture.
        static (float From, float To) Span(float min, float max, float start, float length)
        {
            if (length == 0)
                return (0, 0);

            var (from, to) = ((min - start) / length, (max - start) / length);
            return (Math.Clamp(MathF.Min(from, to), 0, 1), Math.Clamp(MathF.Max(from, to), 0, 1));
        }
    }

    /// <summary>AB runs across the screen and the picture, AD down both, and the tint is that of a gradient.</summary>
    static bool IsUpright(in SDL_Vertex a, in SDL_Vertex b, in SDL_Vertex c, in SDL_Vertex d)
    {
        const float pixelShare = 1e-3f, uvShare = 1e-6f, colorShare = 1e-4f;
        return Near(a.position.y, b.position.y, pixelShare) && Near(a.position.x, d.position.x, pixelShare)
            && Near(c.position.x, b.position.x, pixelShare) && Near(c.position.y, d.position.y, pixelShare)
            && Near(a.tex_coord.y, b.tex_coord.y, uvShare) && Near(a.tex_coord.x, d.tex_coord.x, uvShare)
            && Near(c.tex_coord.x, b.tex_coord.x, uvShare) && Near(c.tex_coord.y, d.tex_coord.y, uvShare)
            && Near(a.color.r + c.color.r, b.color.r + d.color.r, colorShare)
            && Near(a.color.g + c.color.g, b.color.g + d.color.g, colorShare)
            && Near(a.color.b + c.color.b, b.color.b + d.color.b, colorShare)
            && Near(a.color.a + c.color.a, b.color.a + d.color.a, colorShare);

        static bool Near(float x, float y, float tolerance) => MathF.Abs(x - y) <= tolerance;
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
