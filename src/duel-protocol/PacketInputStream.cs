/*
 * Decodes fields from a BinaryReader in the order in which they are asked for. Nothing in the
 * bytes names a field or its type, so a packet's loads must mirror the order of its saves through
 * PacketOutputStream.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brindlepop.Packets;

/// <summary>Reads a payload's big-endian fields. Reading past its end is an end-of-stream error.</summary>
public sealed class PacketInputStream(BinaryReader reader)
{
    /// <summary>
    /// Encoding.UTF8 would quietly put replacement characters in place of bad bytes instead of
    /// throwing.
    /// </summary>
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public byte loadByte() => reader.ReadByte();

    public byte loadUnsignedByte() => loadByte();

    public short loadShort() => (short)loadUnsignedShort();

    public ushort loadUnsignedShort() => BinaryPrimitives.ReadUInt16BigEndian(Take(sizeof(ushort)));

    public int loadInt() => (int)loadUnsignedInt();

    public uint loadUnsignedInt() => BinaryPrimitives.ReadUInt32BigEndian(Take(sizeof(uint)));

    public long loadLong() => BinaryPrimitives.ReadInt64BigEndian(Take(sizeof(long)));

    public bool loadBool() => loadByte() != 0;

    /// <exception cref="InvalidDataException">The bytes are not UTF-8.</exception>
    public string loadString()
    {
        try
        {
            // The count in front is of bytes, not characters: 00 02 C3 A9 is the one letter é.
            return StrictUtf8.GetString(Take(loadUnsignedShort()));
        }
        catch (DecoderFallbackException exception)
        {
            // PacketSerializer.IsWireError knows this type but not DecoderFallbackException, which
            // is an ArgumentException.
            throw new InvalidDataException("A string is not valid UTF-8.", exception);
        }
    }

    /// <summary>Fills as much of the array as the payload has bytes left.</summary>
    public void loadByteArray(byte[] bytes) => reader.ReadBytes(bytes.Length).CopyTo(bytes, 0);

    /// <summary>
    /// The array's length decides how many items are read, so the caller must size it beforehand.
    /// </summary>
    public void loadIntArray(int[] ints) => Fill(ints, loadInt);

    public void loadStringArray(string[] texts) => Fill(texts, loadString);

    static void Fill<T>(T[] items, Func<T> load)
    {
        for (var i = 0; i < items.Length; i++)
            items[i] = load();
    }

    /// <summary>
    /// ReadBytes returns a shorter array at the end of the stream instead of throwing, hence the
    /// length check.
    /// </summary>
    byte[] Take(int count) =>
        reader.ReadBytes(count) is var bytes && bytes.Length == count ? bytes : throw new EndOfStreamException();
}
