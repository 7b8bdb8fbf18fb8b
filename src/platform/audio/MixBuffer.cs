using System.Runtime.InteropServices;

namespace Brindlepop.Platform;

/// <summary>
/// Silence to mix into. A track needs some 20 MB of it for half a second, which the collector would hold on to for
/// minutes, so it lives outside the managed heap.
/// </summary>
readonly unsafe ref struct MixBuffer(int length) : IDisposable
{
    readonly void* memory = NativeMemory.AllocZeroed((nuint)length, sizeof(float));

    public Span<float> Samples => new(memory, length);

    public void Dispose() => NativeMemory.Free(memory);
}
