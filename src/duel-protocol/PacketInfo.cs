using System.Buffers.Binary;

namespace Brindlepop.Packets;

/// <summary>Puts one frame together from the pieces in which a connection delivers it.</summary>
public sealed class PacketInfo(Stream socket)
{
    /// <summary>The length field and the class id.</summary>
    public const int HEADER_SIZE = 5;

    /// <summary>Eighteen times the longest message of a real match, a full board of under 900 bytes.</summary>
    public const int LongestFrame = 16 << 10;

    /// <summary>
    /// The buffer of a frame starts no larger than this and grows as the bytes come, so that a header alone holds
    /// no memory for a payload that may never arrive. Most frames fit it whole.
    /// </summary>
    const int FirstBuffer = 1 << 10;

    int headerBytes;

    /// <summary>The part of the frame that is being read.</summary>
    public enum STATE
    {
        header,
        packet,
    }

    public Stream socket { get; } = socket;
    public byte[] headerBuffer { get; } = new byte[HEADER_SIZE];

    /// <summary>The frame so far, header included; the whole frame once it is complete.</summary>
    public byte[] packetBuffer { get; private set; } = [];

    public int packetLength { get; private set; }
    public byte classId { get; private set; }
    public STATE state { get; private set; }
    public int bytesLeft { get; private set; }

    /// <summary>Where the next receive goes. It never reaches into the following frame.</summary>
    public Memory<byte> Missing =>
        state == STATE.header ? headerBuffer.AsMemory(headerBytes) : packetBuffer.AsMemory(packetLength - bytesLeft);

    /// <summary>The connection's next frame, or null once the peer has closed it.</summary>
    /// <param name="begun">Told when the first bytes of the frame have come without the rest.</param>
    public static async Task<byte[]?> ReadFrame(Stream socket, CancellationToken cancel = default, Action? begun = null)
    {
        var info = new PacketInfo(socket);
        for (var first = true; await socket.ReadAsync(info.Missing, cancel) is > 0 and var count; first = false)
        {
            if (info.Received(count))
                return info.packetBuffer;
            if (first)
                begun?.Invoke();
        }

        return null;
    }

    /// <summary>Counts bytes that have arrived in <see cref="Missing"/>; true when they complete the frame.</summary>
    /// <exception cref="InvalidDataException">The header gives a length that no frame may have.</exception>
    public bool Received(int count)
    {
        if (state == STATE.packet)
            bytesLeft -= count;
        else if ((headerBytes += count) == HEADER_SIZE)
            readHeader();

        var arrived = packetLength - bytesLeft;
        if (state == STATE.packet && bytesLeft > 0 && arrived == packetBuffer.Length)
        {
            var grown = packetBuffer;
            Array.Resize(ref grown, Math.Min(packetLength, 2 * arrived));
            packetBuffer = grown;
        }

        return state == STATE.packet && bytesLeft == 0;
    }

    public void readHeader()
    {
        (packetLength, classId) = (BinaryPrimitives.ReadInt32BigEndian(headerBuffer), headerBuffer[^1]);
        if (packetLength is < HEADER_SIZE or > LongestFrame)
            throw new InvalidDataException($"A frame cannot be {packetLength} bytes long.");

        packetBuffer = new byte[Math.Min(packetLength, FirstBuffer)];
        headerBuffer.CopyTo(packetBuffer, 0);
        (bytesLeft, state) = (packetLength - HEADER_SIZE, STATE.packet);
    }
}
