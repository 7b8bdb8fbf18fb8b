/*
 * Pairs logged-in players two to a table, relays their boards and settles their matches. Both
 * public methods take one lock, and the private ones rely on it being held while they change the
 * waiting place, the table counter and the players' own state. A join waits or completes a pair,
 * which starts a match at once; a reported end then opens the way to a replay or the lobby.
 * Opponent links are set and cut here on both sides together, and a player is playing only while
 * linked.
 */
namespace Brindlepop.DuelServer;

/// <summary>The rules of the server: who waits, who plays whom, and who has won. Any thread may call.</summary>
sealed class Tables(Random random, Action<string> log)
{
    readonly Lock gate = new();
    Player? waiting;
    int lastTable;

    /// <summary>Acts on a packet. The task ends when what that sent is on its way.</summary>
    public Task Handle(Player player, ProtocolObject packet)
    {
        lock (gate)
        {
            if (packet is TextPacket { Id: DuelPackets.LoginRequest } login)
                LogIn(player, accepted: DuelMessage.Parse(login.Text) != null);
            else if (player.IsLoggedIn && packet is NumberPacket { Id: DuelPackets.Ping })
                player.Send(packet);
            else if (player.IsLoggedIn && packet is TextPacket text && DuelMessage.Parse(text.Text) is { } message)
                Handle(player, text, message);
            // Read after the packet is handled, so a join that completes a pair also waits for the
            // first player's messages.
            return Task.WhenAll(player.Flushed, player.Opponent?.Flushed ?? Task.CompletedTask);
        }
    }

    /// <summary>The player's connection has ended.</summary>
    public void Drop(Player player)
    {
        lock (gate)
            Unseat(player);
    }

    static void LogIn(Player player, bool accepted)
    {
        // A refused later attempt does not log the player out, though the response still reports
        // the refusal.
        player.IsLoggedIn |= accepted;
        player.Send(new FlagPacket(DuelPackets.LoginResponse, accepted));
    }

    void Handle(Player player, TextPacket packet, DuelMessage message)
    {
        switch (packet.Id, message)
        {
            case (DuelPackets.ServiceTransport, { Id: DuelMessage.JoinId }):
                Seat(player);
                break;
            case (DuelPackets.GameTransport, { Evt: DuelMessage.Board }):
                player.Opponent?.Send(packet);
                break;
            // The first report decides for both: if one sends true, the other gets false. Both
            // then stop playing, so a second report matches no case and is dropped.
            case (DuelPackets.GameTransport, { Evt: DuelMessage.End, Status: { } won }) when player.IsPlaying:
                Finish(player, won);
                Finish(player.Opponent!, !won);
                break;
            case (DuelPackets.GameTransport, { Evt: DuelMessage.Replay }) when !player.IsPlaying:
                AskForReplay(player);
                break;
            case (DuelPackets.GameTransport, { Evt: DuelMessage.Leave }):
                SendToLobby(player);
                break;
        }
    }

    void Seat(Player player)
    {
        // Without this, a repeated join would pair a waiting player with itself.
        if (player.Opponent != null || player == waiting)
            return;
        if (waiting is not { } first)
        {
            waiting = player;
            return;
        }

        (first.Opponent, player.Opponent, waiting) = (player, first, null);
        lastTable++;
        foreach (var seated in (Player[])[first, player])
        {
            seated.Table = lastTable;
            seated.Send(new NumberPacket(DuelPackets.Join, lastTable));
            seated.Send(new DuelMessage { Evt = DuelMessage.Joined });
        }

        Start(first, player);
    }

    void Start(params Player[] players)
    {
        log($"Table {players[0].Table}: a match starts.");
        // Dealt once for the table, so both players get the same data.
        var start = new DuelMessage { Evt = DuelMessage.Start, Data = Boards.Deal(random) };
        foreach (var player in players)
        {
            (player.IsPlaying, player.WantsReplay) = (true, false);
            player.Send(start);
        }
    }

    void AskForReplay(Player player)
    {
        player.WantsReplay = true;
        // The opponent has left since the match, so nobody could agree to a replay.
        if (player.Opponent == null)
            SendToLobby(player);
        else if (player.Opponent.WantsReplay)
            Start(player, player.Opponent);
    }

    static void Finish(Player player, bool won)
    {
        player.IsPlaying = false;
        player.Send(new DuelMessage { Evt = DuelMessage.End, Status = won });
    }

    void SendToLobby(Player player)
    {
        Unseat(player);
        player.Send(new DuelMessage { Evt = DuelMessage.Left });
    }

    void Unseat(Player player)
    {
        if (waiting == player)
            waiting = null;
        if (player.Opponent is not { } opponent)
            return;

        // The links are cut before the opponent is told, because SendToLobby calls back into
        // Unseat, which must then find nothing to undo.
        log($"Table {player.Table} is closed.");
        (player.Opponent, opponent.Opponent, player.IsPlaying) = (null, null, false);
        if (opponent.IsPlaying)
            Finish(opponent, won: true);
        else
            SendToLobby(opponent);
    }
}
