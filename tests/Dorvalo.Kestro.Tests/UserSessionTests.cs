/*
 * Tests the session protocol without any socket: a UserSession raises OnSend for a packet that is
 * to go out and takes incoming ones through HandlePacket, so a test can join two sessions or play
 * one side with packet texts. Listen records what a session sends and reports, in one list, while
 * BadLink carries packets between two sessions and damages the traffic on the way. Time counts
 * only when the clock is advanced and UpdateTime is then called. Other tests fix the packets' text
 * form and the state left behind by an accept that cannot be read.
 */
using Kestro.NetworkAdapter.Services;

namespace Dorvalo.Kestro.Tests;

public class UserSessionTests
{
    [Fact]
    public void ReliableMessagesCrossABadLinkOnceAndInOrder() =>
        Scenario.Run(game =>
        {
            for (var seed = 0; seed < 30; seed++)
            {
                // A fixed seed makes a failing run repeatable.
                var random = new Random(seed);
                var (client, server) = (new UserSession(), new UserSession());
                client.SetupClient();
                // The largest possible session time-out keeps the server from ending the session,
                // as 20,000 steps of 100 ms come to about 33 minutes.
                server.SetupServer(pingTimeout: 2000, sessionTimeout: int.MaxValue);
                // Both links have to be listening before HandleClientConnect, or what it sends
                // would be lost.
                BadLink[] links = [new(client, server, random), new(server, client, random)];
                client.HandleClientConnect();

                for (var step = 0; links.Any(link => link.Delivered.Count < 300); step++)
                {
                    Assert.True(step < 20_000, $"Seed {seed} is stuck.");
                    game.Clock.Advance(TimeSpan.FromMilliseconds(100));
                    foreach (var link in links)
                        link.Step(messages: 300);
                }

                // The loop only counts to 300. Comparing the whole list catches repeats, gaps and
                // swaps as well.
                Assert.All(links, link => Assert.Equal(Enumerable.Range(1, 300).Select(n => $"m;{n}"), link.Delivered));
            }
        });

    [Fact]
    public void MessagesThatFellOutOfTheQueueAreSkipped()
    {
        var (sender, receiver) = (new UserSession(), new UserSession());
        // Nobody listens to OnSend yet, so the queue is the only place where these remain. Of 105
        // it keeps the last 100.
        for (var n = 1; n <= 105; n++)
            sender.SendMessage($"{n}", reliable: true);
        List<string?> delivered = [];
        receiver.OnMessage += (text, _) => delivered.Add(text);
        sender.OnSend += receiver.HandlePacket;

        // Asks for everything after 0. Messages 1 to 5 are gone, and the receiver must still
        // accept 6 as the next one.
        sender.HandlePacket(new("E0;0;"));

        Assert.Equal(Enumerable.Range(6, 100).Select(n => $"{n}"), delivered);
    }

    [Fact]
    public void APacketsTextPutsTheMessageNumberFirstAndKeepsEveryCharacterOfThePayload()
    {
        // The factories take the received count before the message number, while the text has them
        // the other way round: ReliableMessage(3, 7, "hi") becomes R7;3;hi.
        Assert.Equal(
            ["R7;3;hi", "L", "E0;5;", "Mx;y", "AsessionId=ab;pingTimeout=12000;sessionTimeout=300000", "P12;7;"],
            [
                NetworkRoomPacket.ReliableMessage(3, 7, "hi").Serialize(),
                NetworkRoomPacket.Leave().Serialize(),
                NetworkRoomPacket.Resend(5).Serialize(),
                NetworkRoomPacket.Message("x;y").Serialize(),
                NetworkRoomPacket.Accept("ab", 12000, 300000).Serialize(),
                NetworkRoomPacket.Ping(7, 12).Serialize(),
            ]
        );

        // R reads two numbers and keeps the rest whole, semicolons included. M has no numbers, so
        // in M5;4; the payload is 5;4; and not a pair of counts.
        Assert.Equal(new NetworkRoomPacket('R', 7, 3, "a;b"), new NetworkRoomPacket("R7;3;a;b"));
        Assert.Equal(new NetworkRoomPacket('R', 5, 4), new NetworkRoomPacket("R5;4;"));
        Assert.Equal(new NetworkRoomPacket('M', 0, 0, "5;4;"), new NetworkRoomPacket("M5;4;"));
        Assert.Equal(new NetworkRoomPacket('M'), new NetworkRoomPacket("M"));
        foreach (var broken in new[] { "R7", "R7;3", "Rx;3;", "E0;1.5;", "" })
            Assert.ThrowsAny<Exception>(() => new NetworkRoomPacket(broken));
    }

    [Fact]
    public void AnAcceptThatCannotBeReadChangesOnlyWhatCameBeforeTheFault()
    {
        var client = new UserSession();
        client.SetupClient();
        var id = client.sessionId;
        client.SendMessage("a", reliable: true);

        // This text breaks off before any value is applied, so the id and the count of one sent
        // message stay.
        Assert.ThrowsAny<Exception>(() => client.HandlePacket(new($"AsessionId=other;pingTimeout")));
        Assert.Equal((id, 1L, false), (client.sessionId, client.sendId, client.connected));

        // Here the new id is taken over first, which sets the send count back to 0 and empties the
        // queue. Then x fails as a number, so pingTimeout keeps its 12000 and the client does not
        // count as connected.
        Assert.ThrowsAny<Exception>(() => client.HandlePacket(new("AsessionId=other;pingTimeout=x;sessionTimeout=9")));
        Assert.Equal(
            ("other", 0L, 0, 12000, false),
            (client.sessionId, client.sendId, client.sendQ.Count, client.pingTimeout, client.connected)
        );
    }

