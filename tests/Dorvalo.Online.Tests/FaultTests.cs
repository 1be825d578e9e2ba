/*
 * Tests how the client gets through refused connections, silence, drops and unreadable frames.
 * SessionRig holds the client, records its events with their times and hands over the far end of
 * each accepted socket; the tests break that end and then check the event order, the waits in game
 * time or the messages that still arrive. Several tests start with a working session, because what
 * the server sent in it decides where and how the client comes back.
 */
using System.Buffers.Binary;
using System.Text;
using Dorvalo.Shared.Wire;
using static Qel.Client.Client;

namespace Dorvalo.Online.Tests;

public class FaultTests
{
    [Fact]
    public void After_a_drop_it_tries_the_named_server_four_times_with_growing_waits_then_the_first_address() =>
        Scenario.Run(game =>
        {
            using var rig = new SessionRig(game);
            using var named = new RefusingPort();
            // The server's address arrives on admission, so the session must have started before
            // the drop for the client to know it.
            rig.Accept().Admit(server: $"ws://127.0.0.1:{named.Port}");
            rig.WaitFor(ClientEventType.SessionStarted);

            rig.Client.ForceClose();
            List<double> waits = [];
            for (var attempt = 1; attempt <= 6; attempt++)
            {
                // Each round starts at the latest loss and measures the game time until the next
                // attempt begins.
                game.WaitFor(() => rig.EventTypes.Last() == ClientEventType.Disconnected);
                var lost = rig.Events[^1].At;
                game.RunUntil(() => rig.EventTypes.Last() == ClientEventType.Connecting);
                waits.Add((rig.Events[^1].At - lost).TotalSeconds);

                // The first four go to the named server, which refuses them.
                if (attempt >= 5)
                    rig.Accept().Drop();
            }

            // A frame passes between taking the loss and starting to wait.
            Assert.Equal([0, 1, 2, 3, 4, 5], waits.Select(Math.Floor));
            // Attempts five and six were both accepted above. Had one of the first four come here
            // as well, a socket would be left over.
            Assert.False(rig.TryAccept(out _));
        });

    [Fact]
    public void A_server_named_by_an_empty_text_is_no_server() =>
        Scenario.Run(game =>
        {
            using var rig = new SessionRig(game);
            rig.Accept().Admit(server: "");
            rig.WaitFor(ClientEventType.SessionStarted);
            rig.Client.ForceClose();
            rig.Accept();
            // Had the empty text been taken as an address, the last attempt would not have named
            // the rig's own.
            Assert.Equal("Connecting to " + rig.Address, game.Log.Last(line => line.StartsWith("Connecting to ")));
        });

    [Fact]
    public void A_socket_that_never_opens_and_a_session_that_falls_silent_are_given_up() =>
        Scenario.Run(game =>
        {
            using var rig = new SessionRig(game);
            // The socket is accepted but not admitted, so the session never starts, and 13 seconds
            // after Connected the client gives up.
            rig.Accept();
            rig.WaitFor(ClientEventType.StartingSession);
            game.RunUntil(() => rig.Client.SessionState == ClientEventType.Disconnected);
            Assert.Equal(13, Between(ClientEventType.Connected, ClientEventType.Disconnected), 1);

            var far = rig.Started();
            game.Run(10.1);
            // The client's ping is out by 10.1 seconds and gets no reply, so the loss follows
            // about three seconds later, 13 after the session started.
            far.Next<PingMsg>();
            game.RunUntil(() => rig.Client.SessionState == ClientEventType.Disconnected);
            Assert.Equal(13, Between(ClientEventType.SessionStarted, ClientEventType.Disconnected), 1);

            double Between(ClientEventType from, ClientEventType to) =>
                (rig.Events.Last(e => e.Type == to).At - rig.Events.Last(e => e.Type == from).At).TotalSeconds;
        });

