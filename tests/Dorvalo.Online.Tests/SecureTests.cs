/*
 * Tests secure connections through a Relay that holds a test certificate and stands before a plain
 * server. With the certificate trusted, discovery, sign-up and the session all run through it;
 * without trust, the socket must fail before any request is passed on.
 */
using System.Security.Authentication;
using static Qel.Client.Client;

namespace Dorvalo.Online.Tests;

public class SecureTests
{
    [Fact]
    public void A_server_with_a_trusted_certificate_is_found_and_its_session_starts() =>
        Scenario.Run(game =>
        {
            using var certificates = new TestCertificates();
            // Trust has to be in place before discovery makes the first secure connection; the
            // other test leaves this call out.
            certificates.Trust();
            using var server = new TempFolder();
            using var stand = game.StartServer(server.FullPath);
            using var relay = new Relay(stand.Url, certificates.Server);

            Assert.Equal(MainApi.InitializeData.Status.Ready, game.Discover($"https://localhost:{relay.Port}").status);
            // The socket address takes its security from the discovered one: https becomes wss.
            Assert.StartsWith("wss://localhost:", Qel.Common.Config.wsUrl);
            game.SignUpGuest();
            MainApi.Instance.Init();
            game.WaitForSession();
            game.Ask<InitMessageResult>(new InitMessageRequest());
            var socket = Assert.Single(relay.Openings, opening => opening.Text.Contains("Upgrade: websocket"));
            Assert.Equal(SslProtocols.Tls12, socket.Tls);
        });

    [Fact]
    public void A_socket_to_a_server_whose_certificate_nobody_trusts_never_opens() =>
        Scenario.Run(game =>
        {
            using var certificates = new TestCertificates();
            using var peer = new LoopbackPeer();
            using var relay = new Relay(peer.Url, certificates.Server);
            using var client = new Client("u1", "login-secret");
            List<ClientEventType> states = [];
            foreach (var state in (ClientEventType[])[ClientEventType.Connected, ClientEventType.Disconnected])
                client.AddListener(state, _ => states.Add(state));

            client.Connect($"localhost:{relay.Port}");
            game.WaitFor(() => states.Count > 0);
            Assert.Equal([ClientEventType.Disconnected], states);
            // One connection reached the relay, but no opening request was read from it. The
            // attempt thus ended in the TLS handshake, before the client sent its login.
            Assert.Equal(1, relay.Connections);
            Assert.Empty(relay.Openings);
            Assert.Empty(peer.Requests);
        });
}
