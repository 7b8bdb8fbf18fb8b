using System.Net;
using System.Net.Sockets;
using Brindlepop.Packets;

namespace Brindlepop.Playtest;

/// <summary>A duel client with no game behind it, which says and expects what its script tells it to.</summary>
public sealed class WireClient(Stream stream, CancellationToken cancel) : IDisposable
{
    public static async Task<WireClient> Connect(IPEndPoint server, CancellationToken cancel) =>
        new(await new SystemSockets().Connect($"{server.Address}", server.Port, cancel), cancel);

    /// <summary>Connects from another of this machine's addresses, as a client on another machine would.</summary>
    public static async Task<WireClient> Connect(IPEndPoint server, IPAddress from, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server, cancel);
            return new(new NetworkStream(socket, ownsSocket: true), cancel);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public Task Send(ReadOnlyMemory<byte> bytes) => stream.WriteAsync(bytes, cancel).AsTask();

    public Task Send(ProtocolObject packet) => Send(DuelPackets.Serializer.pack(packet));

    public Task Send(DuelMessage message) =>
        Send(message.In(message.Id == null ? DuelPackets.GameTransport : DuelPackets.ServiceTransport));

    /// <summary>The next packet, or null once the server has closed the connection.</summary>
    public async Task<ProtocolObject?> Receive() =>
        await PacketInfo.ReadFrame(stream, cancel) is { } frame ? DuelPackets.Serializer.unpack(frame) : null;

    /// <summary>The next packet, which must be a game message of that kind.</summary>
    public async Task<DuelMessage> Expect(string evt) =>
        await Receive() is var packet && packet is TextPacket text
        && DuelMessage.Parse(text.Text) is { } message && message.Evt == evt
            ? message
            : throw new InvalidDataException($"Expected \"{evt}\", but got {packet?.ToString() ?? "nothing"}.");

    public async Task LogIn()
    {
        await Send(new DuelMessage().In(DuelPackets.LoginRequest));
        if (await Receive() is not FlagPacket { Flag: true })
            throw new InvalidDataException("The login was not accepted.");
    }

    /// <summary>Waits to be paired after a join message.</summary>
    public async Task<(int Table, string Map)> ExpectMatch()
    {
        var table = await Receive() as NumberPacket ?? throw new InvalidDataException("No join packet came.");
        await Expect(DuelMessage.Joined);
        return (table.Number, (await Expect(DuelMessage.Start)).Data!);
    }

    public void Dispose() => stream.Dispose();
}
