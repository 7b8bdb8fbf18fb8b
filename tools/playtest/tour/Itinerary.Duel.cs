/*
 * Pictures a duel from the lobby to the rival's leaving. The outer PlayDuel owns a server on this
 * machine, and the inner one drives the game as one player and a bare wire client as the other.
 * Each step waits for the state that its picture needs, so the order of the rival's messages and
 * the host's taps must stay as it is.
 */
using System.Net;
using Brindlepop.DuelServer;
using Brindlepop.Packets;

namespace Brindlepop.Playtest;

// A duel on a real server, against a rival who only says what the next picture needs.
public static partial class Itinerary
{
    static void PlayDuel(Tourist tourist)
    {
        // Port 0 lets the system pick a free port; server.Address then tells the game and the
        // rival which one it is.
        var server = new Server(new IPEndPoint(IPAddress.Loopback, 0), seed: 1);
        try
        {
            PlayDuel(tourist, server.Address);
        }
        finally
        {
            // Blocks until the server has shut down, also when a picture or a wait has thrown.
            server.DisposeAsync().AsTask().Wait();
        }
    }

    static void PlayDuel(Tourist tourist, IPEndPoint server)
    {
        var host = tourist.Start(Regular() with { Settings = new() { Duel = new() { Port = server.Port } } });
        host.Tap("Duel");
        host.WaitInRealTime(() => Scene.Name == SceneNames.Duel && host.CanTap("Play"), what: "the lobby");
        var match = multi_controller.current;
        tourist.Picture("1 lobby");
        host.Tap("Play");
        tourist.Picture("2 finding");

        // The rival connects only after the picture of the search, which a waiting rival would cut
        // short.
        using var rival = WireClient.Connect(server, CancellationToken.None).Result;
        rival.LogIn().Wait();
        rival.Send(DuelMessage.JoinRequest).Wait();
        host.WaitInRealTime(() => match.VS.IsActive, what: "the rival");
        tourist.Picture("3 versus");
        host.WaitInRealTime(() => match.MainGame.IsActive, what: "the match");
        tourist.Picture("4 countdown", afterSeconds: 2.4);

        // The rival sends back the map it was given with the match as its own board.
        rival.Send(new DuelMessage { Evt = DuelMessage.Board, Data = rival.ExpectMatch().Result.Map }).Wait();
        host.WaitUntil(() => match.ballInHand, what: "a bubble to shoot");
        // The pointer stays down until the picture is taken, and is released after it.
        host.Press(new(1.2f, -1.5f));
        tourist.Picture("5 aiming");
        host.Release();
        host.Tap("back");
        tourist.Picture("6 give up");
        host.Tap("Play on");

        // Both endings are called directly on the same match, so neither has to be played out.
        match.EndGame(won: false);
        tourist.Picture("7 lost");
        match.EndGame(won: true);
        host.Tap("Replay");
        tourist.Picture("8 won and waiting");

        // The server gives the match to the one who stays, who then finds nobody to replay with.
        rival.Dispose();
        host.WaitInRealTime(() => match.btn_replay.IsActive, what: "the rival's leaving");
        host.Tap("Replay");
        host.WaitInRealTime(() => match.Menu.IsActive && !match.PanelEndgame.IsActive, what: "the lobby");
        tourist.Picture("9 rival left");
    }
}
