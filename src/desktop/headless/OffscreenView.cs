/*
 * Draws a DrawList without a visible window and returns the pixels as a BitmapSprite. The
 * constructor builds SDL's video subsystem, a hidden window and a renderer, each needing the one
 * before, and Dispose takes them down in reverse. Capture can be called repeatedly in between,
 * always at the size given to the constructor.
 */
using SDL;
using static SDL.SDL3;

namespace Brindlepop.Desktop;

/// <summary>The window's renderer with no display behind it. It belongs to the thread that made it.</summary>
sealed unsafe class OffscreenView : IDisposable
{
    public const string BestDrivers = "opengl,opengles2,software";

    readonly SDL_Window* window;
    readonly SDL_Renderer* sdl;
    readonly PixelArea view;

    public OffscreenView(int width, int height, string drivers = BestDrivers)
    {
        // "offscreen" uses OpenGL where the machine has it, and so gives the window's own pixels.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Override priority beats a driver set in the environment; "dummy" is tried if "offscreen"
        // fails.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen,dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        var started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        // The hint matters only during initialisation, and is reset so that it does not steer a
        // later one.
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        window = started ? SDL_CreateWindow("", width, height, SDL_WindowFlags.SDL_WINDOW_HIDDEN) : null;
        sdl = window == null ? null : SDL_CreateRenderer(window, drivers);
        if (sdl == null)
            throw HostException.FromSdl("There is nothing to draw a screenshot with");

        view = new PixelArea(0, 0, width, height);
        Renderer = new Renderer(sdl);
    }

    public Renderer Renderer { get; }

    public BitmapSprite Capture(DrawList list, bool exact = true)
    {
        Renderer.Draw(list, view, exact);
        var surface = SDL_RenderReadPixels(sdl, null);
        if (surface == null)
            throw HostException.FromSdl("The screenshot could not be read");

        // Four bytes a pixel: 540 by 960 takes 2,073,600.
        var pixels = new byte[view.Width * view.Height * 4];
        fixed (byte* target = pixels)
        {
            // The surface's rows may be padded, hence its own pitch; the target's rows are packed.
            SDL_ConvertPixels(view.Width, view.Height, surface->format, surface->pixels, surface->pitch,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)target, view.Width * 4);
        }

        // The caller owns the surface that SDL_RenderReadPixels returns.
        SDL_DestroySurface(surface);
        return new BitmapSprite("screenshot", view.Width, view.Height, pixels);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        SDL_DestroyRenderer(sdl);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
