/*
 * Converts the room socket's messages between text and typed values. HasAckId decides for both
 * directions whether "msgId;ackId;" stands between the type letter and the payload. The static
 * factories fill the fields that a type uses, and the others keep their defaults of zero and null.
 * Serialize writes what the text constructor reads, except that an empty payload returns as null.
 */
using Kestro.NetworkAdapter.Tools;

namespace Kestro.NetworkAdapter.Services;

/// <summary>One message of the room socket: a type letter, "msgId;ackId;" for the numbered types, then the payload.</summary>
public readonly record struct NetworkRoomPacket(char type, long msgId = 0, long ackId = 0, string? data = null)
{
    public const char TYPE_ACCEPT = 'A';
    public const char TYPE_CONNECT = 'C';
    public const char TYPE_DISCONNECT = 'D';
    public const char TYPE_RESEND = 'E';
    public const char TYPE_REJECT = 'J';
    public const char TYPE_LEAVE = 'L';
    public const char TYPE_MESSAGE = 'M';
    public const char TYPE_PONG = 'O';
    public const char TYPE_PING = 'P';
    public const char TYPE_RELIABLE_MESSAGE = 'R';
    public const char TYPE_SKIP = 'S';

    /// <summary>Reads a received text. An empty payload comes back as null.</summary>
    public NetworkRoomPacket(string text)
        : this(default(char))
    {
        var cursor = new StringCursor(text);
        type = cursor.Read(1)[0];
        // "R5;3;hi" gives msgId 5, ackId 3 and data "hi". The tuple is evaluated from left to
        // right, which matches the order on the wire, and text that is no number throws.
        if (HasAckId())
            (msgId, ackId) = (long.Parse(cursor.ReadTo(';')), long.Parse(cursor.ReadTo(';')));
        data = cursor.IsEnded ? null : cursor.ReadToEnd();
    }

    /// <summary>
    /// Tells the type without parsing the numbers or the payload. The text must not be empty.
    /// </summary>
    public static char PeekType(string text) => text[0];

    /// <summary>
    /// The factories take ackId before msgId, while the constructor takes msgId first. Both are
    /// long, so the compiler does not notice a swap.
    /// </summary>
    public static NetworkRoomPacket Ping(long ackId, long msgId) => new(TYPE_PING, msgId, ackId);

    public static NetworkRoomPacket Pong(long ackId, long msgId) => new(TYPE_PONG, msgId, ackId);

    public static NetworkRoomPacket Message(string? message) => new(TYPE_MESSAGE, data: message);

    public static NetworkRoomPacket ReliableMessage(long ackId, long msgId, string? message) =>
        new(TYPE_RELIABLE_MESSAGE, msgId, ackId, message);

    public static NetworkRoomPacket Disconnect() => new(TYPE_DISCONNECT);

    public static NetworkRoomPacket Leave() => new(TYPE_LEAVE);

    public static NetworkRoomPacket Connect(string? sessionId) => new(TYPE_CONNECT, data: sessionId);

    /// <summary>
    /// The semicolons here belong to the payload: Accept("s1", 30, 60) gives
    /// "AsessionId=s1;pingTimeout=30;sessionTimeout=60", which is read back whole because this type
    /// has no numbers.
    /// </summary>
    public static NetworkRoomPacket Accept(string? sessionId, int pingTimeout, int sessionTimeout) =>
        new(TYPE_ACCEPT, data: $"sessionId={sessionId};pingTimeout={pingTimeout};sessionTimeout={sessionTimeout}");

    public static NetworkRoomPacket Reject() => new(TYPE_REJECT);

    /// <summary>Asks for everything after <paramref name="ackId"/> again.</summary>
    public static NetworkRoomPacket Resend(long ackId) => new(TYPE_RESEND, ackId: ackId);

    /// <summary>Lets the receiver count everything up to <paramref name="msgId"/> as received.</summary>
    public static NetworkRoomPacket Skip(long ackId, long msgId) => new(TYPE_SKIP, msgId, ackId);

    /// <summary>
    /// True for the types whose msgId has a meaning. A resend request has only an ackId.
    /// </summary>
    public bool HasMsgId() => type is TYPE_PONG or TYPE_PING or TYPE_RELIABLE_MESSAGE or TYPE_SKIP;

    /// <summary>
    /// Resend is numbered too, and its unused msgId is still written: Resend(7) becomes "E0;7;".
    /// Adding a type here changes its reading and its writing together.
    /// </summary>
    public bool HasAckId() => HasMsgId() || type == TYPE_RESEND;

    /// <summary>
    /// The semicolon after ackId is written even without a payload, since the reader takes both
    /// numbers up to a semicolon.
    /// </summary>
    public string Serialize() => HasAckId() ? $"{type}{msgId};{ackId};{data}" : $"{type}{data}";

    public Dictionary<string, string> GetDataDictionary() => PacketPairs.Parse(data);
}
