using Newtonsoft.Json;

namespace Qel.Common;

static class StoredJson
{
    // A text that merely looks like a date stays that text; fields declared as dates are still read as dates.
    static readonly JsonSerializerSettings Verbatim = new() { DateParseHandling = DateParseHandling.None };

    /// <summary>The value, or the fallback when there is no text or (with a warning) it does not parse.</summary>
    /// <param name="secret">Keeps the parser's complaint, which may quote the text, out of the log.</param>
    public static T? Read<T>(string? json, T? fallback, bool secret = false)
    {
        if (json == null)
            return fallback;

        try
        {
            return JsonConvert.DeserializeObject<T>(json, Verbatim);
        }
        catch (Exception e)
        {
            Log.Warning(secret ? $"{e.GetType().Name}: a stored credential cannot be read" : e.ToString());
            return fallback;
        }
    }
}
