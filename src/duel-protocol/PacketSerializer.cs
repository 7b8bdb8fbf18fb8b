namespace Brindlepop.Packets;

/// <summary>Turns packets into frames and back. It keeps no state, so threads can share one.</summary>
public sealed class PacketSerializer(ObjectFactory factory)
{
    /// <summary>The size of a frame's length field.</summary>
    public const int HEADER_SIZE = 4;

    /// <summary>The exception tells of bad bytes or a broken connection, not of a bug.</summary>
    public static bool IsWireError(Exception exception) =>
        exception is IOException or InvalidDataException or ObjectDisposedException or OperationCanceledException;

    public byte[] pack(ProtocolObject obj)
    {
        var payload = packObject(obj);
        return Written(frame =>
        {
            frame.saveInt(payload.Length + PacketInfo.HEADER_SIZE);
            frame.saveByte(obj.classId());
            frame.saveArray(payload);
        });
    }

    /// <summary>The packet in a whole frame. Bytes that it leaves unread are ignored.</summary>
    /// <exception cref="InvalidDataException">The frame is cut short, or a string in it is not UTF-8.</exception>
    /// <exception cref="EndOfStreamException">The payload lacks some of the packet's fields.</exception>
    public ProtocolObject unpack(byte[] frame)
    {
        using var reader = new BinaryReader(new MemoryStream(frame));
        var stream = new PacketInputStream(reader);
        var length = stream.loadInt();
        if (frame.Length < length)
        {
            throw new InvalidDataException(
                $"Packet not fully read! Want {length} bytes, available: {frame.Length - HEADER_SIZE}");
        }

        var packet = factory.create(stream.loadByte());
        packet.load(stream);
        return packet;
    }

    internal static byte[] packObject(ProtocolObject obj) => Written(obj.save);

    static byte[] Written(Action<PacketOutputStream> write)
    {
        var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        write(new PacketOutputStream(writer));
        return buffer.ToArray();
    }
}