    // The client has sent two messages and received one.
    [Theory]
    [InlineData("R1;0;repeat", "")]
    [InlineData("R3;0;early", "E0;1;")]
    [InlineData("P1;0;", "O2;1;")]
    [InlineData("P2;0;", "O2;1; E0;1;")]
    [InlineData("O2;0;", "E0;1;")]
    [InlineData("E0;1;", "R2;1;b")]
    [InlineData("E0;2;", "S2;1;")]
    [InlineData("S5;0; S3;0; P5;0;", "O2;5;")]
    [InlineData("AsessionId=new;pingTimeout=1;sessionTimeout=2 E0;0;", "S0;0;")]
    [InlineData("L Cabc D", "")]
    [InlineData("J J", "left")]
    public void AClientAnswers(string received, string expected)
    {
        var client = new UserSession();
        client.SetupClient();
        client.SendMessage("a", reliable: true);
        client.SendMessage("b", reliable: true);
        client.HandlePacket(new("R1;0;x"));
        var said = Listen(client);

        // With 2 sent and 1 received, R3 is early, so E0;1; asks for what follows 1. P2;0; is
        // answered with O2;1; and, as message 2 is missing, with the same request. E0;1; brings b
        // again, while E0;2; finds nothing left and gets S2;1;. S5 raises the received count to 5
        // and S3 does not lower it, so P5 needs no request. An accept with a new id clears both
        // counts and the queue, hence S0;0;. A second J does not report leaving again.
        foreach (var text in received.Split(' '))
            client.HandlePacket(new(text));

        Assert.Equal(expected, string.Join(' ', said));
    }

    [Fact]
    public void AServerPingsThenDisconnectsThenLeaves() =>
        Scenario.Run(game =>
        {
            var server = new UserSession();
            server.SetupServer(pingTimeout: 4000, sessionTimeout: 5000);
            var said = Listen(server);
            server.HandlePacket(new("Cab"));

            for (var second = 1; second <= 6; second++)
            {
                game.Clock.Advance(TimeSpan.FromSeconds(1));
                // The label goes in before UpdateTime, so what follows it belongs to that second.
                // Pings come every 2 seconds, half of pingTimeout; 4 seconds of silence
                // disconnect, and 5 end the session with L.
                said.Add($"{second}:");
                server.UpdateTime();
            }

            Assert.Equal(
                "AsessionId=ab;pingTimeout=4000;sessionTimeout=5000 1: 2: P0;0; 3: 4: P0;0; disconnected 5: L left 6: P0;0;",
                string.Join(' ', said)
            );
        });

    /// <summary>
    /// Sends and events share one list, so their order relative to each other can be checked.
    /// Attach it after any setup that should not be recorded.
    /// </summary>
    static List<string> Listen(UserSession session)
    {
        List<string> said = [];
        session.OnSend += packet => said.Add(packet.Serialize());
        session.OnMessage += (text, _) => said.Add($"delivered {text}");
        session.OnDisconnect += () => said.Add("disconnected");
        session.OnLeave += () => said.Add("left");
        return said;
    }

    /// <summary>One direction of a link that loses, repeats and reorders packets, and holds only so many.</summary>
    sealed class BadLink
    {
        const int Capacity = 40;

        readonly UserSession from;
        readonly UserSession to;
        readonly Random random;
        readonly List<string> inFlight = [];

        public BadLink(UserSession from, UserSession to, Random random)
        {
            (this.from, this.to, this.random) = (from, to, random);
            from.OnSend += packet =>
            {
                // The draw loses one packet in five and doubles one in five on average. Copies
                // that find the link full are lost too.
                for (
                    var copies = random.GetItems([0, 1, 1, 1, 2], 1)[0];
                    copies > 0 && inFlight.Count < Capacity;
                    copies--
                )
                    inFlight.Add(packet.Serialize());
            };
            to.OnMessage += (text, _) => Delivered.Add(text);
        }

        public List<string?> Delivered { get; } = [];

        public void Step(int messages)
        {
            // At most one new message goes out per step, and none while the queue is at
            // backPressure, since a message that falls out of the queue would be skipped and leave
            // a gap. Its text repeats the number that it is about to get.
            if (from.sendId < messages && from.sendQ.Count < UserSession.backPressure)
                from.SendMessage($"m;{from.sendId + 1}", reliable: true);
            from.UpdateTime();
            for (var left = 8; left > 0 && inFlight.Count > 0; left--)
            {
                // Picking among the three oldest lets a packet overtake at most two others at a
                // time.
                var index = random.Next(Math.Min(3, inFlight.Count));
                var text = inFlight[index];
                inFlight.RemoveAt(index);
                to.HandlePacket(new(text));
            }
        }
    }
}
