/*
 * Pins down the wire format of the duel packets: how fields are laid out, how frames are cut from
 * a byte stream, and which faults surface as errors. The packet streams are tested on bare fields,
 * the serializer on whole frames. Read plays the receiver: it copies chunks into
 * PacketInfo.Missing, reports them with Received and unpacks each finished buffer, so that results
 * can be compared between chunk sizes. One test covers the text form of maps.
 */
using CsCheck;

namespace Brindlepop.DuelServer.Tests;

public class CodecTests
{
    static readonly PacketSerializer serializer = DuelPackets.Serializer;

    [Fact]
    public void Fields_are_big_endian_and_read_back()
    {
        // Values too wide for their field lose their high bits: 0x1234 is written as 34 and
        // 0x12345 as 2345. A string starts with a two-byte count of its UTF-8 bytes, and null is
        // written as an empty one. Arrays have no count, so the reader has to know their length.
        const string bytes = "34" + "FFFE" + "2345" + "FFFFFFFE" + "FFFFFFFE" + "0000000100000002" + "01"
            + "0003616263" + "0000" + "0000000100000002" + "0002C3A9" + "0908";
        var buffer = new MemoryStream();
        var output = new PacketOutputStream(new BinaryWriter(buffer));
        output.saveByte(0x1234);
        output.saveShort(-2);
        output.saveUnsignedShort(0x12345);
        output.saveInt(-2);
        output.saveUnsignedInt(4294967294);
        output.saveLong(0x100000002);
        output.saveBool(true);
        output.saveString("abc");
        output.saveString(null);
        output.saveArray((int[])[1, 2]);
        output.saveArray(["é"]);
        output.saveArray((byte[])[9, 8]);
        Assert.Equal(bytes, Convert.ToHexString(buffer.ToArray()));

        var input = new PacketInputStream(new BinaryReader(new MemoryStream(Convert.FromHexString(bytes))));
        Assert.Equal(
            (0x34, -2, 0x2345, -2, 4294967294, 0x100000002, true, "abc", ""),
            (input.loadByte(), input.loadShort(), input.loadUnsignedShort(), input.loadInt(), input.loadUnsignedInt(),
                input.loadLong(), input.loadBool(), input.loadString(), input.loadString()));
        var (ints, texts, tail) = (new int[2], new string[1], new byte[] { 7, 7, 7 });
        input.loadIntArray(ints);
        input.loadStringArray(texts);
        // Two bytes are left for three places: the last keeps its 7, and no exception is thrown.
        input.loadByteArray(tail);
        Assert.Equal([1, 2], ints);
        Assert.Equal(["é"], texts);
        Assert.Equal([9, 8, 7], tail);
        Assert.Throws<EndOfStreamException>(() => input.loadByte());
    }

    [Fact]
    public void A_frame_counts_its_header_and_a_string_has_a_limit()
    {
        Assert.Equal("000000052A", Convert.ToHexString(serializer.pack(new EmptyPacket(42))));
        // The length 0x10006 is 65542: 4 bytes of length, 1 of id, 2 of string count and 65535 of
        // text.
        Assert.StartsWith("0001000664FFFF", Convert.ToHexString(serializer.pack(new TextPacket(100, new('a', 65535)))));
        Assert.Equal(
            "String byte length is too long: bytes = 65536, max allowed = 65535",
            Assert.Throws<IOException>(() => serializer.pack(new TextPacket(100, new('é', 32768)))).Message);
    }

    [Theory]
    [InlineData("0000000C070000000100", "Packet not fully read! Want 12 bytes, available: 6")]
    [InlineData("00000008640001FF", "UTF-8")]
    [InlineData("00000008640002FF", "end of the stream")]
    public void A_bad_frame_does_not_unpack(string frame, string reason) =>
        Assert.Contains(reason, Record.Exception(() => serializer.unpack(Convert.FromHexString(frame)))?.Message);

