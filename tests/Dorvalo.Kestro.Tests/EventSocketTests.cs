using Dorvalo.Kestro.Tests.Support;
using Kestro.Network;
using Kestro.NetworkAdapter.Services.EventSocket;
using Newtonsoft.Json;

namespace Dorvalo.Kestro.Tests;

public class EventSocketTests
{
    [Fact]
    public void AnswersEachPacketAndDeliversInOrder() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            using var socket = Start(rig);
            socket.OnApiDataRecieved += rig.Hear;
            socket.EventListeners.OnMatchMakingTrackerReceived += tracker => rig.Hear(tracker.id!);
            var server = rig.Accept();
            Assert.Equal("GET /game/core/ws/event", server.Handshake.Line);
            string[] headers = ["Authorization", "X-Language", "ClientVersion", "Compressed"];
            Assert.Equal(
                ["Bearer tok", "Persian", "1.2", "true"],
                headers.Select(name => server.Handshake.Headers[name])
            );

            server.Send(
                $"A17;{Push("a;1")}",
                "O",
                "K",
                "A no id",
                $"E{Push("e")}",
                $"Q5;{Push("q")}",
                $"R6;{Push("r")}",
                Push("bare"),
                "P"
            );

            rig.Expect("connect", "a;1", "e", "q", "r", "bare");
            Assert.Equal(["K17", "R5;u1", "Q6;u1", "O"], Enumerable.Range(0, 4).Select(_ => server.Next()));
            Assert.Contains("FormatException", Assert.Single(game.TakeErrors()));

            server.Send("I1;answer");
            rig.Expect("answer (off the main thread)");

            // An event that cannot be read costs only itself.
            server.Send("E<html>", $"E{Push("next")}");
            rig.Expect("next");
            Assert.Single(game.TakeErrors());
        });

    [Fact]
    public void PingsAtThePaceThatTheServerSets() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            using var socket = Start(rig);
            var server = rig.Accept();
            server.Send("Stimeout=20000", "P");
            Assert.Equal("O", server.Next());

            foreach (var wait in new[] { 1000, 10_000, 10_000 })
            {
                rig.Advance(wait - 1);
                server.Send("P");
                Assert.Equal("O", server.Next());
                rig.Advance(1);
                Assert.Equal("P", server.Next());
            }
        });

    [Fact]
    public void BacksOffThenReconnectsAndSendsWhatWaited() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            rig.Peer.AcceptsSockets = false;
            using var socket = Start(rig);
            for (var failures = 1; failures <= 11; failures++)
                rig.PassPause(Math.Min(5000, failures * 500));
            game.WaitFor(() => rig.IsPausing(5000));

            rig.Peer.AcceptsSockets = true;
            socket.Send(new() { header = [new("k", "v")], data = 3 });
            game.WaitFor(() => rig.IsPausing(20));
            rig.Advance(5000);
            var server = rig.Accept();
            rig.Expect("connect");
            game.WaitFor(() =>
            {
                rig.Advance(1);
                return !server.Frames.IsEmpty;
            });
            Assert.Equal(
                """Iu1;{"type":0,"header":[{"Key":"k","Value":"v"}],"data":3,"errorMessage":null}""",
                server.Next()
            );

            server.Drop();
            rig.PassPause(500);
            server = rig.Accept();
            rig.Expect("disconnect", "connect");

            server.Close("MOVE");
            rig.PassPause(7000);
            rig.PassPause(500);
            rig.Accept();
            rig.Expect("disconnect", "connect");
            game.TakeErrors();
        });

    [Theory]
    [InlineData("UNAUTHORIZED", "refused")]
    [InlineData("DUPLICATE", "refused")]
    [InlineData("FORCE-CLOSE", "disconnect")]
    [InlineData("TIME-OUT", "disconnect")]
    public void StopsForGoodOnAFinalReason(string reason, string report) =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            using var socket = Start(rig);

            rig.Accept().Close(reason);

            rig.Expect("connect", report);
            rig.ExpectSilence();
            Assert.Throws<ObjectDisposedException>(socket.StartSocket);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheInstallerKeepsOneSocketAndEndsItWithItselfOrTheGame(bool quit) =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            var installer = game.Attach(new NetworkInstaller());
            installer.InitNetwork(null);
            installer.NetworkHttpBroker.userInfo = rig.Broker.userInfo;
            rig.Await(installer.InitEventSocket());
            var first = rig.Accept();

            rig.Await(installer.InitEventSocket());
            first.AwaitEnd();
            var second = rig.Accept();
            if (quit)
                Stage.Stop();
            else
                installer.Destroy();

            second.AwaitEnd();
            rig.ExpectSilence();
        });

    static string Push(string id) =>
        JsonConvert.SerializeObject(new { Type = 0, Message = JsonConvert.SerializeObject(new { id }) });

    static EventSocketServices Start(Rig rig)
    {
        var socket = new EventSocketServices(rig.Broker, rig.Broker.apiBasicUri);
        socket.OnConnect += () => rig.Hear("connect");
        socket.OnDisconnect += () => rig.Hear("disconnect");
        socket.OnAuthorizationFailed += () => rig.Hear("refused");
        socket.StartSocket();
        socket.StartSocket();
        return socket;
    }
}
