/*
 * Decides what an arriving packet does to the session. HandlePacket settles joining and leaving
 * according to the role, and passes the rest to HandleTraffic, which renews lastReceive, releases
 * acknowledged messages and delivers new ones. A gap in the numbers is closed by asking:
 * AskForMissing sends the last number received in order, and SendAgainAfter answers such a request
 * from the queue.
 */
using static Kestro.NetworkAdapter.Services.NetworkRoomPacket;

namespace Kestro.NetworkAdapter.Services;

public sealed partial class UserSession
{
    public void HandlePacket(NetworkRoomPacket packet)
    {
        switch (packet.type)
        {
            case TYPE_LEAVE when server:
            case TYPE_REJECT when !server:
                leaveLocal();
                break;
            case TYPE_DISCONNECT when server:
                disconnect();
                break;
            case TYPE_CONNECT when server:
                Adopt(packet.data);
                connect();
                SendPacket(Accept(sessionId, pingTimeout, sessionTimeout));
                break;
            case TYPE_ACCEPT when !server:
                var terms = packet.GetDataDictionary();
                Adopt(terms["sessionId"]);
                pingTimeout = int.Parse(terms["pingTimeout"]);
                sessionTimeout = int.Parse(terms["sessionTimeout"]);
                connect();
                break;
            default:
                HandleTraffic(packet);
                break;
        }
    }

    /// <summary>The numbering outlives reconnects, and restarts only under another id.</summary>
    void Adopt(string? id)
    {
        if (sessionId != null && sessionId != id)
            resetSession();
        sessionId = id;
    }

    void HandleTraffic(NetworkRoomPacket packet)
    {
        lastReceive = Clock.UtcNow;
        connect();
        // With 4, 5 and 6 queued, an ackId of 5 removes 4 and 5 and keeps 6.
        while (packet.HasAckId() && sendQ.TryPeek(out var oldest) && oldest.msgId <= packet.ackId)
            sendQ.Dequeue();

        switch (packet.type)
        {
            case TYPE_MESSAGE:
                OnMessage?.Invoke(packet.data, false);
                break;
            // With recId 7, message 8 is delivered, 9 triggers a request for what follows 7, and a
            // repeated 7 is ignored.
            case TYPE_RELIABLE_MESSAGE when packet.msgId == recId + 1:
                // Advanced before the event, so that a reliable reply sent from the handler
                // already acknowledges this message.
                recId = packet.msgId;
                OnMessage?.Invoke(packet.data, true);
                break;
            case TYPE_PING:
                SendPacket(Pong(recId, sendId));
                AskForMissing(packet.msgId);
                break;
            // A message that comes too early is not kept: it is sent again with those before it.
            case TYPE_PONG or TYPE_RELIABLE_MESSAGE:
                AskForMissing(packet.msgId);
                break;
            case TYPE_RESEND:
                SendAgainAfter(packet.ackId);
                break;
            case TYPE_SKIP:
                recId = Math.Max(recId, packet.msgId);
                break;
        }
    }

    void AskForMissing(long peersSendId)
    {
        if (peersSendId > recId)
            SendPacket(Resend(recId));
    }

    /// <summary>
    /// If the peer has 5 and the queue starts at 11, numbers 6 to 10 are gone, so a skip to 10 must
    /// go out before 11, or the peer would ask again instead of accepting it.
    /// </summary>
    void SendAgainAfter(long ackId)
    {
        if (!sendQ.TryPeek(out var oldest))
            SendPacket(Skip(recId, sendId));
        else if (oldest.msgId > ackId + 1)
            SendPacket(Skip(recId, oldest.msgId - 1));

        // A copy, because a handler may call back into the session.
        foreach (var packet in sendQ.ToArray())
            SendPacket(packet with { ackId = recId });
    }
}