    [Fact]
    public void A_drop_during_the_handshake_or_inside_a_message_is_followed_by_a_resumed_session() =>
        Scenario.Run(game =>
        {
            var refusals = 0;
            using var rig = new SessionRig(
                game,
                peer =>
                {
                    // The peer now refuses sockets and throws on each request it answers, so the
                    // first attempt fails before a socket opens.
                    peer.AcceptsSockets = false;
                    peer.Answer = _ => throw new IOException($"dropped {++refusals}");
                }
            );
            game.WaitFor(() => rig.EventTypes.Contains(ClientEventType.Disconnected));
            rig.Peer.AcceptsSockets = true;
            var far = rig.Started();
            // Shows that the throwing answer was really used and the loss did not come from
            // elsewhere.
            Assert.NotEqual(0, refusals);
            Assert.Equal(
                [ClientEventType.Connecting, ClientEventType.Disconnected, ClientEventType.Connecting],
                rig.EventTypes.Take(3)
            );
            far.Send(new ShowMsgFromServer { msg = "whole" });

            var half = Lz4Container.Wrap(
                Encoding.UTF8.GetBytes(new DataContainer2(new ShowMsgFromServer()).Serialize())
            );
            // The frame is marked as unfinished and the socket drops before the rest is sent, so
            // the client holds half a message when the session ends.
            far.SendBytes(half[..(half.Length / 2)], isLast: false);
            far.Drop();
            var (frame, _) = rig.Accept().NextFrame();
            // The first frame after the reconnect acknowledges message 1, the whole one. The half
            // message is neither acknowledged nor raised as an event.
            Assert.Equal(1, frame.ackId);
            Assert.Equal(1, rig.EventTypes.Count(e => e == ClientEventType.DirectMessage));
        });

    [Fact]
    public void Frames_that_cannot_be_read_are_dropped_and_the_session_goes_on() =>
        Scenario.Run(game =>
        {
            using var rig = new SessionRig(game);
            var far = rig.Started();
            List<string> heard = [];
            rig.Client.AddListener(
                ClientEventType.DirectMessage,
                e => heard.Add(((ShowMsgFromServer)((DirectMessageEventArgs)e).body).msg!)
            );

            var text = Encoding.UTF8.GetBytes(new DataContainer2(new ShowMsgFromServer()).Serialize());
            var packed = Lz4Container.Wrap(text);
            // Each entry breaks a different rule: shorter than the 8-byte header, text without a
            // container, an all-zero header, a huge claimed length, a claim one byte too long, a
            // payload that is no valid block, and a frame one byte over the size limit.
            byte[][] garbage =
            [
                [1, 2, 3, 4, 5, 6, 7],
                text,
                new byte[8],
                Claim(int.MaxValue, packed[8..]),
                Claim(text.Length + 1, packed[8..]),
                Claim(8, [1, 2, 3]),
                new byte[Lz4Container.HeaderLength + Lz4Container.MaxDecodedLength + 1],
            ];
            foreach (var bytes in garbage)
                far.SendBytes(bytes);
            // Frames on one socket arrive in order, so once this message is heard, all the garbage
            // has been dealt with and the log can be counted: one line per entry.
            far.Send(new ShowMsgFromServer { msg = "seen" });
            game.WaitFor(() => heard.Count > 0);
            Assert.Equal(
                garbage.Length,
                game.Log.Count(line => line.Contains("Exception") || line.Contains("Dropped"))
            );

            // The block of a long message is no UTF-8, and a text frame may carry it all the same.
            var longText = new string('ب', 5000);
            var message = new DataContainer2(new ShowMsgFromServer { msg = longText }) { msgId = 2 };
            // The second argument makes the decoder throw on invalid bytes, which proves that this
            // container is no UTF-8.
            Assert.Throws<DecoderFallbackException>(() =>
                new UTF8Encoding(false, true).GetString(Lz4Container.Wrap(Encoding.UTF8.GetBytes(message.Serialize())))
            );
            far.Send(new ShowMsgFromServer { msg = longText }, asText: true);
            game.WaitFor(() => heard.Count > 1);
            Assert.Equal(["seen", longText], heard);
            Assert.Equal(ClientEventType.SessionStarted, rig.Client.SessionState);
        });

    /// <summary>A container that claims to decode to the given length.</summary>
    static byte[] Claim(int decodedLength, byte[] payload)
    {
        // The header is two little-endian 32-bit numbers: the claimed decoded length, then the
        // true payload length. Claim(8, [1, 2, 3]) gives 8, 3 and the three bytes, 11 bytes in
        // all.
        var container = new byte[8 + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(container, decodedLength);
        BinaryPrimitives.WriteInt32LittleEndian(container.AsSpan(4), payload.Length);
        payload.CopyTo(container, 8);
        return container;
    }
}
