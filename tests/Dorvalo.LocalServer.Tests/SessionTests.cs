/*
 * Covers a client's life on the server: signing up, connecting, resuming a session, being logged
 * out, and finding its data again after a restart. The later tests turn to the host itself, with
 * several windows that share a folder or compete for a port. Peers talk over sockets, while Post
 * and Fetch use HTTP. Tests that need time to pass either advance the manual clock or, where a
 * second host has to act by itself, give that host the system clock and poll with Until.
 */
using System.Net;
using Dorvalo.LocalServer.Sessions;
using Newtonsoft.Json.Linq;

namespace Dorvalo.LocalServer.Tests;

public class SessionTests : ServerTest
{
    [Fact]
    public async Task A_guest_starts_up_and_is_the_same_guest_after_a_restart()
    {
        Assert.Equal("1.0.0", JToken.Parse(await Fetch($"{Server.Url}/extension/api-info"))["minVersion"]);
        // The body is not valid text, yet the answer must still be OK.
        Assert.Equal("OK", await Fetch($"{Server.Url}/notification/submit_user/", new ByteArrayContent([200, 1, 255])));
        var peer = await Connect();
        Assert.Equal("1234567", peer.SessionId);
        Assert.NotNull(peer.Cookies.GetAllCookies()["STICKYCOOKIE"]);

        var first = await peer.Ask<InitMessageResult>(new InitMessageRequest());
        Assert.Equal((peer.UserId, first.catalog!.startingMony), (first.profile!.id, first.profile.gem));
        Assert.Single(first.notices!);
        var clock = await peer.Ask<TimeSyncResultMeta>(new TimeSyncRequestMeta { client_time = 5 });
        Assert.Equal((5, Time.GetUtcNow().ToUnixTimeMilliseconds()), (clock.client_time, clock.server_time));

        // The new server reads the same folder, so the account and the notice already shown must
        // survive, but the session does not.
        await Restart();
        await peer.Open(Server);
        var second = await peer.Ask<InitMessageResult>(new InitMessageRequest());
        Assert.NotEqual("1234567", peer.SessionId);
        Assert.Equal(first.profile.displayName, second.profile!.displayName);
        Assert.Empty(second.notices!);
        // The pattern matches either secret, so the test fails if the token or the password stands
        // in the file as it is.
        Assert.DoesNotMatch($"{peer.Login.LoginToken}|{peer.Login.Password}", File.ReadAllText(StatePath));
    }

    [Fact]
    public async Task A_resumed_session_gets_what_it_missed_once_and_an_abandoned_one_is_replaced()
    {
        var peer = await Connect();
        Push("seen");
        await peer.Next<ShowMsgFromServer>();
        // Pushed but not read before the link is cut, unlike the first message, which must not be
        // delivered again.
        Push("lost on the way");
        await Drop();
        Push("sent while away");

        await peer.Open(Server);
        var missed = (await peer.Drain()).OfType<ShowMsgFromServer>().Select(push => push.msg);
        Assert.Equal(["lost on the way", "sent while away"], missed);
        Assert.Equal("1234567", peer.SessionId);

        await Drop();
        Push("too late");
        // Waiting exactly this long is enough to end the session. The message pushed meanwhile is
        // gone with it, and the client starts afresh with settings and profile.
        Time.Advance(SessionHub.Patience);
        await peer.Open(Server);
        Assert.Equal(
            [typeof(ConnectionSettingsMsg), typeof(MyUserProfileResult)],
            (await peer.Drain()).Select(message => message.GetType())
        );
        Assert.NotEqual("1234567", peer.SessionId);

        void Push(string text) =>
            Server.Run(world => world.Sessions.Push(peer.UserId, new ShowMsgFromServer { msg = text }));

        // Completes when the server has noticed the cut, so that the next push really meets an
        // absent client. The handler is attached before the cut and never removed, so a later drop
        // calls it again; TrySetResult allows for that. Continuations run asynchronously to keep
        // the test from going on inside the server's event.
        Task Drop()
        {
            var noticed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            Server.Run(world => world.Sessions.PresenceChanged += _ => noticed.TrySetResult());
            peer.Dispose();
            return noticed.Task;
        }
    }

