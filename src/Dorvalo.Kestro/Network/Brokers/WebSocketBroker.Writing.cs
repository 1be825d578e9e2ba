using System.Net.WebSockets;
using System.Text;
using Kestro.NetworkAdapter.Tools;

namespace Kestro.NetworkAdapter.Brokers;

public sealed partial class WebSocketBroker
{
    byte[]? sendBuffer;

    bool IsOpen => socket.State == WebSocketState.Open;

    async Task runWriter()
    {
        try
        {
            while (IsOpen && await writeBuffer.DequeueAsync().ConfigureAwait(false) is { } text && IsOpen)
                await (IsCompressed ? writerCompressed(text) : writerUnCompressed(text)).ConfigureAwait(false);

            // A close from the server has left the socket no longer open, and is not answered.
            if (IsOpen)
                await socket
                    .CloseAsync(WebSocketCloseStatus.NormalClosure, "normal", default)
                    .WithTimeout(sendTimeout)
                    .ConfigureAwait(false);
        }
        catch (Exception e)
        {
            if (!IsDisposed)
                Log.Error(e);
        }
        finally
        {
            Release();
        }
    }

    Task writerCompressed(string text)
    {
        var bytes = new DeflateCompression().Compress(Encoding.UTF8.GetBytes(text));
        return SendFrames(bytes, WebSocketMessageType.Binary, CompressedBufferSize, Timeout.InfiniteTimeSpan);
    }

    Task writerUnCompressed(string text)
    {
        sendBuffer ??= new byte[bufferSize];
        ArraySegment<byte> bytes = Encoding.UTF8.TryGetBytes(text, sendBuffer, out var length)
            ? new ArraySegment<byte>(sendBuffer, 0, length)
            : Encoding.UTF8.GetBytes(text);
        return SendFrames(bytes, WebSocketMessageType.Text, bufferSize, sendTimeout);
    }

    async Task SendFrames(ArraySegment<byte> bytes, WebSocketMessageType type, int frameSize, TimeSpan timeout)
    {
        for (var offset = 0; offset < bytes.Count; offset += frameSize)
        {
            var frame = bytes.Slice(offset, Math.Min(frameSize, bytes.Count - offset));
            var isLast = offset + frameSize >= bytes.Count;
            await socket.SendAsync(frame, type, isLast, default).WithTimeout(timeout).ConfigureAwait(false);
        }
    }
}
