using System.Text.RegularExpressions;
using Qel.BrenwickGameCenter;
using static Qel.Client.Client;

namespace Dorvalo.Online.Tests;

public partial class StandInTests
{
    [Fact]
    public void A_guest_is_the_same_guest_after_both_sides_restart_and_no_secret_is_left_in_the_clear()
    {
        using var server = new TempFolder();
        using var player = new TempFolder();
        List<string> secrets = [];
        string? userId = null;
        foreach (var run in (int[])[1, 2])
        {
            Scenario.Run(game =>
            {
                using var folder = game.UseDataFolder(player.FullPath);
                using var stand = game.StartServer(server.FullPath);
                Assert.Equal(MainApi.InitializeData.Status.Ready, game.Discover(stand.Url).status);
                if (run == 1)
                {
                    var (error, password) = game.SignUpGuest();
                    Assert.Null(error);
                    secrets.AddRange([password!, WoxAuthentication.cachedLoginToken!]);
                }

                MainApi.Instance.Init();
                game.WaitForSession();
                var init = game.Ask<InitMessageResult>(new InitMessageRequest());
                Assert.Equal(WoxAuthentication.cachedUserId, init.profile!.id);
                Assert.Equal(userId ??= init.profile.id, init.profile.id);
                MainApi.Instance.sendTimeSyncRequestMeta();
                game.WaitFor(() => game.Log.Any(line => line.StartsWith("onAriveTimeSync")));
            });
        }

        var files = Directory.GetFiles(player.FullPath).Select(File.ReadAllText).ToList();
        Assert.Contains(files, text => text.Contains("Session started, ready!"));
        foreach (var secret in secrets)
            Assert.DoesNotContain(files, text => text.Contains(secret));
        Assert.DoesNotContain(files, text => ClearSecret().IsMatch(text));
    }

    [Fact]
    public void A_forced_logout_ends_the_client_forgets_the_account_and_replaces_the_api() =>
        Scenario.Run(game =>
        {
            using var server = new TempFolder();
            using var stand = game.StartServer(server.FullPath);
            game.Discover(stand.Url);
            bool? signedUp = null;
            MainApi.Instance.SignUp((_, ok) => signedUp = ok);
            game.WaitFor(() => signedUp != null);
            Assert.True(signedUp);
            game.WaitForSession();

            var api = MainApi.Instance;
            List<ClientEventType> statuses = [];
            api.OnConnectionStatusChanged += statuses.Add;
            var loggedOut = 0;
            api.OnLogout = () => loggedOut++;
            WoxAuthentication.cachedLoginToken = "guess";
            api.Init();
            var client = api.client!;
            game.WaitFor(() => loggedOut > 0);

            Assert.Equal(ClientEventType.ForceLogout, statuses[^1]);
            Assert.False(WoxAuthentication.IsLoggedIn);
            Assert.NotSame(api, MainApi.Instance);
            Assert.Null(MainApi.Instance.client);
            var eventsAfter = 0;
            client.AddListener(ClientEventType.Connecting, _ => eventsAfter++);
            game.Run(20);
            Assert.Equal((1, 0), (loggedOut, eventsAfter));
        });

    [Fact]
    public void A_session_behind_a_silent_link_is_given_up_and_resumed_through_the_mended_one() =>
        Scenario.Run(game =>
        {
            using var server = new TempFolder();
            using var stand = game.StartServer(server.FullPath);
            using var relay = new Relay(stand.Url);
            game.Discover($"http://127.0.0.1:{relay.Port}");
            game.SignUpGuest();
            MainApi.Instance.Init();
            game.WaitForSession();
            var client = MainApi.Instance.client!;
            var session = client.Traffic!.Value.SessionId;

            relay.Silence();
            var pending = 0;
            client.SendRPC<InitMessageResult>(new InitMessageRequest(), 60, (error, _) => pending++);
            game.RunUntil(() => client.SessionState == ClientEventType.Disconnected, 20);

            // The next attempt meets the same silence, and is given up in turn.
            game.RunUntil(() => client.SessionState == ClientEventType.Connecting);
            game.RunUntil(() => client.SessionState == ClientEventType.Disconnected, 20);
            relay.Mend();
            game.RunUntil(() => client.SessionState != ClientEventType.Disconnected);
            game.WaitForSession();
            Assert.Equal(session, client.Traffic!.Value.SessionId);
            Assert.Contains("STICKYCOOKIE=local", relay.Openings.Last().Text);
            Assert.Equal(0, pending);
            game.Ask<InitMessageResult>(new InitMessageRequest());
        });

    [GeneratedRegex("""(?i)"(\w*token|jwt|\w*password|tempPass)"\s*:\s*("[^*"]|[0-9])""")]
    private static partial Regex ClearSecret();
}
