/*
 * Tests the account side of the client: address and digest helpers, the request sender, the
 * profile cache, e-mail verification and the browser flows. Each networked test sets the answers
 * of a loopback peer, starts calls inside Scenario.Run, and lets game.WaitFor or game.Run move the
 * game on until the callbacks have come. Tests that go through WoxAuthentication first point
 * ServerConfig.Required at the peer. Login state lives in static members of WoxAuthentication, so
 * the calls within a scenario build on each other and their order matters.
 */
using Kestro.Network;
using Newtonsoft.Json.Linq;
using Qel.BrenwickGameCenter;
using Qel.Common;

namespace Dorvalo.Online.Tests;

public class AccountTests
{
    /// <summary>
    /// The last case guards against a pattern that ends in $, which in .NET also matches before a
    /// final line break. The other refusals are a domain without a dot, a second @ and a space.
    /// </summary>
    [Theory]
    [InlineData("a.b+c@my-mail.example.org", true)]
    [InlineData("a@localhost", false)]
    [InlineData("a@b@c.org", false)]
    [InlineData("a b@c.org", false)]
    [InlineData("a@c.org\n", false)]
    public void Addresses_are_checked_whole(string address, bool isValid) =>
        Assert.Equal(isValid, Utils.IsEmailValid(address));

    /// <summary>
    /// The digest is expected as Base64: 32 bytes give 44 characters including one of padding. Hex
    /// output, or hashing the text as UTF-16, would fail here.
    /// </summary>
    [Fact]
    public void The_device_is_named_by_a_digest_of_its_id() =>
        Assert.Equal("ungWv48Bz+pBQUDeXa4iI7ADYaOWF3qctBD/YfIAFa0=", Utils.HashSHA256("abc"));

    [Fact]
    public void Every_outcome_of_a_request_reaches_its_callback_as_a_result_or_an_error() =>
        Scenario.Run(game =>
        {
            using var peer = new LoopbackPeer();
            using var stall = new ManualResetEventSlim();
            // Requests are told apart by method and path. The last branch holds its answer back
            // until stall is set, or for a minute at most, so that /slow can outlast the client's
            // own timeout.
            peer.Answer = request =>
                request.Line switch
                {
                    "GET /good" => (200, """{"a": 1}"""),
                    "POST /bad" => (200, "not json"),
                    "GET /missing" => (404, """{"message": "x", "code": 7}"""),
                    "GET /broken" => (500, "<html>"),
                    _ => (stall.Wait(TimeSpan.FromMinutes(1)) ? 200 : 500, "{}"),
                };

            var good = Send("GET", "/good");
            var bad = Send("POST", "/bad", new { password = "pass-secret" });
            var missing = Send("GET", "/missing");
            var broken = Send("GET", "/broken");
            // Each list is still empty when Send returns and fills as callbacks run. The sum alone
            // could hide a callback that ran twice, which the Assert.Single calls below would
            // catch.
            game.WaitFor(() => good.Count + bad.Count + missing.Count + broken.Count == 4);
            var slow = Send("GET", "/slow");
            // The peer must have the fifth request before game time moves on. The two runs then
            // put the timeout between 29.5 and 30.5 seconds: nothing has arrived at the first
            // mark, and the error has come after the second.
            game.WaitFor(() => peer.Requests.Count == 5);
            game.Run(29.5);
            Assert.Empty(slow);
            game.Run(1);
            game.WaitFor(() => slow.Count > 0);
            // Releases the answer that is still waiting in the peer, which would otherwise be held
            // for up to a minute.
            stall.Set();

            Assert.Equal(1, (int)Assert.Single(good).Result!["a"]!);
            // A 200 whose body is not JSON has no failing status to report, so the code is -1.
            Assert.Equal((-1, "invalid-response"), (Assert.Single(bad).Error!.code, bad[0].Error!.detail));
            var notFound = Assert.Single(missing).Error!;
            // The HTTP status wins over the code in the body: 404 is reported, not 7. The message
            // is taken from the body, and the missing detail becomes "unknown-error".
            Assert.Equal((404, "x", "unknown-error"), (notFound.code, notFound.message, notFound.detail));
            Assert.Equal((500, "unknown-error"), (Assert.Single(broken).Error!.code, broken[0].Error!.detail));
            var timedOut = Assert.Single(slow).Error!;
            // No status ever came, so a timeout is told by code 0 and the localized text.
            Assert.Equal((0, Localize.Get("Unknown Error")), (timedOut.code, timedOut.message));

            // ToDictionary throws on a repeated key, so this also shows that no request was sent
            // twice. It has to run before /good is asked for again below.
            var requests = peer.Requests.ToDictionary(r => r.Line);
            Assert.All(requests.Values, r => Assert.Equal(Localize.CurrentLanguage.ToString(), r.Headers["lang"]));
            Assert.False(requests["GET /good"].Headers.ContainsKey("Content-Type"));
            Assert.StartsWith("application/json", requests["POST /bad"].Headers["Content-Type"]);
            Assert.Equal("""{"password":"pass-secret"}""", requests["POST /bad"].Text);
            // The password was in the body of /bad, whose answer also failed to parse; neither the
            // sending nor the error may put it into the log.
            Assert.DoesNotContain(game.Log, line => line.Contains("pass-secret"));

            // A callback that throws is told so, once.
            List<Error?> told = [];
            Utils.SendAsyncRequest<JObject>(
                "GET",
                peer.Url + "/good",
                null,
                (error, _) =>
                {
                    told.Add(error);
                    // Throws only on the success call. The second call brings the error made from
                    // this exception and returns normally, which leaves two entries: null, then
                    // "callback-exception".
                    if (error == null)
                        throw new InvalidOperationException("the caller broke");
                }
            );
            game.WaitFor(() => told.Count == 2);
            Assert.Equal("callback-exception", told[1]!.detail);
            game.TakeErrors();

            List<(Error? Error, JObject? Result)> Send(string method, string path, object? body = null)
            {
                // The caller gets this list at once, and the callback adds to the same object
                // later.
                List<(Error?, JObject?)> outcomes = [];
                Utils.SendAsyncRequest<JObject>(method, peer.Url + path, body, (e, r) => outcomes.Add((e, r)));
                return outcomes;
            }
        });

