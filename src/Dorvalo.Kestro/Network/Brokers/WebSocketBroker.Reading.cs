using System.Net.WebSockets;
using System.Text;
using Kestro.NetworkAdapter.Tools;

namespace Kestro.NetworkAdapter.Brokers;

public sealed partial class WebSocketBroker
{
    /// <summary>A longer message, as it travels, ends the connection.</summary>
    public const int MaxMessageBytes = 2 << 20;

    async Task runReader()
    {
        var buffer = new byte[IsCompressed ? CompressedBufferSize : bufferSize];
        try
        {
            while (await read(buffer).ConfigureAwait(false) is { } text && !IsDisposed)
                invokeMessage(text);
        }
        catch (Exception) when (IsDisposed)
        {
            // The owner ended the connection, which is no failure.
        }
        catch (TimeoutException)
        {
            Log.Error("Read time-out");
        }
        catch (WebSocketException e)
        {
            Log.Error($"WebSocketException: Code {e.WebSocketErrorCode} - {e}");
        }
        catch (Exception e)
        {
            Log.Warning(e.ToString());
        }
        finally
        {
            writeBuffer.Enqueue(null);
        }
    }

    /// <summary>The next whole message, or null when the server closes.</summary>
    async Task<string?> read(byte[] buffer)
    {
        using var message = new MemoryStream();
        WebSocketReceiveResult received;
        do
        {
            var receive = socket.ReceiveAsync(new ArraySegment<byte>(buffer), default);
            received = await (IsCompressed ? receive : receive.WithTimeout(readTimeout)).ConfigureAwait(false);
            if (received.MessageType == WebSocketMessageType.Close)
                return null;
            if (message.Length + received.Count > MaxMessageBytes)
                throw new InvalidDataException($"The message is longer than {MaxMessageBytes} bytes.");
            if (received.EndOfMessage && message.Length == 0 && !IsCompressed)
                return Encoding.UTF8.GetString(buffer, 0, received.Count);

            message.Write(buffer, 0, received.Count);
        } while (!received.EndOfMessage);

        var bytes = message.ToArray();
        return Encoding.UTF8.GetString(IsCompressed ? new DeflateCompression().Decompress(bytes) : bytes);
    }

    void invokeMessage(string text) => Guard.Run(() => OnMessage?.Invoke(text));
}
