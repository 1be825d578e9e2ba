/*
 * Handles the messages of the event socket: it sends packets and answers or passes on those
 * received. The run loop subscribes handleMessage to each connected broker, and handleMessage
 * picks the action by the packet's type letter. Pushed data goes to OnEventReceived through the
 * main thread's queue, while acknowledgements and pongs are sent at once through the current
 * socketAdapter.
 */
using Kestro.NetworkAdapter.Tools;
using static Kestro.NetworkAdapter.Services.EventSocket.NetworkEventPacket;

namespace Kestro.NetworkAdapter.Services.EventSocket;

public sealed partial class EventSocketServices
{
    public event Action<string>? OnEventReceived;

    /// <summary>An answer from the API tunnel. Raised on the reader's thread.</summary>
    public event Action<string>? OnApiDataRecieved;

    /// <summary>Reserved: the service never raises it.</summary>
    public event Action<string>? OnSendApiData
    {
        add { }
        remove { }
    }

    string? UserId => httpClient.userInfo?.userId;

    /// <summary>Sends through the API tunnel. Without a connection it waits 20 seconds for one, then is dropped.</summary>
    public void Send(RestSocketModel request) => SendWhenConnected(API(UserId, request.Serialize())).LogExceptions();

    /// <summary>
    /// The packet is built before the wait, so it carries the user id and the content as they were
    /// when Send was called.
    /// </summary>
    async Task SendWhenConnected(NetworkEventPacket packet)
    {
        if (!IsConnected)
            await Tools.Utils.WaitUntil(IsConnect, frequency: 20, timeout: 20_000).ConfigureAwait(false);
        SendPacket(packet);
    }

    /// <summary>
    /// Before the first connection attempt there is no adapter, and the packet is silently dropped.
    /// </summary>
    void SendPacket(NetworkEventPacket packet) => socketAdapter?.Send(packet.Serialize());

    void handleMessage(string text)
    {
        var packet = new NetworkEventPacket(text);
        var data = packet.data ?? "";
        switch (packet.type)
        {
            case TYPE_EVENT:
                invokeCallback(data);
                break;
            case TYPE_ACKED_EVENT:
                // For "A7;x" the listeners get "x" and the server gets "K7". The callback is only
                // queued here, so the acknowledgement does not wait for the handlers.
                invokeCallback(data);
                SendPacket(EventAck(packet.id));
                break;
            case TYPE_QUERY:
                invokeCallback(data);
                SendPacket(QueryAck(packet.id, UserId));
                break;
            // A query acknowledgement is answered with a new query under the same id, as a query
            // is answered with an acknowledgement.
            case TYPE_QUERY_ACK:
                invokeCallback(data);
                SendPacket(Query(packet.id, UserId));
                break;
            case TYPE_API:
                OnApiDataRecieved?.Invoke(data);
                break;
            case TYPE_PING:
                SendPacket(Pong());
                break;
            case TYPE_SETTINGS:
                // "Stimeout=60000" sets a read timeout of 60 seconds and a ping every 30. Data
                // without a timeout entry, or with one that is not an integer, throws.
                ApplyPingTimeout(int.Parse(packet.GetDataDictionary()["timeout"]));
                break;
            // Text with a letter not handled above, such as bare JSON starting with a brace, is
            // passed on whole, first character included. Pongs and single characters are ignored.
            case not TYPE_PONG when text.Length > 1:
                invokeCallback(text);
                break;
        }
    }

    void ApplyPingTimeout(int milliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(milliseconds);
        // The field serves the brokers of later connections; the current one has to be told
        // separately. PingPeriodMs reads the field, so it must be set before the timer is
        // scheduled.
        pingTimeout = TimeSpan.FromMilliseconds(milliseconds);
        socketAdapter?.readTimeout = pingTimeout;
        timer.Schedule(1000, PingPeriodMs);
    }

    void invokeCallback(string data) => GameSocket.Post(() => OnEventReceived?.Invoke(data));
}
