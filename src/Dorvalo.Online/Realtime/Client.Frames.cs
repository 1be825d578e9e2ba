using Dorvalo.Online.Common;
using QelStandalone.Core.ClientMessage;

namespace Qel.Client;

// Queueing and numbering what goes out; acknowledging and dispatching what comes in.
public sealed partial class Client
{
    // Sent frames that ask for an acknowledgement and have none yet.
    readonly Queue<DataContainer3> sendQ = new();

    // Frames that wait for a started session. They outlive drops and session resets.
    readonly Queue<DataContainer3> outBox = new();

    int sendSeq;
    int recSeq;

    /// <summary>The highest message id that the server's latest frame says it has received.</summary>
    public int LastAcknowledged { get; private set; }

    /// <param name="immediate">Has no effect: every message leaves with the next send step.</param>
    public DataContainer2 SendRoomMessage(string? roomId, RoomMsg message, bool immediate = false)
    {
        message.roomId = roomId;
        return send(message);
    }

    public void SendRoomCheckMessage(string? roomId) => send(new RoomCheckMsg { roomId = roomId });

    internal DataContainer3 send(BaseMsg message)
    {
        var frame = new DataContainer3(message);
        outBox.Enqueue(frame);
        Log.Info(" ------- add to out box msg --------- " + message.GetType().Name);
        return frame;
    }

    internal bool sendRaw(DataContainer3 frame)
    {
        Log.Info($"Sending [{frame.GetType().Name}] {Credentials.MaskedJson(frame)}");
        lastSent = Now;
        if (socket == null)
        {
            Log.Warning("socket is null");
            return false;
        }

        frame.ackId = recSeq;
        frame.msgId = ++sendSeq;
        return socket.Send(frame);
    }

    /// <summary>Sends the frame again, under a new message id and with the current acknowledgement.</summary>
    internal void resendPacket(DataContainer3 frame)
    {
        frame.ackId = recSeq;
        sendRaw(frame);
    }

    IEnumerable<Wait> RunOutbox()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            while (SessionState == ClientEventType.SessionStarted && outBox.TryDequeue(out var frame))
            {
                sendRaw(frame);
                if (frame.ackRequire)
                    sendQ.Enqueue(frame);
            }
        }
    }

    void handleAck(int ackId)
    {
        LastAcknowledged = ackId;
        while (sendQ.TryPeek(out var oldest) && oldest.msgId <= ackId)
            sendQ.Dequeue();
    }

    void onMessage(WebSocketWrapper.MessageEvent received)
    {
        var frame = received.msg;
        handleAck(frame.ackId);

        // A negative id stands outside the numbering: it is never a repeat.
        if (frame.msgId >= 0 && frame.msgId <= recSeq)
        {
            Log.Warning($"Old msg_id received: {frame.msgId} < {recSeq}");
            return;
        }

        recSeq = Math.Max(recSeq, frame.msgId);
        try
        {
            Dispatch(ReadBody(frame), frame);
        }
        catch (Exception e)
        {
            // No frame may end the session's routine.
            Log.Warning($"Dropped the message {frame.msgId}: {e}");
        }
    }

    static BaseMsg ReadBody(DataContainer2 frame) =>
        Serilizer.ClientSerilizer.deserilizerAll(frame.body, typeof(BaseMsg)) as BaseMsg
        ?? throw new InvalidDataException("The frame's body is not a message.");

    void Dispatch(BaseMsg body, DataContainer2 frame)
    {
        switch (body)
        {
            case RoomMsg room:
                Log.Info("msg is RoomMsg");
                callEvent(
                    ClientEventType.RoomMessage,
                    new RoomMessageEventArgs
                    {
                        roomId = room.roomId,
                        senderId = room.senderId,
                        message = room,
                    }
                );
                break;

            case RoomNotFoundMsg notFound:
                ReportRoomError(notFound.roomId, RoomErrorType.NotFound);
                break;

            case NotMemberOfRoomMsg notMember:
                ReportRoomError(notMember.roomId, RoomErrorType.NotMember);
                break;

            case ConnectionSettingsMsg settings:
                StartSession(settings);
                break;

            case RPCError { reqId: { } id } error:
                invokeRpc(id, null, error);
                break;

            case RPCMsg { reqId: { } id } reply:
                invokeRpc(id, reply, null);
                break;

            case LogoutMsg:
                resetSession();
                ForceClose();
                break;

            case PingMsg:
                pingSent = false;
                break;

            case ForceLogoutMsg:
                callEvent(ClientEventType.ForceLogout, new());
                break;

            default:
                callEvent(ClientEventType.DirectMessage, new DirectMessageEventArgs { body = body });
                break;
        }
    }

    void ReportRoomError(string? roomId, RoomErrorType error) =>
        callEvent(ClientEventType.RoomError, new RoomErrorEventArgs { roomId = roomId, error = error });

    /// <summary>An outgoing frame. Its body is written at once, so later changes to the message do not reach it.</summary>
    public sealed class DataContainer3(BaseMsg message) : DataContainer2(message)
    {
        public readonly bool ackRequire = message.ackRequire;
    }
}