    [Fact]
    public async Task A_new_client_that_draws_the_id_of_its_users_waiting_session_gets_another()
    {
        var login = await SignUp();
        var old = await Connect(login);
        old.Dispose();

        // The same draw again, as after a restart: the waiting session keeps its id, and the new one gets its own.
        var peer = await Connect(login);
        Assert.NotEqual(old.SessionId, peer.SessionId);
        Assert.Equal(peer.UserId, (await peer.Ask<InitMessageResult>(new InitMessageRequest())).profile!.id);
    }

    [Fact]
    public async Task A_token_that_is_wrong_replaced_or_given_up_gets_a_forced_logout()
    {
        var login = await SignUp();
        await (await Open(login with { LoginToken = "guess" })).Next<ForceLogoutMsg>();
        await (await Open(login with { UserId = "nobody" })).Next<ForceLogoutMsg>();

        var old = await Connect(login);
        // Asking for a token with the password replaces the old one, which at once logs out the
        // client connected with it.
        var moved = await Post(
            "auth/get-login-token",
            new
            {
                uuid = "other",
                login.UserId,
                login.Password,
            }
        );
        await old.Next<ForceLogoutMsg>();

        login = login with { LoginToken = (string)moved["loginToken"]! };
        // The replaced token cannot log the user out either. Only the current one can, and after
        // that it is refused as well.
        await Post("auth/logout", old.Login, HttpStatusCode.Unauthorized);
        await Connect(login);
        await Post("auth/logout", login);
        await (await Open(login)).Next<ForceLogoutMsg>();
    }

    [Fact]
    public async Task Garbage_is_dropped_and_an_unknown_request_gets_an_error()
    {
        var peer = await Connect();
        // Neither text gets an answer, and the connection has to outlive both: the next request on
        // it is still served.
        await peer.SendText("not json");
        await peer.SendText("""{"protocolVersion":0,"metaVersion":0,"_sessionId":null,"msgId":2,"ackId":0}""");

        Assert.Equal("unknown-request", (await peer.Ask<RPCError>(new PingForBenchMark())).detail);
        // Valid JSON of the wrong shape, an array where an object is expected, is a bad request
        // and not a server error.
        await Post("auth/sign-up", new[] { 1 }, HttpStatusCode.BadRequest);
        await Post("auth/nothing", new { }, HttpStatusCode.NotFound);
    }

    [Fact]
    public async Task A_damaged_state_file_is_set_aside()
    {
        // JSON cut off in the middle. The next server must start all the same and accept a new
        // guest, leaving a file with the longer name behind.
        File.WriteAllText(StatePath, """{"accounts": {""");
        await Restart();

        await Connect();
        Assert.True(File.Exists(StatePath + ".damaged"));
    }

    [Fact]
    public async Task A_request_that_comes_while_the_state_is_read_is_answered_once_it_is()
    {
        // The callback runs before Restart has a new server to ask, so the port has to be chosen
        // beforehand.
        var port = Ports.Free();
        Task<string>? early = null;
        await Restart(
            port,
            listening: () =>
            {
                // Must not be awaited here: the answer comes only after the state is read, and
                // that waits for this callback to return.
                early = Fetch($"http://127.0.0.1:{port}/extension/api-info");

                // Long enough for the request to be waiting when the state is read.
                Thread.Sleep(200);
            }
        );

        Assert.Equal("1.0.0", JToken.Parse(await early!)["minVersion"]);
    }

