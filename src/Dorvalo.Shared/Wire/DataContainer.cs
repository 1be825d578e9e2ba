using Dorvalo.Shared.Wire;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QelStandalone.Core.ClientMessage;

/// <summary>The older frame, without a session or numbering. The game speaks <see cref="DataContainer2"/>.</summary>
public class DataContainer(SerilizableObject? body)
{
    public SerilizableObject? body = body;

    public static string Serialize(DataContainer obj) => obj.Serialize();

    /// <summary>The frame, without a body when that is no protocol object.</summary>
    public static DataContainer Deserialize(string data)
    {
        var token = WireJson.Parse(data)[nameof(body)];
        try
        {
            return new((SerilizableObject?)Serilizer.ClusterSerilizer.deserilizerAll(token, typeof(SerilizableObject)));
        }
        catch (JsonSerializationException)
        {
            return new(null);
        }
    }

    public string Serialize() =>
        new JObject
        {
            ["protocolVersion"] = 0,
            ["metaVersion"] = 0,
            [nameof(body)] = Serilizer.ClusterSerilizer.serilizerAll(body, typeof(SerilizableObject)),
        }.ToString();
}
