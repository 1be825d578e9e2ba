using Newtonsoft.Json.Linq;

namespace Dorvalo.Shared.Wire;

/// <summary>A message in plain JSON, without type tags. The realtime session does not use this form.</summary>
public class SerialzbleMsg
{
    public string? type;
    public Dictionary<string, Type>? all;

    /// <summary>Reads a message back. Entries of <see cref="all"/> that name no wire class are dropped.</summary>
    public static SerialzbleMsg setToken(JToken token) =>
        new()
        {
            type = (string?)token[nameof(type)],
            all = (token[nameof(all)] as JObject)
                ?.Properties()
                // Types are written with their assembly, after a comma.
                .Select(entry => (entry.Name, Type: WireTypes.Find(entry.Value.ToString().Split(',')[0])))
                .Where(entry => entry.Type != null)
                .ToDictionary(entry => entry.Name, entry => entry.Type!),
        };

    public virtual string getName() => GetType().Name;

    public virtual JToken getToken() => JToken.FromObject(this);
}
