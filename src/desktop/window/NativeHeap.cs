using System.Runtime.InteropServices;

namespace Brindlepop.Desktop;

/// <summary>The C library's heap, in which pictures and tracks are made.</summary>
static unsafe class NativeHeap
{
    const int TrimThreshold = -1, MapThreshold = -3;
    const int Megabyte = 1 << 20;

    /// <summary>
    /// Has big blocks go back to the system when they are freed. Once glibc has seen one freed it would keep all later
    /// ones, for each thread apart, which comes to some 30 MB here. Other C libraries need no telling.
    /// </summary>
    public static void ReturnBigBlocks()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc)
            || !NativeLibrary.TryGetExport(libc, "mallopt", out var found))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)found;
        setOption(MapThreshold, Megabyte);
        setOption(TrimThreshold, 4 * Megabyte);
    }
}
