/*
 * Connect gives the game an in-memory stream or, one time in five, a refusal. After each frame Act
 * first answers what the game has written, then makes at most one move of its own by lot. Three
 * flags hold the match's state: playerWaits from a request until Start, seated until the return to
 * the lobby, and playing from Start to End.
 */
using System.Net.Sockets;
using Brindlepop.Packets;

namespace Brindlepop.Playtest;

/// <summary>A duel server with a fickle rival on it. It acts between frames, so the seed repeats its moves.</summary>
sealed class ScriptedRival(Random random) : ISockets
{
    const int Second = Time.FramesPerSecond, BoardRows = 30;

    LockstepStream? wire;
    bool playerWaits, seated, playing;

    public Task<Stream> Connect(string host, int port, CancellationToken cancel)
    {
        playerWaits = seated = playing = false;
        return random.OneIn(5)
            ? Task.FromException<Stream>(new SocketException((int)SocketError.ConnectionRefused))
            : Task.FromResult<Stream>(wire = new LockstepStream());
    }

    /// <summary>Called after every frame.</summary>
    public void Act()
    {
        if (wire is not { IsOpen: true })
            return;

        // Each item is read as one whole packet, so the game has to send a packet in a single
        // Write.
        while (wire.Written.TryDequeue(out var bytes))
        {
            var packet = DuelPackets.Serializer.unpack(PacketInfo.ReadFrame(new MemoryStream(bytes)).Result!);
            if (packet is TextPacket text)
                Answer(text);
            else if (packet.classId() == DuelPackets.Ping)
                wire.Deliver(bytes);
        }

        // Drawn once a frame, OneIn(n * Second) comes true after n seconds on average: a rival
        // turns up after about one, and sends a board about every three. A draw that fails passes
        // on to the next branch, so the line may drop in any state.
        if (playerWaits && random.OneIn(Second))
            Start();
        else if (playing && random.OneIn(3 * Second))
            Say(new() { Evt = DuelMessage.Board, Type = 0, Data = AnyBoard(), Posi = random.Next(-500, 2000) });
        else if (playing && random.OneIn(20 * Second))
            End(won: random.OneIn(2));
        else if (seated && !playing && random.OneIn(20 * Second))
            SendToLobby();
        else if (random.OneIn(200 * Second))
            wire.HangUp();
    }

    void Answer(TextPacket packet)
    {
        switch (DuelMessage.Parse(packet.Text))
        {
            case not null when packet.Id == DuelPackets.LoginRequest:
                wire!.Deliver(DuelPackets.Serializer.pack(new FlagPacket(DuelPackets.LoginResponse, true)));
                break;
            // Both only raise the flag; Act starts the match in this frame or a later one.
            case { Id: DuelMessage.JoinId } when !seated:
            case { Evt: DuelMessage.Replay } when seated && !playing:
                playerWaits = true;
                break;
            // The result that the game reports is sent back to it unchanged.
            case { Evt: DuelMessage.End, Status: { } won } when playing:
                End(won);
                break;
            case { Evt: DuelMessage.Leave }:
                SendToLobby();
                break;
        }
    }

    void Start()
    {
        // In a replay the rival is still seated, so only the new board is sent.
        if (!seated)
            Say(new() { Evt = DuelMessage.Joined });
        (playerWaits, seated, playing) = (false, true, true);
        Say(new() { Evt = DuelMessage.Start, Data = AnyBoard() });
    }

    void End(bool won)
    {
        playing = false;
        Say(new() { Evt = DuelMessage.End, Status = won });
    }

    void SendToLobby()
    {
        playerWaits = seated = playing = false;
        Say(new() { Evt = DuelMessage.Left });
    }

    string AnyBoard()
    {
        // The number of colors is drawn first, then each cell: with 3 drawn, cells hold 1 to 3,
        // and with 1 the whole board is alike.
        var colors = random.Next(1, MapText.Colors + 1);
        return MapText.Write(BoardRows, MapText.Columns, (_, _) => random.Next(colors) + 1);
    }

    /// <summary>
    /// Returns only when the game's reading thread has taken the message in and waits again, or has
    /// closed the stream.
    /// </summary>
    void Say(DuelMessage message) => wire!.Deliver(DuelPackets.Serializer.pack(message.In(DuelPackets.GameTransport)));
}