    [Fact]
    public async Task A_second_window_leaves_the_port_to_the_first_and_takes_over_when_it_closes()
    {
        // Freed, a port that the system hands out could go to another server of the test run before the second window
        // takes it over.
        await Restart(Ports.Free());
        var (login, url) = (await SignUp(), Server.Url);
        // Runs on the system clock, because the test's clock stands still and would never let the
        // second window's waits run out.
        using var second = new SharedHosting(Options with { Port = Server.Port, Time = TimeProvider.System });
        await second.Ready;
        // Signs up with the first server after the second window is ready. The second must
        // therefore read the state when it takes over; a copy read at its start would lack this
        // player.
        var later = await SignUp();

        // Marks the server as closed too, so the cleanup does not dispose it a second time.
        await Close();
        await Until(async () =>
        {
            foreach (var known in (Login[])[login, later])
                await Fetch($"{url}/v1/auth/get-profile", Json(known));
        });
    }

    [Fact]
    public async Task A_window_of_another_folder_keeps_its_players_on_a_port_of_its_own_when_the_usual_one_is_taken()
    {
        // This server keeps another folder and holds the port that the window asks for.
        await Restart(Ports.Free());
        var folder = Directory.CreateTempSubdirectory("dorvalo-window-");
        try
        {
            // Both windows are disposed at the end of this block, before the folder is deleted.
            using var window = Window();
            await window.Ready;
            var url = $"http://127.0.0.1:{window.Port}";
            var login = JToken
                .Parse(await Fetch($"{url}/v1/auth/sign-up", Json(new { uuid = "device", game = "game" })))
                .ToObject<Login>()!;

            // The next window of the folder finds the first, not the server that holds the port.
            using var second = Window();
            await second.Ready;
            Assert.Equal(window.Port, second.Port);

            // Were the window playing on the other folder's server, it would take over with its own state, which has
            // never heard of the player.
            await Close();
            // A server that does not know the player answers with another status. That fails the
            // assertion in Fetch, which Until does not catch, so the test fails at once instead of
            // trying again.
            await Until(() => Fetch($"{url}/v1/auth/get-profile", Json(login)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        SharedHosting Window() => new(new(folder.FullName) { Port = Server.Port, Time = TimeProvider.System });
    }

    [Fact]
    public async Task A_window_waits_only_a_few_seconds_for_a_keeper_of_its_folder_that_never_names_a_port()
    {
        var folder = Directory.CreateTempSubdirectory("dorvalo-window-");
        try
        {
            // Held like a keeper that is stuck before it listens.
            using (
                File.Open(
                    Path.Combine(folder.FullName, "lock"),
                    FileMode.OpenOrCreate,
                    FileAccess.ReadWrite,
                    FileShare.None
                )
            )
            {
                var began = Time.GetUtcNow();
                using var window = new SharedHosting(new(folder.FullName) { Port = 47, Time = Time });
                // At most 400 steps of 50 ms, or 20 seconds on the manual clock. The short real
                // pause lets the window's own tasks run between the steps.
                for (var step = 0; step < 400 && !window.Ready.IsCompleted; step++)
                {
                    await Task.Delay(5, TestContext.Current.CancellationToken);
                    Time.Advance(TimeSpan.FromMilliseconds(50));
                }
                Assert.True(window.Ready.IsCompleted);
                // Having given up on the keeper, the window falls back to the port from its
                // options, but not before 4 seconds have passed.
                Assert.Equal(47, window.Port);
                Assert.True(Time.GetUtcNow() - began >= TimeSpan.FromSeconds(4));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Sets no media type, so unlike Post it goes out as plain text.
    /// </summary>
    static StringContent Json(object body) => new(JObject.FromObject(body).ToString());

    // The port may be between two hosts for a moment.
    static async Task Until(Func<Task> request)
    {
        // Tries again only when the connection fails, up to 600 times with 100 ms between, so for
        // at least a minute; after that the exception reaches the test.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                await request();
                return;
            }
            catch (HttpRequestException) when (attempt < 600)
            {
                await Task.Delay(100, TestContext.Current.CancellationToken);
            }
        }
    }
}
