using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dorvalo.Shared.Wire;

/// <summary>Parses the JSON text of a peer.</summary>
public static class WireJson
{
    /// <summary>The deepest nesting that is accepted. The deepest message, the init reply, needs under 20.</summary>
    public const int MaxDepth = 64;

    static readonly JsonLoadSettings NoLineInfo = new() { LineInfoHandling = LineInfoHandling.Ignore };

    /// <summary>Strings stay strings, so a chat line or a name that looks like a date arrives as it was typed.</summary>
    /// <exception cref="JsonException">The text is not one JSON value, or is nested too deeply.</exception>
    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            MaxDepth = MaxDepth,
        };
        var token = JToken.Load(reader, NoLineInfo);
        // Reading on is what reports anything that follows the value.
        while (reader.Read()) { }
        return token;
    }
}
