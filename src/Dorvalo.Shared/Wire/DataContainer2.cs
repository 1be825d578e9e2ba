using System.Globalization;
using Dorvalo.Shared.Wire;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QelStandalone.Core.ClientMessage;

/// <summary>The frame that carries one message over the realtime socket.</summary>
public class DataContainer2
{
    public int protocolVersion;
    public int metaVersion;
    public string? _sessionId;

    /// <summary>The sender's number for this message.</summary>
    public int msgId;

    /// <summary>The highest number that the sender has received.</summary>
    public int ackId;

    /// <summary>The message, still encoded: a body that this side cannot read does not fail the frame.</summary>
    public JToken? body;

    public DataContainer2() { }

    public DataContainer2(JToken? body) => this.body = body;

    /// <summary>A frame for the message, whose body is written at once.</summary>
    public DataContainer2(BaseMsg body2)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(text))
            Serilizer.ClientSerilizer.Write(json, body2, typeof(BaseMsg));
        // Kept as text: the frame is written far more often than anybody looks into its body.
        body = new JRaw(text.ToString());
    }

    /// <exception cref="JsonException">The text is no JSON object, or a key other than "body" is missing or bad.</exception>
    public static DataContainer2 Deserialize(string data)
    {
        var frame =
            WireJson.Parse(data) as JObject ?? throw new JsonSerializationException("A frame is a JSON object.");
        try
        {
            return new(frame[nameof(body)])
            {
                protocolVersion = (int)Required(nameof(protocolVersion)),
                metaVersion = (int)Required(nameof(metaVersion)),
                _sessionId = (string?)Required(nameof(_sessionId)),
                msgId = (int)Required(nameof(msgId)),
                ackId = (int)Required(nameof(ackId)),
            };
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            throw new JsonSerializationException("The frame's header holds a value of the wrong kind.", e);
        }

        JToken Required(string key) =>
            frame[key] ?? throw new JsonSerializationException($"The frame has no \"{key}\".");
    }

    /// <summary>The frame's text. Both versions are written as 0, whatever the fields hold.</summary>
    public string Serialize()
    {
        var text = new StringWriter();
        using var json = new JsonTextWriter(text) { Formatting = Formatting.Indented };
        json.WriteStartObject();
        Write(nameof(protocolVersion), 0);
        Write(nameof(metaVersion), 0);
        Write(nameof(_sessionId), _sessionId);
        Write(nameof(msgId), msgId);
        Write(nameof(ackId), ackId);
        Write(nameof(body), body);
        json.WriteEndObject();
        return text.ToString();

        void Write(string key, JToken? value)
        {
            json.WritePropertyName(key);
            (value ?? JValue.CreateNull()).WriteTo(json);
        }
    }
}
