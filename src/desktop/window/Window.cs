using SDL;
using static SDL.SDL3;

namespace Brindlepop.Desktop;

/// <summary>A resizable window that shows draw lists in a portrait view, with bars where its shape differs.</summary>
public sealed unsafe class Window : IDisposable
{
    const string Title = "Brindlepop";
    const float UsualAspect = 9f / 16, NarrowestAspect = 9f / 20, WidestAspect = 3f / 4;
    const float ShareOfDisplay = 0.9f;
    const int IconPixels = 128, SmallestHeight = 160;
    const SDL_WindowFlags Unseen = (SDL_WindowFlags)(SDL_WINDOW_MINIMIZED | SDL_WINDOW_OCCLUDED);
    const SDL_WindowFlags Style =
        (SDL_WindowFlags)(SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WINDOW_HIDDEN);

    static Task<Raster>? icon;

    readonly (int Width, int Height) size;
    readonly bool waitsForDisplay;
    SDL_Renderer* sdl;
    SDL_Cursor* hand;
    Renderer? renderer;

    /// <summary>Finds the display and settles the size. The window itself comes with <see cref="Open"/>.</summary>
    /// <param name="wantedSize">In the desktop's units; when null, the window fits the display.</param>
    /// <param name="waitsForDisplay">Off for measuring, so that a frame takes only the time of its work.</param>
    /// <exception cref="HostException">There is no display.</exception>
    public Window((int Width, int Height)? wantedSize, bool waitsForDisplay = true)
    {
        StartVideo();
        (size, this.waitsForDisplay) = (wantedSize ?? SizeForDisplay(), waitsForDisplay);
        var aspect = Math.Clamp((float)size.Width / size.Height, NarrowestAspect, WidestAspect);
        var view = Fit(aspect, size.Width, size.Height);
        ScreenSize = (view.Width, view.Height);
    }

    /// <summary>The size of the view when the window opened. Its shape is the game's for the whole run.</summary>
    public (int Width, int Height) ScreenSize { get; }

    /// <summary>Nothing of the window can be seen: it is minimised, or wholly covered.</summary>
    public bool IsOutOfSight => (SDL_GetWindowFlags(Handle) & Unseen) != 0;

    public long FramesShown { get; private set; }

    internal SDL_Window* Handle { get; private set; }

    internal Renderer Renderer => renderer ??= new Renderer(sdl);

    internal bool ShowsHand
    {
        set
        {
            if (value != field)
                SDL_SetCursor(value ? hand : SDL_GetDefaultCursor());
            field = value;
        }
    }

    internal bool TakesText
    {
        set
        {
            if (value != field)
                _ = value ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
            field = value;
        }
    }

    float Aspect => (float)ScreenSize.Width / ScreenSize.Height;

    /// <summary>
    /// Starts drawing the icon in the background, and with it loading the SVG library, which takes about as long as
    /// opening a window. The game calls it first of all; a window that was not prepared has no icon.
    /// </summary>
    public static void Prepare() => icon ??= Task.Run(() =>
    {
        var art = Assets.Sprite("app-icon");
        var pixels = Rasteriser.Draw(art, IconPixels / art.Size.Y);

        // The desktop takes an icon's colours unmixed with its transparency, or its soft edge would turn dark.
        pixels.Straighten();
        return pixels;
    });

    public void Dispose()
    {
        renderer?.Dispose();
        SDL_DestroyCursor(hand);
        SDL_DestroyRenderer(sdl);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Makes the window, still hidden, and starts the graphics driver.</summary>
    /// <exception cref="HostException">There is nothing to draw with.</exception>
    internal void Open()
    {
        Handle = SDL_CreateWindow(Title, size.Width, size.Height, Style);
        sdl = Handle == null ? null : SDL_CreateRenderer(Handle, (byte*)null);
        if (sdl == null)
            throw HostException.FromSdl("The window could not be opened");

        SDL_SetRenderVSync(sdl, waitsForDisplay ? 1 : 0);
        SDL_SetWindowMinimumSize(Handle, (int)(SmallestHeight * Aspect), SmallestHeight);
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        Renderer.WarmUp();
        Log.Info($"Window {size.Width}x{size.Height}, {SDL_GetCurrentVideoDriver()}, {SDL_GetRendererName(sdl)}");
    }

    /// <summary>Puts a list on screen. <paramref name="exact"/> waits for every sprite's full sharpness.</summary>
    internal void Show(DrawList list, bool exact)
    {
        // The window appears with its first picture, not as a black box before it.
        if (FramesShown == 0)
        {
            Renderer.Prepare(list, PixelView());
            Appear();
        }

        Renderer.Draw(list, PixelView(), exact);
        SDL_RenderPresent(sdl);
        FramesShown++;
    }

    /// <summary>The graphics card was reset, and its textures are gone.</summary>
    internal void ForgetTextures()
    {
        renderer?.Dispose();
        renderer = null;
    }

    /// <summary>A point of the window as fractions of the view.</summary>
    internal Vector2 ToView(float x, float y)
    {
        var view = PixelView();
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle);
        return (pixel - new Vector2(view.X, view.Y)) / new Vector2(view.Width, view.Height);
    }

    /// <summary>The largest area of a shape in the middle of a window.</summary>
    internal static PixelArea Fit(float aspect, int width, int height)
    {
        var viewWidth = Math.Clamp((int)MathF.Round(height * aspect), 1, Math.Max(1, width));
        var viewHeight = viewWidth < width ? height : Math.Min(height, (int)MathF.Round(width / aspect));
        return new PixelArea((width - viewWidth) / 2, (height - viewHeight) / 2, viewWidth, Math.Max(1, viewHeight));
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(Title, App.Version, "brindlepop");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Left to itself, SDL would settle for a driver that shows nothing. SDL_VIDEO_DRIVER still overrides this.
        var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw HostException.FromSdl("There is no display to open a window on");
    }

    static (int, int) SizeForDisplay()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            throw HostException.FromSdl("The display's size is unknown");

        // A multiple of 16 keeps the shape exact.
        var height = (int)(MathF.Min(usable.h, usable.w / UsualAspect) * ShareOfDisplay) / 16 * 16;
        return ((int)(height * UsualAspect), height);
    }

    PixelArea PixelView()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        return Fit(Aspect, width, height);
    }

    void Appear()
    {
        if (icon?.GetAwaiter().GetResult() is { } pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.Address, pixels.Pitch);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }

        SDL_ShowWindow(Handle);
    }
}
