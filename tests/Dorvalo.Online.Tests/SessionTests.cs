using Qel.BrenwickGameCenter;
using static Qel.Client.Client;

namespace Dorvalo.Online.Tests;

public class SessionTests
{
    [Fact]
    public void StartsResumesAndResetsASession() =>
        Scenario.Run(game =>
        {
            WoxAuthentication.JwtToken = "jwt-old";
            using var rig = new SessionRig(game);
            var far = rig.Accept();
            Assert.Contains($"lang={Localize.CurrentLanguage}", far.Handshake.Headers["Cookie"]);
            var (frame, message) = far.NextFrame();
            var start = Assert.IsType<StartMsg>(message);
            Assert.Matches("^[1-9][0-9]{6}$", start.sessionId);
            Assert.Equal(
                ("u1", "login-secret", "jwt-old", 0UL),
                (start.userId, start.loginToken, start.jwt, start.token)
            );
            Assert.Equal((1, 0), (frame.msgId, frame.ackId));

            far.Send(
                new ConnectionSettingsMsg
                {
                    sessionId = start.sessionId,
                    pingInterval = 10,
                    pingTimeout = 3,
                    token = 77,
                    jwt = "jwt-new",
                },
                msgId: -1
            );
            rig.WaitFor(ClientEventType.SessionStarted);
            Assert.Equal("jwt-new", WoxAuthentication.JwtToken);
            var answered = rig.Ask<TimeSyncResultMeta>(new TimeSyncRequestMeta());
            (frame, message) = far.NextFrame();
            Assert.Equal(("1", 2, 0), (((RPCMsg)message).reqId, frame.msgId, frame.ackId));
            far.Send(new TimeSyncResultMeta { reqId = "1", server_time = 5 });
            game.WaitFor(() => answered.Count > 0);

            // A drop resumes the same session, with the numbering going on.
            far.Drop();
            game.WaitFor(() => rig.EventTypes.Contains(ClientEventType.Disconnected));
            var waiting = rig.Ask<TimeSyncResultMeta>(new TimeSyncRequestMeta());
            far = rig.Accept();
            (frame, message) = far.NextFrame();
            var resumed = Assert.IsType<StartMsg>(message);
            Assert.Equal((start.sessionId, 77UL, "jwt-new"), (resumed.sessionId, resumed.token, resumed.jwt));
            Assert.Equal((3, 1), (frame.msgId, frame.ackId));

            // A session that the server no longer has fails what is pending before the new one is reported.
            ClientEventType? stateWhenFailed = null;
            rig.Client.SendRPC<TimeSyncResultMeta>(
                new TimeSyncRequestMeta(),
                (_, _) => stateWhenFailed = rig.Client.SessionState
            );
            far.Send(new ConnectionSettingsMsg { sessionId = "7654321", pingInterval = 10 }, msgId: -1);
            rig.WaitFor(ClientEventType.SessionStarted);
            Assert.Equal(ClientEventType.StartingSession, stateWhenFailed);
            Assert.Equal((0, (TimeSyncResultMeta?)null), (Assert.Single(waiting).Error!.code, waiting[0].Reply));
            Assert.Equal([ClientEventType.SessionReset, ClientEventType.SessionStarted], rig.EventTypes.TakeLast(2));

            rig.Ask<TimeSyncResultMeta>(new TimeSyncRequestMeta());
            (frame, message) = far.NextFrame();
            Assert.Equal(("4", 1, 0), (((RPCMsg)message).reqId, frame.msgId, frame.ackId));
            Assert.Single(answered);
            Assert.DoesNotContain(game.Log, line => line.Contains("login-secret") || line.Contains("jwt-new"));
        });

    // A server may name its own session, echo in the frame the one the client asked for, or name none at all.
    [Theory]
    [InlineData("5550001", true)]
    [InlineData(null, true)]
    [InlineData("", false)]
    public void Settings_start_the_session_whatever_their_frame_names_and_the_init_request_goes_out(
        string? named,
        bool framedWithProposal
    ) =>
        Scenario.Run(game =>
        {
            using var rig = new SessionRig(game);
            var far = rig.Accept();
            var start = far.Next<StartMsg>();
            far.Send(
                new ConnectionSettingsMsg
                {
                    sessionId = named,
                    pingInterval = 10,
                    pingTimeout = 3,
                },
                msgId: -1,
                session: framedWithProposal ? start.sessionId : null
            );
            rig.WaitFor(ClientEventType.SessionStarted);
            Assert.Equal([ClientEventType.SessionReset, ClientEventType.SessionStarted], rig.EventTypes.TakeLast(2));

            rig.Ask<InitMessageResult>(new InitMessageRequest());
            Assert.IsType<InitMessageRequest>(far.NextFrame().Message);
            game.Run(1);
            Assert.Equal(ClientEventType.SessionStarted, rig.Client.SessionState);
            Assert.Equal(1, rig.EventTypes.Count(type => type == ClientEventType.Connecting));
        });

