/*
 * Converts the event socket's messages between text and typed values. The text constructor reads
 * the type letter first and lets it decide which fields follow, and Serialize writes the same
 * layout back. The static factories build outgoing packets, so that callers need not know which
 * field a type uses. HasIdAndData is shared by reading and writing, which keeps the two directions
 * in step.
 */
using Kestro.NetworkAdapter.Tools;

namespace Kestro.NetworkAdapter.Services.EventSocket;

/// <summary>One message of the event socket: a type letter, then an id and data as the type has them.</summary>
public readonly record struct NetworkEventPacket(char type, string? id = null, string? data = null)
{
    /// <summary>
    /// These letters are the first character on the wire, so changing one breaks the exchange with
    /// the server.
    /// </summary>
    public const char TYPE_ACKED_EVENT = 'A';
    public const char TYPE_EVENT = 'E';
    public const char TYPE_API = 'I';
    public const char TYPE_EVENT_ACK = 'K';
    public const char TYPE_PONG = 'O';
    public const char TYPE_PING = 'P';
    public const char TYPE_QUERY = 'Q';
    public const char TYPE_QUERY_ACK = 'R';
    public const char TYPE_SETTINGS = 'S';

    /// <summary>Reads a received text.</summary>
    public NetworkEventPacket(string text)
        : this(default(char))
    {
        var cursor = new StringCursor(text);
        // The type has to be set before HasIdAndData is asked, since that looks at it.
        type = cursor.Read(1)[0];
        // The id ends at the first semicolon and the rest is data: "A12;a;b" gives id "12" and
        // data "a;b". Data may therefore contain semicolons, but an id may not.
        if (HasIdAndData)
            (id, data) = (cursor.ReadTo(';'), cursor.ReadToEnd());
        else if (type is TYPE_EVENT or TYPE_SETTINGS)
            data = cursor.ReadToEnd();
        else if (type == TYPE_EVENT_ACK)
            id = cursor.ReadToEnd();
    }

    bool HasIdAndData => type is TYPE_ACKED_EVENT or TYPE_API or TYPE_QUERY or TYPE_QUERY_ACK;

    public static NetworkEventPacket Ping() => new(TYPE_PING);

    public static NetworkEventPacket Pong() => new(TYPE_PONG);

    /// <summary>
    /// The subject travels as the id and the user as the data, so Query("7", "u1") is sent as
    /// "Q7;u1".
    /// </summary>
    public static NetworkEventPacket Query(string? replySubject, string? userId) =>
        new(TYPE_QUERY, replySubject, userId);

    public static NetworkEventPacket QueryAck(string? replySubject, string? userId) =>
        new(TYPE_QUERY_ACK, replySubject, userId);

    public static NetworkEventPacket Event(string? data) => new(TYPE_EVENT, data: data);

    public static NetworkEventPacket AckedEvent(string? id, string? data) => new(TYPE_ACKED_EVENT, id, data);

    public static NetworkEventPacket EventAck(string? id) => new(TYPE_EVENT_ACK, id);

    public static NetworkEventPacket API(string? id, string? data) => new(TYPE_API, id, data);

    /// <summary>
    /// Settings(60000) is sent as "Stimeout=60000", the form that the receiving side looks up by
    /// the key "timeout".
    /// </summary>
    public static NetworkEventPacket Settings(int pingTimeout) => new(TYPE_SETTINGS, data: $"timeout={pingTimeout}");

    public string Serialize() =>
        type switch
        {
            _ when HasIdAndData => $"{type}{id};{data}",
            TYPE_EVENT_ACK => $"{type}{id}",
            TYPE_PING or TYPE_PONG => $"{type}",
            _ => $"{type}{data}",
        };

    public Dictionary<string, string> GetDataDictionary() => PacketPairs.Parse(data);
}
