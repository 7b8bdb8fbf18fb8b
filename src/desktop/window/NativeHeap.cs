using System.Runtime.InteropServices;

namespace Brindlepop.Desktop;

/// <summary>The C library's heap, in which pictures and tracks are made.</summary>
static unsafe class NativeHeap
{
    const int TrimThreshold = -1, MapThreshold = -3, ArenaMax = -8;
    const int Megabyte = 1 << 20;

    /// <summary>The main thread's heap and one that the threads which draw pictures and make sounds share.</summary>
    const int Heaps = 2;

    /// <summary>glibc's way to set its heap's options, or zero under another C library.</summary>
    static readonly nint SetOption = NativeLibrary.TryLoad("libc.so.6", out var libc)
        && NativeLibrary.TryGetExport(libc, "mallopt", out var found) ? found : 0;

    /// <summary>
    /// Has big blocks go back to the system when they are freed. Once glibc has seen one freed it would keep all later
    /// ones, for each thread apart, which comes to some 30 MB here. Other C libraries need no telling.
    /// </summary>
    public static void ReturnBigBlocks()
    {
        Set(MapThreshold, Megabyte);
        Set(TrimThreshold, 4 * Megabyte);
    }

    /// <summary>
    /// Has the threads share heaps. Each new one would otherwise get a heap of its own, up to eight for each core, and
    /// every heap keeps some megabytes that it has freed: as many more as there were threads drawing a page's pictures.
    /// </summary>
    public static void ShareHeaps() => Set(ArenaMax, Heaps);

    static void Set(int option, int value)
    {
        if (SetOption != 0)
            ((delegate* unmanaged<int, int, int>)SetOption)(option, value);
    }
}
