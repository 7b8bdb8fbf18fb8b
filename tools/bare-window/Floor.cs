using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Brindlepop.BareWindow;

/// <summary>
/// The least that a game of this kind can cost on this machine: a window with a background and 300 moving sprites,
/// and nothing of Brindlepop in it. It prints an empty line when its first frame is up, and at its end one line with
/// its peak memory in bytes and every frame's time in microseconds.
/// </summary>
public static unsafe class Floor
{
    public const int Width = 540, Height = 960;

    const int Sprites = 300, Columns = 12, Side = 44;
    const int FramesPerSecond = 60;

    /// <summary>The one argument is the number of frames to time.</summary>
    static int Main(string[] args)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        var window = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) ? SDL_CreateWindow("Bare window", Width, Height, 0) : null;
        var renderer = window == null ? null : SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
        {
            Console.Error.WriteLine($"The window could not be opened: {SDL_GetError()}");
            return 1;
        }

        var background = Texture(renderer, Width, Height, SDL_BLENDMODE_NONE, (_, y) => 0xff60c0ff - (uint)y / 8);
        var disc = Texture(renderer, Side, Side, SDL_BLENDMODE_BLEND, (x, y) =>
            double.Hypot(x - Side / 2, y - Side / 2) < Side / 2 ? 0xffe04070 + (uint)y : 0);
        Draw(renderer, background, disc, frame: 0);
        Console.WriteLine();

        var times = new long[int.Parse(args[0])];
        for (var frame = 0; frame < times.Length; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Draw(renderer, background, disc, frame);
            var work = Stopwatch.GetElapsedTime(start);
            times[frame] = (long)work.TotalMicroseconds;
            SDL_DelayNS((ulong)Math.Max(0, 1e9 / FramesPerSecond - work.TotalNanoseconds));
        }

        Console.WriteLine($"{Process.GetCurrentProcess().PeakWorkingSet64} {string.Join(' ', times)}");
        SDL_Quit();
        return 0;
    }

    static SDL_Texture* Texture(SDL_Renderer* renderer, int width, int height, uint blend, Func<int, int, uint> colorAt)
    {
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(i % width, i / width);

        var texture = SDL_CreateTexture(renderer,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        fixed (uint* data = pixels)
            SDL_UpdateTexture(texture, null, (nint)data, width * sizeof(uint));
        SDL_SetTextureBlendMode(texture, (SDL_BlendMode)blend);
        return texture;
    }

    static void Draw(SDL_Renderer* renderer, SDL_Texture* background, SDL_Texture* disc, int frame)
    {
        SDL_PumpEvents();
        SDL_RenderClear(renderer);
        SDL_RenderTexture(renderer, background, null, null);
        for (var i = 0; i < Sprites; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var sway = 3 + 3 * MathF.Sin(frame / 10f + row);
            var place = new SDL_FRect { x = column * Side + sway, y = row * Side * 0.86f, w = Side, h = Side };
            SDL_RenderTexture(renderer, disc, null, &place);
        }

        SDL_RenderPresent(renderer);
    }
}