    /// <summary>
    /// The length counts its own 4 bytes and the id, so 4 is too short. 0x4000 is accepted, but the
    /// frame never completes, hence the empty outcome; 0x4001 is refused. In the last row a flag
    /// byte of 2 reads as true.
    /// </summary>
    [Theory]
    [InlineData("0000000407", "refused")]
    [InlineData("FFFFFFFF07", "refused")]
    [InlineData("0000400107", "refused")]
    [InlineData("0000400007", "")]
    [InlineData("000000052A000000060B02", "EmptyPacket { Id = 42 }|FlagPacket { Id = 11, Flag = True }")]
    public void Frames_are_split_by_their_lengths(string bytes, string outcome) =>
        Assert.Equal(outcome, Read(Convert.FromHexString(bytes), chunk: 3));

    [Fact]
    public void A_frame_holds_memory_for_the_bytes_that_have_come_not_for_those_announced()
    {
        var frame = serializer.pack(new TextPacket(DuelPackets.GameTransport, new('a', PacketInfo.LongestFrame - 7)));
        var info = new PacketInfo(Stream.Null);
        List<(int Arrived, int Held)> steps = [];
        for (var arrived = 0; ;)
        {
            var count = Math.Min(1000, info.Missing.Length);
            frame.AsSpan(arrived, count).CopyTo(info.Missing.Span);
            arrived += count;
            if (info.Received(count))
                break;
            steps.Add((arrived, info.packetBuffer.Length));
        }

        // The buffer must have room for at least one more byte, yet may hold no more than 1024
        // bytes or twice what has come, whichever is larger.
        Assert.All(steps, step => Assert.InRange(step.Held, step.Arrived + 1, Math.Max(1024, 2 * step.Arrived)));
        Assert.Equal(frame, info.packetBuffer);
    }

    [Fact]
    public void Any_bytes_read_the_same_in_any_chunking_and_fail_only_as_wire_errors() =>
        WireNoise.Streams.Sample(
            (bytes, chunk) => Assert.Equal(Read(bytes, int.MaxValue), Read(bytes, chunk)), iter: 3000);

    [Fact]
    public void A_map_text_ends_with_its_first_empty_row_or_with_the_grid()
    {
        // The zero within the first row ends nothing. The second row is all zeros, so it is
        // written and closes the text, leaving out the other eight.
        var text = MapText.Write(rows: 10, columns: 4, (row, column) => row == 0 ? new[] { 1, 2, 0, 3 }[column] : 0);

        Assert.Equal("1 2 0 3\r\n0 0 0 0\r\n", text);
        Assert.Equal([1, 2, 0, 3, 0, 0, 0, 0], MapText.Read(text, mostRows: 2, columns: 4));
        // With no empty row to end the text, the last cell comes out as 0 instead of its 5, and no
        // line break follows.
        Assert.Equal("5 5\r\n5 0", MapText.Write(rows: 2, columns: 2, (_, _) => 5));
    }

    /// <summary>What a receiver makes of the bytes, frame by frame.</summary>
    static string Read(byte[] bytes, int chunk)
    {
        List<string> results = [];
        var info = new PacketInfo(Stream.Null);
        for (var at = 0; at < bytes.Length;)
        {
            // Missing bounds the copy to the current frame, so bytes of the next one are left for
            // a new PacketInfo.
            var count = Math.Min(Math.Min(chunk, bytes.Length - at), info.Missing.Length);
            bytes.AsMemory(at, count).CopyTo(info.Missing);
            at += count;
            try
            {
                if (!info.Received(count))
                    continue;
            }
            catch (InvalidDataException)
            {
                // After a bad length the start of the next frame is unknown, so reading stops.
                return string.Join('|', [.. results, "refused"]);
            }

            // A frame that fails to unpack adds nothing to the results and does not stop the
            // reading, but its failure has to be a wire error.
            var failure = Record.Exception(() => results.Add($"{serializer.unpack(info.packetBuffer)}"));
            Assert.True(failure == null || PacketSerializer.IsWireError(failure), $"{failure}");
            info = new PacketInfo(Stream.Null);
        }

        return string.Join('|', results);
    }
}
