/*
 * Drives RoomSocketServices against a loopback server through joining, dropping, resuming, leaving
 * and falling silent, with time moved by hand. Start attaches the room's events to the rig's list
 * and begins to connect; Admit then plays the server's half of the handshake and hands back the
 * server's end. From there a test acts on either end, and checks events with Expect and packets
 * with Next. Expect empties the list and wants an exact match, so events have to be checked in the
 * order in which they happen.
 */
using Dorvalo.Kestro.Tests.Support;
using Kestro.NetworkAdapter.Services;

namespace Dorvalo.Kestro.Tests;

public class RoomSocketTests
{
    [Theory]
    [InlineData(null, 1000)]
    [InlineData("DUPLICATE", 1000)]
    [InlineData("MOVE", 7000)]
    public void ResumesTheSessionAfterADrop(string? reason, int pause) =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            using var room = Start(rig);
            var (server, accept) = Admit(rig);
            // R carries the message's number and then the count its sender has received. M carries
            // neither and is reported as unreliable.
            server.Send("R1;0;one", "Mtwo", "R2;0;three");
            rig.Expect("one True", "two False", "three True");

            if (reason == null)
                server.Drop();
            else
                server.Close(reason);
            rig.Expect("disconnect");
            // No socket is open now. The unreliable text is dropped, while the reliable one is
            // kept as number 1 until the server asks for it.
            room.Send("lost", reliable: false);
            room.Send("kept", reliable: true);
            rig.PassPause(pause);
            server = rig.Accept();
            // The same accept resumes the session. P2;0; says that the server has sent 2, and the
            // client answers O1;2; (sent 1, received 2). E0;0; asks for what follows 0 and brings
            // R1;2;kept. R2 is a repeat and goes unreported, so four is the only text heard.
            server.Send(accept, "P2;0;", "E0;0;", "R2;1;three", "R3;1;four");

            rig.Expect("reconnect", "four True");
            Assert.Equal(["O1;2;", "R1;2;kept"], [server.Next(), server.Next()]);
            game.TakeErrors();
        });

    [Theory]
    [InlineData("ROOM-NOT-FOUND", "not found")]
    [InlineData("UNAUTHORIZED", "refused,disconnect")]
    [InlineData("REJECT", "rejected,disconnect")]
    [InlineData("FORCE-CLOSE", "disconnect")]
    public void StopsForGoodOnAFinalReason(string reason, string reports) =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            using var room = Start(rig);

            Admit(rig).Server.Close(reason);

            rig.Expect(reports.Split(','));
            // A retry would show up here as a waiting socket, since ExpectSilence moves the clock
            // on by 80 seconds.
            rig.ExpectSilence();
        });

    [Theory]
    [InlineData("leave", "leave,disconnect")]
    [InlineData("J", "leave (off the main thread),disconnect")]
    [InlineData("force", "disconnect")]
    public void AfterALeaveOrAForcedCloseItPausesAndConnectsAfresh(string how, string reports) =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            using var room = Start(rig);
            room.OnLeave += () => rig.Hear("leave");
            var (server, accept) = Admit(rig);

            // J is the server's packet that makes the client leave. Its leave event comes off the
            // main thread, unlike the one that RequestLeave raises.
            if (how == "leave")
                room.RequestLeave();
            else if (how == "force")
                room.ForceClose();
            else
                server.Send(how);
            rig.Expect(reports.Split(','));
            Assert.False(room.IsInit);

            // Both pauses have to pass before the client connects again.
            rig.PassPause(1000);
            rig.PassPause(7000);
            server = rig.Accept();
            // Although this accept names the first session's id, connect is reported and not
            // reconnect, because that session was over.
            server.Send(accept);
            rig.Expect("connect");
            room.Send("again", reliable: false);
            Assert.Equal("Magain", server.Next());
        });

    [Fact]
    public void DropsAConnectionThatFallsSilent() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            using var room = Start(rig);
            var (server, _) = Admit(rig);
            server.Send("P0;0;");
            // Waiting for the answer proves that the client has read the ping before the clock
            // moves.
            server.Next();

            rig.Advance(19_999);
            Assert.True(room.IsConnected);
            // The accept set pingTimeout to 20000, so the link holds at 19,999 ms and is gone by
            // 24,999 ms.
            rig.Advance(5000);

            rig.Expect("disconnect");
            server.AwaitEnd();
        });

    [Fact]
    public void TheLeavePacketGetsOutThoughTheOwnerDisposesAtOnce() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            var room = Start(rig);
            // Disposal happens inside the leave event, yet the queued message and the L packet
            // must still reach the server. No disconnect is heard afterwards.
            room.OnLeave += room.Dispose;
            var (server, _) = Admit(rig);

            room.Send("bye", reliable: true);
            room.RequestLeave();

            Assert.Equal(["R1;0;bye", "L"], [server.Next(), server.Next()]);
            server.AwaitEnd();
            rig.ExpectSilence();
        });

    [Fact]
    public void ReportsARoomThatDoesNotAcceptInTenSeconds() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            using var room = Start(rig);
            var reports = 0;
            room.OnNotConnected += () => Interlocked.Increment(ref reports);
            // Takes the session id but sends no accept, so the socket is open while the room stays
            // unjoined.
            rig.Accept().Next();

            rig.Advance(10_000);

            game.WaitFor(() => reports == 1);
        });

    static (FarEnd Server, string Accept) Admit(Rig rig)
    {
        var server = rig.Accept();
        Assert.Equal("Bearer tok", server.Handshake.Headers["Authorization"]);
        var id = server.Next();
        Assert.Matches("^[0-9a-f]{32}$", id);
        // Echoing the client's own id accepts its session. The text is returned so that a test can
        // send it again on a later connection.
        var accept = $"AsessionId={id};pingTimeout=20000;sessionTimeout=300000";
        server.Send(accept);
        rig.Expect("connect");
        return (server, accept);
    }

    static RoomSocketServices Start(Rig rig)
    {
        var room = new RoomSocketServices(rig.Broker, $"{rig.Peer.Url}/room/7");
        room.OnConnect += () => rig.Hear("connect");
        room.OnReconect += () => rig.Hear("reconnect");
        room.OnDisconnect += () => rig.Hear("disconnect");
        room.OnRoomNotFound += () => rig.Hear("not found");
        room.OnRoomJoinReject += () => rig.Hear("rejected");
        room.OnAuthorizationFailed += () => rig.Hear("refused");
        room.OnMessage += (text, reliable) => rig.Hear($"{text} {reliable}");
        // Init comes last, so that no event can fire before its listener is attached.
        room.Init();
        return room;
    }
}
