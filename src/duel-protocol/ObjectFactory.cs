namespace Brindlepop.Packets;

/// <summary>A set of packet classes. Any thread may call it.</summary>
public interface ObjectFactory
{
    int version();

    /// <summary>A new, empty packet of that class.</summary>
    ProtocolObject create(byte classId);
}
