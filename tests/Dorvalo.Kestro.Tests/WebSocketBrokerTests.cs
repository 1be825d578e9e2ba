/*
 * Runs WebSocketBroker against a loopback server: long texts in both directions, messages it has
 * to refuse, silence and disposal. Connect opens the socket, takes the server's end and starts
 * Process, the reading task, which completes when the connection ends and yields the server's
 * close reason or null. Tests attach their message listeners after that, so the server must not
 * send anything earlier. Received messages are reported off the main thread.
 */
using System.Net.WebSockets;
using System.Text;
using Dorvalo.Kestro.Tests.Support;
using Kestro.NetworkAdapter.Brokers;
using Kestro.NetworkAdapter.Tools;

namespace Dorvalo.Kestro.Tests;

public class WebSocketBrokerTests
{
    [Theory]
    [InlineData(true, 2048)]
    [InlineData(false, 4096)]
    public void CarriesLongTextsInFramesBothWays(bool compressed, int frameSize) =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            var (broker, server, process) = Connect(rig, compressed);
            var random = new Random(1);
            // These letters take two bytes each in UTF-8, so the text is 18,000 bytes long. Being
            // random, it stays above 2048 bytes even when compressed, and so fills at least one
            // whole frame either way.
            var text = string.Concat(Enumerable.Range(0, 9000).Select(_ => (char)random.Next('ا', 'غ')));
            // The throw comes before Hear is called, so bad never enters the list of heard events.
            broker.OnMessage += message => rig.Hear(message == "bad" ? throw new FormatException() : message);

            broker.Send(text);
            Assert.Equal(text, server.Next());
            Assert.Equal(frameSize, server.Frames.Max());

            // A listener that fails does not stop the reader, and a split may fall inside a letter. A text frame is
            // taken like a binary one, even when it holds compressed bytes that are no UTF-8.
            server.Send("bad");
            // Uncompressed, a cut after 7 bytes falls in the middle of the fourth letter. The
            // broker has to join the bytes before decoding them.
            var bytes = compressed ? FarEnd.Deflate(Encoding.UTF8.GetBytes(text)) : Encoding.UTF8.GetBytes(text);
            rig.Await(server.SendRaw(bytes[..7], isLast: false, WebSocketMessageType.Text));
            rig.Await(server.SendRaw(bytes[7..], type: WebSocketMessageType.Text));
            rig.Expect($"{text} (off the main thread)");
            Assert.Contains("FormatException", Assert.Single(game.TakeErrors()));

            server.Close("MOVE");
            Assert.Equal("MOVE", game.Await(process));
        });

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut short")]
    [InlineData("bomb")]
    [InlineData("endless")]
    public void ClosesOnAMessageThatItCannotTake(string kind) =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            var (broker, server, process) = Connect(rig, compressed: true);
            broker.OnMessage += _ => rig.Hear("message");

            // The bomb inflates to one byte over its limit, and the endless message is one byte
            // over the limit on received bytes.
            var bytes = kind switch
            {
                "garbage" => [0xFF, 0xFF, 0xFF],
                "cut short" => FarEnd.Deflate("a message that loses its end"u8.ToArray())[..^4],
                "bomb" => FarEnd.Deflate(new byte[DeflateCompression.MaxInflatedBytes + 1]),
                _ => new byte[WebSocketBroker.MaxMessageBytes + 1],
            };
            // The endless message is not marked as finished, so the limit has to act before its
            // end arrives. The send is not awaited, because the client may close before taking all
            // of it.
            _ = server.SendRaw(bytes, isLast: kind != "endless");

            Assert.Equal("normal", server.AwaitEnd());
            Assert.Null(game.Await(process));
            Assert.Contains(game.Log, line => line.Contains(nameof(InvalidDataException)));
            rig.Expect();
        });

    [Fact]
    public void AnUncompressedConnectionEndsAfterSilence() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            var (_, server, process) = Connect(rig, compressed: false);

            // Passes only if the client has begun a delay of exactly 60 seconds.
            rig.PassPause(60_000);

            Assert.Equal("normal", server.AwaitEnd());
            rig.Await(process);
            Assert.Equal(["Read time-out"], game.TakeErrors());
        });

    [Fact]
    public void DisposalEndsTheConnectionForGood() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            var (broker, server, process) = Connect(rig, compressed: true);

            broker.Dispose();

            Assert.Null(game.Await(process));
            server.AwaitEnd();
            // Connecting after disposal fails with an exception that names the broker, not with a
            // network error about the address.
            Assert.Equal(
                "WebSocketBroker",
                rig.Fails<ObjectDisposedException>(broker.ConnectAsync("ws://x")).ObjectName
            );
        });

    static (WebSocketBroker, FarEnd, Task<string?>) Connect(Rig rig, bool compressed)
    {
        var broker = new WebSocketBroker();
        // The header travels with the handshake, so it must be set before ConnectAsync. FarEnd
        // reads it there to choose its own packing.
        if (compressed)
            broker.headers["Compressed"] = "true";
        rig.Await(broker.ConnectAsync(rig.Peer.Url.Replace("http", "ws")));
        return (broker, rig.Accept(), broker.Process());
    }
}
