namespace Brindlepop.Packets;

/// <summary>A packet: the id of its class, and fields that it writes and reads in one order.</summary>
public interface ProtocolObject
{
    byte classId();

    void save(PacketOutputStream stream);

    void load(PacketInputStream stream);
}
