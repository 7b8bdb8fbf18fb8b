namespace Brindlepop.Packets;

/// <summary>The packet classes of the duel.</summary>
public sealed class DuelPackets : ObjectFactory
{
    public const byte LoginRequest = 1, Ping = 7, LoginResponse = 11, Join = 31;
    public const byte GameTransport = 100, ServiceTransport = 101;

    public static PacketSerializer Serializer { get; } = new(new DuelPackets());

    public int version() => 1;

    public ProtocolObject create(byte classId) => classId switch
    {
        LoginRequest or GameTransport or ServiceTransport => new TextPacket(classId),
        Ping or Join => new NumberPacket(classId),
        LoginResponse => new FlagPacket(classId),
        _ => new EmptyPacket(classId),
    };
}

/// <summary>A packet with no fields; also what a frame of an unknown class is read as.</summary>
public record EmptyPacket(byte Id) : ProtocolObject
{
    public byte classId() => Id;

    public virtual void save(PacketOutputStream stream) { }

    public virtual void load(PacketInputStream stream) { }
}

/// <summary>A packet that carries one JSON message.</summary>
public sealed record TextPacket(byte Id, string Text = "") : EmptyPacket(Id)
{
    public string Text { get; private set; } = Text;

    public override void save(PacketOutputStream stream) => stream.saveString(Text);

    public override void load(PacketInputStream stream) => Text = stream.loadString();
}

/// <summary>A ping, or the number of a table.</summary>
public sealed record NumberPacket(byte Id, int Number = 0) : EmptyPacket(Id)
{
    public int Number { get; private set; } = Number;

    public override void save(PacketOutputStream stream) => stream.saveInt(Number);

    public override void load(PacketInputStream stream) => Number = stream.loadInt();
}

/// <summary>Whether a login was accepted.</summary>
public sealed record FlagPacket(byte Id, bool Flag = false) : EmptyPacket(Id)
{
    public bool Flag { get; private set; } = Flag;

    public override void save(PacketOutputStream stream) => stream.saveBool(Flag);

    public override void load(PacketInputStream stream) => Flag = stream.loadBool();
}