    [Fact]
    public void The_own_profile_is_asked_for_once_until_something_may_have_changed_it() =>
        Scenario.Run(game =>
        {
            using var peer = new LoopbackPeer();
            ServerConfig.Required.ReplaceSetting(peer.Url, peer.Url);
            peer.Answer = request =>
                request.Line switch
                {
                    "POST /v1/auth/sign-up" => (200, """{"userId": "u1", "password": "p1", "loginToken": "t1"}"""),
                    "POST /v1/auth/get-profile" => (200, """{"userId": "?", "telegramLinked": true}"""),
                    "POST /v1/auth/get-login-token" => (200, """{"loginToken": "t2"}"""),
                    "POST /v1/auth/link-email" => (400, """{"message": "bad address"}"""),
                    "POST /v1/auth/verify-email" => (200, "\"ok\""),
                    "POST /v1/auth/logout" => (200, ""),
                    _ => (404, ""),
                };

            // The callback gets only the password; the user id and the login token go to the
            // static cache, which the next assertion reads.
            Assert.Equal((null, "p1"), Call<string>(WoxAuthentication.SignUp));
            Assert.Equal(("u1", "t1"), (WoxAuthentication.cachedUserId, WoxAuthentication.cachedLoginToken));
            Assert.True(Call<WoxProfile>(WoxAuthentication.GetProfile).Result!.telegramLinked);
            // Answered from the cache, as is the second call for u2 below, so neither reaches the
            // peer.
            Call<WoxProfile>(WoxAuthentication.GetProfile);
            Call<WoxProfile>(done => WoxAuthentication.GetProfile("u2", done));
            Call<WoxProfile>(done => WoxAuthentication.GetProfile("u2", done));
            // Linking fails here with 400, yet it still makes the next call for the own profile go
            // to the server.
            Assert.Equal(
                400,
                Call<WoxAuthentication.LinkEmailResponse>(d =>
                    WoxAuthentication.LinkEmail("a@b.c", true, d)
                ).Error!.code
            );
            Call<WoxProfile>(WoxAuthentication.GetProfile);
            // Just over an hour of game time, after which the cached profile of u2 is too old and
            // is asked for again.
            game.Run(3601);
            Call<WoxProfile>(done => WoxAuthentication.GetProfile("u2", done));
            // The new token is not handed to the callback, whose result is null; it replaces t1 in
            // the cache.
            Assert.Equal((null, null), Call<string>(d => WoxAuthentication.GetLoginToken("u1", "p1", d)));
            Assert.Equal("t2", WoxAuthentication.cachedLoginToken);
            Assert.Equal((null, false), Call<bool>(d => WoxAuthentication.VerifyEmail("code", d)));

            var profiles = peer
                .Requests.Where(r => r.Line.EndsWith("get-profile"))
                .Select(r => JObject.Parse(r.Text))
                .ToList();
            // Six calls make four requests: u1 first, u2 first, u1 after the link attempt and u2
            // after the hour. Only the own profile is asked for with the login token, so the
            // entries for u2 end in a space.
            Assert.Equal(
                ["u1 t1", "u2 ", "u1 t1", "u2 "],
                profiles.Select(body => $"{body["userId"]} {body["loginToken"]}")
            );
            Assert.DoesNotContain(game.Log, line => line.Contains("t1") && line.Contains("loginToken"));

            WoxAuthentication.Logout();
            // The login state is gone as soon as Logout returns, before the request is known to
            // have reached the peer.
            Assert.False(WoxAuthentication.IsLoggedIn);
            game.WaitFor(() => peer.Requests.Any(r => r.Line.EndsWith("logout")));
            // Seeing the request does not mean its answer was handled, so the game runs on before
            // the log is checked.
            game.Run(1);

            // A sign-out that succeeds may say nothing, and that is no fault.
            Assert.DoesNotContain(Dorvalo.Shared.Localize.Get("Invalid Response"), game.Log);
            game.TakeErrors();

            (Error? Error, T? Result) Call<T>(Action<Action<Error?, T?>> request)
            {
                (Error?, T?)? outcome = null;
                request((error, result) => outcome = (error, result));
                game.WaitFor(() => outcome != null);
                return outcome!.Value;
            }
        });

