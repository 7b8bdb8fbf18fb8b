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

    /// <summary>How far back a quad looks for a batch that it may join.</summary>
    const int BatchesLookedBack = 16;

    readonly SDL_Renderer* sdl;
    readonly TextureCache textures;
    readonly SDL_BlendMode blending, adding;

    // SDL's last resort, for a machine with no graphics driver. It cannot blend premultiplied triangles, and leaves
    // gaps between quads unless their corners lie on whole pixels.
    readonly bool isSoftware;

    // The frame's quads as they come, four corners each, and those of one batch together on their way to SDL.
    SDL_Vertex[] vertices = new SDL_Vertex[BatchQuads * 4];
    readonly SDL_Vertex[] batchVertices = new SDL_Vertex[BatchQuads * 4];
    readonly int[] indices = [.. Enumerable.Range(0, BatchQuads).SelectMany(quad => Triangles(quad * 4))];
    readonly List<Batch> batches = [];
    int quads, batchCount;
    Batch? current;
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

    /// <summary>The batches in which the last list was drawn.</summary>
    public int BatchesDrawn { get; private set; }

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
        var (corner, across, down) = (default(SDL_Vertex), default(SDL_Vertex), default(SDL_Vertex));
        (across.position.x, down.position.y) = (4, 4);
        foreach (var blend in (ReadOnlySpan<SDL_BlendMode>)[Copying, blending, adding])
        {
            foreach (var unfiltered in (ReadOnlySpan<bool>)[false, true])
            {
                current = BatchFor(new BatchState(page, blend, Rect.Unit, unfiltered), Rect.Unit);
                Put(corner, across, down, corner);
                Flush();
            }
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
        var (a, b, c, d) = (Corner(quad.A, image), Corner(quad.B, image), Corner(quad.C, image), Corner(quad.D, image));
        var isUpright = IsUpright(a, b, c, d);
        var unfiltered = isUpright && IsPixelForPixel(a, c, image.Page.Size);
        var state = new BatchState(image.Page, BlendOf(quad, image), quad.Clip, unfiltered);
        var bounds = Rect.Between(Position(a), Position(c)).Union(Rect.Between(Position(b), Position(d)));
        current = BatchFor(state, bounds);
        if (image.Visible is { } visible && !isSoftware && isUpright)
            AddVisible(visible, quad, a, b, d);
        else
            Put(a, b, c, d);

        static Vector2 Position(in SDL_Vertex vertex) => new(vertex.position.x, vertex.position.y);
    }

    /// <summary>
    /// The batch that a quad joins: the latest one drawn the same way, unless something in a later batch lies where the
    /// quad does. Whatever lies elsewhere shows the same whether it is drawn before the quad or after it.
    /// </summary>
    Batch BatchFor(in BatchState state, Rect bounds)
    {
        for (var i = batchCount - 1; i >= Math.Max(0, batchCount - BatchesLookedBack); i--)
        {
            var batch = batches[i];
            if (batch.State == state)
            {
                batch.Bounds = batch.Bounds.Union(bounds);
                return batch;
            }

            if (batch.Bounds.Overlaps(bounds))
                break;
        }

        if (batchCount == batches.Count)
            batches.Add(new Batch());
        var added = batches[batchCount++];
        (added.State, added.Bounds, added.Count) = (state, bounds, 0);
        return added;
    }

    void Put(in SDL_Vertex a, in SDL_Vertex b, in SDL_Vertex c, in SDL_Vertex d)
    {
        if (vertices.Length == quads * 4)
            Array.Resize(ref vertices, vertices.Length * 2);

        var first = quads * 4;
        (vertices[first], vertices[first + 1], vertices[first + 2], vertices[first + 3]) = (a, b, c, d);
        current!.Add(quads++);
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

    /// <summary>
    /// An upright quad lays the picture's pixels one on each of the screen's, edge on edge. Filtering would then only
    /// take each pixel as it is, which costs a driver without a graphics card twice the time of not filtering.
    /// </summary>
    static bool IsPixelForPixel(in SDL_Vertex a, in SDL_Vertex c, Vector2 pageSize)
    {
        const float pixelShare = 1e-3f;
        var (fromPixel, toPixel) = (new Vector2(a.position.x, a.position.y), new Vector2(c.position.x, c.position.y));
        var (fromTexel, toTexel) = (new Vector2(a.tex_coord.x, a.tex_coord.y) * pageSize,
            new Vector2(c.tex_coord.x, c.tex_coord.y) * pageSize);
        var mismatch = Vector2.Abs(Vector2.Abs(toPixel - fromPixel) - Vector2.Abs(toTexel - fromTexel));
        var offEdge = Vector2.Max(Vector2.Abs(fromPixel - Vector2.Round(fromPixel)),
            Vector2.Abs(fromTexel - Vector2.Round(fromTexel)));
        return Vector2.Max(mismatch, offEdge) is { X: <= pixelShare, Y: <= pixelShare };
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

    /// <summary>Draws the batches in their order, and starts afresh.</summary>
    void Flush()
    {
        for (var i = 0; i < batchCount; i++)
            Draw(batches[i]);
        (BatchesDrawn, quads, batchCount, current) = (batchCount, 0, 0, null);
    }

    void Draw(Batch batch)
    {
        var (page, blend, clipArea, unfiltered) = batch.State;
        var min = Vector2.Round(clipArea.Min * viewSize);
        var size = Vector2.Round(clipArea.Max * viewSize) - min;
        if (batch.Count == 0 || size.X <= 0 || size.Y <= 0)
            return;

        var clip = new PixelArea((int)min.X, (int)min.Y, (int)size.X, (int)size.Y).ToSdl();
        SDL_SetRenderClipRect(sdl, &clip);
        SDL_SetTextureBlendMode(page.Texture, blend);
        SDL_SetTextureScaleMode(page.Texture,
            unfiltered ? SDL_ScaleMode.SDL_SCALEMODE_NEAREST : SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        for (var start = 0; start < batch.Count; start += BatchQuads)
        {
            var count = Math.Min(BatchQuads, batch.Count - start);
            for (var i = 0; i < count; i++)
                vertices.AsSpan(batch.Quads[start + i] * 4, 4).CopyTo(batchVertices.AsSpan(i * 4));

            fixed (SDL_Vertex* vertexData = batchVertices)
            fixed (int* indexData = indices)
                SDL_RenderGeometry(sdl, page.Texture, vertexData, count * 4, indexData, count * 6);
        }
    }

    /// <summary>How the quads of one batch are drawn.</summary>
    readonly record struct BatchState(TexturePage Page, SDL_BlendMode Blend, Rect Clip, bool Unfiltered);

    /// <summary>Quads drawn in one go, and the pixels that they cover between them.</summary>
    sealed class Batch
    {
        public BatchState State;
        public Rect Bounds;
        public int[] Quads = new int[64];
        public int Count;

        public void Add(int quad)
        {
            if (Count == Quads.Length)
                Array.Resize(ref Quads, Count * 2);
            Quads[Count++] = quad;
        }
    }
}
