using CsCheck;

namespace Brindlepop.DuelServer.Tests;

/// <summary>
/// Generated traffic: real messages, near misses, well-framed rubbish and bytes with no frame at all.
/// </summary>
static class WireNoise
{
    static readonly string[] texts =
    [
        "{}", "null", "[1]", "{", """{"id":101}""", """{"id":"101"}""", """{"evt":7}""", """{"evt":"\ud800"}""",
        """{"evt":"rmap","posi":1e999}""", """{"evt":"endgame"}""", """{"evt":"endgame","status":true}""",
        """{"evt":"replay","evt":"replay"}""", """{"evt":"autoExit"}""", new('[', 5000),
    ];

    static readonly Gen<byte> classIds = Gen.OneOf<byte>(1, 7, 11, 31, 42, 100, 100, 101, 101);

    static readonly Gen<byte[]> pieces = Gen.Frequency(
        (12, Gen.Select(classIds, Gen.OneOf(texts),
            (id, text) => DuelPackets.Serializer.pack(new TextPacket(id, text)))),
        (2, Gen.Select(classIds, Gen.Byte.Array[0, 12],
            (id, payload) => (byte[])[0, 0, 0, (byte)(payload.Length + 5), id, .. payload])),
        (1, Gen.Byte.Array[1, 12]));

    /// <summary>A stream of bytes, and the size of the chunks in which it arrives.</summary>
    public static Gen<(byte[] Bytes, int Chunk)> Streams { get; } = Gen.Select(
        pieces.Array[0, 10], Gen.Int[1, 64], (parts, chunk) => (parts.SelectMany(part => part).ToArray(), chunk));
}
