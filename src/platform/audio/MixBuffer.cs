using System.Runtime.InteropServices;

namespace Brindlepop.Platform;

/// <summary>
/// Silence to mix into. A track needs some 20 MB of it for half a second, which the collector would hold on to for
/// minutes, so it lives outside the managed heap.
/// </summary>
sealed unsafe class MixBuffer(int length) : IDisposable
{
    void* memory = NativeMemory.AllocZeroed((nuint)length, sizeof(float));

    public Span<float> Samples => new(memory, length);

    /// <summary>The first samples in 16 bits. This uses the mix up, so that both are never held in full.</summary>
    public short[] Quantise(int count, float gain)
    {
        var mix = Samples;
        var packed = MemoryMarshal.Cast<float, short>(mix);
        for (var i = 0; i < count; i++)
            packed[i] = (short)MathF.Round(mix[i] * gain * short.MaxValue);

        length = 0;
        memory = NativeMemory.Realloc(memory, (nuint)count * sizeof(short));
        return new Span<short>(memory, count).ToArray();
    }

    public void Dispose() => NativeMemory.Free(memory);
}
