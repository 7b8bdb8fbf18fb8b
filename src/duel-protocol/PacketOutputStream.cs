/*
 * Encodes fields onto a BinaryWriter for PacketInputStream to read back. BinaryWriter's own
 * integer writes are little-endian, so integers go through SaveLowBytes, which splits them into
 * single bytes.
 */
using System.Text;

namespace Brindlepop.Packets;

/// <summary>Writes a payload's big-endian fields. Arrays carry no count.</summary>
public sealed class PacketOutputStream(BinaryWriter writer)
{
    public const int STRING_MAX_BYTES = ushort.MaxValue;

    /// <summary>
    /// Higher bits are dropped without an error: 300 is written as 44.
    /// </summary>
    public void saveByte(int value) => SaveLowBytes(value, sizeof(byte));

    public void saveUnsignedByte(int value) => saveByte(value);

    public void saveShort(int value) => SaveLowBytes(value, sizeof(short));

    public void saveUnsignedShort(int value) => saveShort(value);

    public void saveInt(int value) => SaveLowBytes(value, sizeof(int));

    public void saveUnsignedInt(uint value) => SaveLowBytes(value, sizeof(uint));

    public void saveLong(long value) => SaveLowBytes(value, sizeof(long));

    public void saveBool(bool value) => saveByte(value ? 1 : 0);

    /// <exception cref="IOException">The text is too long for its count; nothing has been written.</exception>
    public void saveString(string? text)
    {
        // Null goes out as a count of 0 and so reads back as an empty string.
        var bytes = Encoding.UTF8.GetBytes(text ?? "");
        // Checked before anything is written, because a count of 65536 would wrap to 0 in its two
        // bytes and the text would be read as the next fields.
        if (bytes.Length > STRING_MAX_BYTES)
        {
            throw new IOException(
                $"String byte length is too long: bytes = {bytes.Length}, max allowed = {STRING_MAX_BYTES}");
        }

        saveUnsignedShort(bytes.Length);
        saveArray(bytes);
    }

    public void saveArray(byte[] bytes) => writer.Write(bytes);

    public void saveArray(int[] ints) => Array.ForEach(ints, saveInt);

    public void saveArray(string?[] texts) => Array.ForEach(texts, saveString);

    void SaveLowBytes(long value, int count)
    {
        // The highest byte goes first: 258 as a short is shifted by 8, then by 0, giving 01 02.
        for (var i = count - 1; i >= 0; i--)
            writer.Write((byte)(value >> i * 8));
    }
}
