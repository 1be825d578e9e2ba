using System.Security.Cryptography;

namespace Dorvalo.LocalServer.Sessions;

/// <summary>
/// One client's conversation with the server. It outlives its socket: what the client has not acknowledged is kept,
/// and sent again when the client resumes.
/// </summary>
public sealed class Session
{
    readonly Queue<DataContainer2> unacknowledged = new();
    int lastSent;
    int lastReceived;

    internal Session(string userId, string id) => (UserId, Id) = (userId, id);

    public string UserId { get; }

    internal string Id { get; }

    /// <summary>What the client shows to resume the session. Never 0, which stands for none.</summary>
    internal ulong Token { get; } = (ulong)RandomNumberGenerator.GetInt32(1, int.MaxValue);

    /// <summary>Null while the client is away.</summary>
    internal Connection? Connection { get; private set; }

    internal DateTime AwaySince { get; private set; }

    public void Send(BaseMsg message)
    {
        var frame = new DataContainer2(message) { msgId = ++lastSent };
        unacknowledged.Enqueue(frame);
        Transmit(frame);
    }

    /// <summary>For what would be wrong if it came late, such as the time: sent now or never.</summary>
    public void SendOnce(BaseMsg message) => Transmit(new(message) { msgId = Connection.Unnumbered });

    internal void Receive(DataContainer2 frame)
    {
        lastReceived = frame.msgId;
        while (unacknowledged.TryPeek(out var oldest) && oldest.msgId <= frame.ackId)
            unacknowledged.Dequeue();
    }

    internal void Attach(Connection connection, ConnectionSettingsMsg settings)
    {
        Connection?.Close();
        Connection = connection;
        connection.Session = this;
        // Unnumbered, because a client that lost its session still counts in the old one's numbers.
        SendOnce(settings);
        foreach (var frame in unacknowledged)
            Transmit(frame);
    }

    internal void Detach(DateTime now)
    {
        Connection?.Close();
        Connection = null;
        AwaySince = now;
    }

    void Transmit(DataContainer2 frame)
    {
        frame._sessionId = Id;
        frame.ackId = lastReceived;
        Connection?.Send(frame);
    }
}
