/*
 * Tests MainApi from version check and discovery to message routing, logout and clock measurement.
 * Discovery runs against a loopback peer and leaves its result in Config and in MainApi.Instance;
 * the routing test sets Config by hand and calls Init itself, and the clock test lends the API a
 * client from a SessionRig. The far end then sends messages, and the tests read handler calls, log
 * lines and static state.
 */
using Dorvalo.GameMessage;
using Qel.BrenwickGameCenter;
using Qel.Common;
using static Qel.Client.Client;

namespace Dorvalo.Online.Tests;

public class MainApiTests
{
    /// <summary>
    /// Missing parts count as zero and null sorts lowest. Once either side is not purely numeric,
    /// both are compared as text, so "1.0" comes before "1.0-alpha" because it is a prefix of it.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.9", "1.10", -1)]
    [InlineData("1.0.0", "1.0", 0)]
    [InlineData("2", "2.0.0", 0)]
    [InlineData("1.0.0", null, 1)]
    [InlineData("1.0-beta", "1.0-alpha", 1)]
    [InlineData("1.0", "1.0-alpha", -1)]
    public void Versions_compare_as_numbers_when_both_are_such_and_as_text_otherwise(
        string left,
        string? right,
        int sign
    ) => Assert.Equal(sign, Math.Sign(VersionText.Compare(left, right)));

    [Fact]
    public void Discovery_starts_with_the_address_that_answered_last_and_turns_away_an_old_client() =>
        Scenario.Run(game =>
        {
            using var peer = new LoopbackPeer();
            var minVersion = "9.0";
            // The first address fails, which forces discovery on to api-info.json. The lambda
            // reads minVersion at each request, so assigning the variable later changes the next
            // answer.
            peer.Answer = request =>
                request.Line.Contains("/extension/api-info")
                    ? (500, """{"message": "down", "detail": "maintenance"}""")
                    : (200, $$"""{"minVersion": "{{minVersion}}"}""");

            var found = game.Discover(peer.Url);
            Assert.Equal(MainApi.InitializeData.Status.OldClientVersion, found.status);
            Assert.StartsWith(peer.Url + "/api-info.json?", found.url);
            Assert.Equal(["GET /extension/api-info", "GET /api-info.json"], peer.Requests.Select(r => r.Line));

            minVersion = "1.0.0";
            // Clearing the list leaves only the second discovery in it. That one goes straight to
            // api-info.json, so the address was remembered even though the first result was
            // OldClientVersion.
            peer.Requests.Clear();
            Assert.Equal(MainApi.InitializeData.Status.Ready, game.Discover(peer.Url).status);
            Assert.Equal(["GET /api-info.json"], peer.Requests.Select(r => r.Line));
            Assert.Equal(peer.Url.Replace("http", "ws"), Config.wsUrl);

            peer.Answer = _ => (404, "not a page");
            // Kept for comparison: the failed Initialize below puts a new object into
            // MainApi.Instance, and the old one is left without a client.
            var api = MainApi.Instance;
            Error? error = null;
            MainApi.Initialize(peer.Url, (e, data) => (error, found) = (e, data));
            game.WaitFor(() => error != null);
            Assert.Equal((MainApi.InitializeData.Status.Error, null, 404), (found.status, found.url, error!.code));
            Assert.NotSame(api, MainApi.Instance);
            Assert.Null(api.client);
        });

    [Fact]
    public void Pushes_and_room_messages_go_to_the_last_route_of_their_exact_class() =>
        Scenario.Run(game =>
        {
            using var peer = new LoopbackPeer();
            Config.Init(peer.Url["http://".Length..], ssl: false);
            var api = MainApi.Instance;
            List<string> heard = [];
            List<ClientEventType> statuses = [];
            api.OnConnectionStatusChanged += statuses.Add;
            api.Init();
            api.addToDirectHandler<ShowMsgFromServer>(push => heard.Add("first " + push.msg));
            // The second handler for the same class replaces the first, so "first hi" must not be
            // heard.
            api.addToDirectHandler<ShowMsgFromServer>(push => heard.Add("push " + push.msg));
            api.addToRoomHandler<GameDiceResult>(dice => heard.Add("dice " + dice.roomId));
            api.addToRoomError(RoomErrorType.NotFound, e => heard.Add("lost " + e.roomId));

            (PeerRequest, System.Net.WebSockets.WebSocket) accepted = default;
            game.WaitFor(() => peer.Sockets.TryDequeue(out accepted));
            var far = new FarEnd(game, accepted.Item1!, accepted.Item2!);
            far.Admit();
            game.WaitFor(() => api.client!.SessionState == ClientEventType.SessionStarted);
            far.Send(new ShowMsgFromServer { msg = "hi" });
            far.Send(new TimeSyncResultMeta());
            far.Send(new GameDiceResult { roomId = "r1" });
            far.Send(new GameMoveResult { roomId = "r1" });
            far.Send(new RoomNotFoundMsg { roomId = "r2" });
            far.Send(new NotMemberOfRoomMsg { roomId = "r3" });
            // Seven messages go out and four are heard. The three without a route must not stop
            // those behind them, and as this one is sent last, hearing it shows that the rest have
            // been handled.
            far.Send(new ShowMsgFromServer { msg = "last" });
            game.WaitFor(() => heard.Count == 4);

            Assert.Equal(["push hi", "dice r1", "lost r2", "push last"], heard);
            Assert.Contains(game.Log, line => line == "miss DirectMessage not register route TimeSyncResultMeta");
            Assert.Contains(
                game.Log,
                line => line.StartsWith("roomMessags not contain [Dorvalo.GameMessage.GameMoveResult]")
            );

            // A reset of the session is no change of status, and a logout ends the client.
            far.Send(new ConnectionSettingsMsg { sessionId = "7654321", pingInterval = 10 }, msgId: -1);
            // The new id shows that the reset has been taken in; checking the statuses earlier
            // would prove nothing.
            game.WaitFor(() => api.client!.Traffic?.SessionId == "7654321");
            Assert.DoesNotContain(ClientEventType.SessionReset, statuses);
            var logouts = 0;
            api.OnLogout = () => logouts++;
            var client = api.client!;
            api.Logout(() => logouts += 10);
            // Eleven is 1 from OnLogout plus 10 from the callback, so each ran exactly once.
            Assert.Equal((11, null, false), (logouts, api.client, WoxAuthentication.IsLoggedIn));
            game.WaitFor(() => far.HasEnded);
        });

    [Fact]
    public void The_clock_is_measured_halfway_through_the_round_trip_and_again_after_an_error() =>
        Scenario.Run(game =>
        {
            using var rig = new SessionRig(game);
            var far = rig.Started();
            var api = MainApi.Instance;
            api.client = rig.Client;

            api.sendTimeSyncRequestMeta();
            // An error in place of the time makes the client ask again, and the next line picks up
            // that second request.
            far.Send(new RPCError { reqId = far.Next<TimeSyncRequestMeta>().reqId, code = 3 });
            var asked = far.Next<TimeSyncRequestMeta>();
            game.Run(0.2);
            far.Send(
                new TimeSyncResultMeta
                {
                    reqId = asked.reqId,
                    client_time = asked.client_time,
                    server_time = asked.client_time + 5000,
                }
            );
            game.WaitFor(() => game.Log.Any(line => line.StartsWith("onAriveTimeSync")));

            // Sent at t, received at t + 200 ms: the server's clock read 5000 ms at t + 100 ms.
            Assert.InRange((MainApi.CurrentUtc - Clock.UtcNow).TotalMilliseconds, 4880, 4920);
            api.client = null;
        });
}