    /// <summary>
    /// Any JSON string, and an empty body, is an answer without error, but only the exact "OK"
    /// verifies. The date is there because Json.NET by default turns such a string into a date
    /// token, which must still pass as text. Objects, numbers, arrays and booleans give
    /// "invalid-response".
    /// </summary>
    [Theory]
    [InlineData("\"OK\"", null, true)]
    [InlineData("\"ok\"", null, false)]
    [InlineData("", null, false)]
    [InlineData("\"2026-12-30T10:00:00Z\"", null, false)]
    [InlineData("{\"state\": \"OK\"}", "invalid-response", false)]
    [InlineData("7", "invalid-response", false)]
    [InlineData("[\"OK\"]", "invalid-response", false)]
    [InlineData("true", "invalid-response", false)]
    public void An_e_mail_check_is_verified_only_by_the_text_OK_and_an_answer_of_another_kind_is_an_error(
        string answer,
        string? detail,
        bool verified
    ) =>
        Scenario.Run(game =>
        {
            using var peer = new LoopbackPeer();
            ServerConfig.Required.ReplaceSetting(peer.Url, peer.Url);
            peer.Answer = _ => (200, answer);
            (Error? Error, bool Verified)? outcome = null;
            WoxAuthentication.VerifyEmail("code", (error, done) => outcome = (error, done));
            game.WaitFor(() => outcome != null);
            Assert.Equal((detail, verified), (outcome!.Value.Error?.detail, outcome.Value.Verified));
            game.TakeErrors();
        });

    [Fact]
    public void The_browser_flows_go_on_when_the_player_comes_back() =>
        Scenario.Run(game =>
        {
            using var peer = new LoopbackPeer();
            ServerConfig.Required.ReplaceSetting(peer.Url, peer.Url);
            WoxAuthentication.cachedUserId = "u1";
            WoxAuthentication.cachedLoginToken = "t1";
            peer.Answer = request =>
                request.Line switch
                {
                    "POST /v1/auth/link-telegram" => (200, """{"url": "https://example.org/link"}"""),
                    "POST /v1/auth/get-profile" => (200, """{"userId": "u1", "telegramLinked": true}"""),
                    "POST /v1/auth/request-sso-login" => (
                        200,
                        """{"url": "https://example.org/sso", "ssoToken": "s1"}"""
                    ),
                    "POST /v1/auth/prepare-sso-login" => (200, """{"userId": "u9", "tempPass": "temp"}"""),
                    _ => (404, ""),
                };
            // With no flow started, coming back to the game must send nothing.
            Stage.SetFocus(false);
            Stage.SetFocus(true);
            Assert.Empty(peer.Requests);

            (Error?, bool)? linked = null;
            (Error?, WoxAuthentication.RecoveryResponse?)? recovered = null;
            WoxAuthentication.LinkTelegram((error, ok) => linked = (error, ok));
            WoxAuthentication.RequestSsoRecovery(
                WoxAuthentication.RecoveryMethod.Telegram,
                (e, r) => recovered = (e, r)
            );
            game.WaitFor(() => game.Device.Opened.Count == 2);
            // Both pages are open but focus has not changed since, so a second of running must not
            // finish either flow.
            game.Run(1);
            Assert.Equal((null, null), (linked, recovered));

            Stage.SetFocus(false);
            Stage.SetFocus(true);
            game.WaitFor(() => linked != null && recovered != null);
            Assert.Equal((null, true), linked);
            Assert.Equal("u9", recovered!.Value.Item2!.userId);
            // The ssoToken from the first answer has to be kept until the player returns, since
            // the second request sends it back. Single also fails if that request went out twice.
            var prepare = peer.Requests.Single(r => r.Line.EndsWith("prepare-sso-login")).Text;
            Assert.Contains("\"ssoToken\":\"s1\"", prepare);
            Assert.Contains("\"method\":\"telegram\"", prepare);
        });
}