    [Theory]
    [InlineData(int.MinValue, 5)]
    [InlineData(10, -1)]
    public void Pings_of_no_length_are_not_taken_and_the_session_stays(int interval, int timeout) =>
        Scenario.Run(game =>
        {
            using var rig = new SessionRig(game);
            var far = rig.Accept();
            var start = far.Next<StartMsg>();
            far.Send(
                new ConnectionSettingsMsg
                {
                    sessionId = start.sessionId,
                    pingInterval = interval,
                    pingTimeout = timeout,
                },
                msgId: -1
            );
            rig.WaitFor(ClientEventType.SessionStarted);

            game.Run(5);
            Assert.Equal((ClientEventType.SessionStarted, 13f), (rig.Client.SessionState, rig.Client.idleTimeout));
        });

    [Fact]
    public void A_server_logout_fails_what_is_pending_and_starts_afresh() =>
        Scenario.Run(game =>
        {
            using var rig = new SessionRig(game);
            var far = rig.Accept();
            var first = far.Admit(token: 9);
            rig.WaitFor(ClientEventType.SessionStarted);
            var pending = rig.Ask<TimeSyncResultMeta>(new TimeSyncRequestMeta());
            far.Next<TimeSyncRequestMeta>();

            far.Send(new LogoutMsg());
            rig.WaitFor(ClientEventType.Disconnected);
            Assert.Equal(0, Assert.Single(pending).Error!.code);
            var next = rig.Accept().Next<StartMsg>();
            Assert.NotEqual(first.sessionId, next.sessionId);
            Assert.Equal(0UL, next.token);
        });

    [Fact]
    public void Each_request_is_called_back_once_whatever_comes_back() =>
        Scenario.Run(game =>
        {
            using var rig = new SessionRig(game);
            var far = rig.Started();

            var repeated = rig.Ask<TimeSyncResultMeta>(new TimeSyncRequestMeta());
            var late = rig.Ask<TimeSyncResultMeta>(new TimeSyncRequestMeta(), timeout: 4);
            var refused = rig.Ask<TimeSyncResultMeta>(new TimeSyncRequestMeta());
            var otherKind = rig.Ask<TimeSyncResultMeta>(new TimeSyncRequestMeta());
            var throwing = 0;
            rig.Client.SendRPC<TimeSyncResultMeta>(
                new TimeSyncRequestMeta(),
                20,
                (_, _) => throw new InvalidOperationException($"thrown {++throwing}")
            );
            far.Next<TimeSyncRequestMeta>();

            // Made while the session is started, they all leave at once.
            far.Send(new TimeSyncResultMeta { reqId = "1" }, msgId: 1);
            far.Send(new TimeSyncResultMeta { reqId = "1" }, msgId: 1);
            far.Send(new TimeSyncResultMeta { reqId = "1" }, msgId: 2);
            far.Next<TimeSyncRequestMeta>();
            game.Run(4.1);
            Assert.Equal(0, Assert.Single(late).Error!.code);
            far.Send(new TimeSyncResultMeta { reqId = "2" }, msgId: 3);
            far.Next<TimeSyncRequestMeta>();
            far.Send(new RPCError { reqId = "3", code = 5 }, msgId: 4);
            far.Next<TimeSyncRequestMeta>();
            far.Send(new InitMessageResult { reqId = "4" }, msgId: 5);
            far.Next<TimeSyncRequestMeta>();
            far.Send(new TimeSyncResultMeta { reqId = "5" }, msgId: 6);
            game.WaitFor(() => throwing > 0 && otherKind.Count > 0);

            Assert.NotNull(Assert.Single(repeated).Reply);
            Assert.Equal(5, Assert.Single(refused).Error!.code);
            Assert.Equal((null, null), Assert.Single(otherKind));
            Assert.Equal(1, throwing);
            Assert.Contains(game.Log, line => line.StartsWith("Old msg_id received: 1"));
            var errors = game.TakeErrors();
            Assert.Equal(2, errors.Count(e => e.StartsWith("Dropped a reply to the request")));
            Assert.Contains(errors, e => e.StartsWith("Exception in RPC action: System.InvalidOperationException"));

            // A dead client calls nobody back.
            var orphan = rig.Ask<TimeSyncResultMeta>(new TimeSyncRequestMeta());
            rig.Client.Dispose();
            game.Run(21);
            Assert.Empty(orphan);
        });

    [Fact]
    public void Requests_made_while_disconnected_leave_one_at_a_time_and_time_out_from_when_they_were_made() =>
        Scenario.Run(game =>
        {
            using var rig = new SessionRig(game);
            var made = Enumerable
                .Range(0, 3)
                .Select(_ => rig.Ask<TimeSyncResultMeta>(new TimeSyncRequestMeta()))
                .ToList();
            var far = rig.Accept();
            game.Run(5);
            far.Admit();

            var (frame, message) = far.NextFrame();
            Assert.Equal(("1", 0), (((RPCMsg)message).reqId, frame.ackId));
            far.Send(new TimeSyncResultMeta { reqId = "1" });
            (frame, message) = far.NextFrame();
            Assert.Equal(("2", 1), (((RPCMsg)message).reqId, frame.ackId));
            game.Run(15.1);
            Assert.Equal([1, 1, 1], made.Select(calls => calls.Count));
            Assert.All(made.Skip(1), calls => Assert.Equal(0, calls[0].Error!.code));
        });
}
