using Dorvalo.Platform.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dorvalo.LocalServer.Core;

/// <summary>What outlives the server: one JSON file, with a named slice for each feature.</summary>
public sealed class StateFile
{
    static readonly JsonSerializerSettings Format = new()
    {
        Formatting = Formatting.Indented,
        NullValueHandling = NullValueHandling.Ignore,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        // Otherwise a player's text that looks like a date would come back reworded.
        DateParseHandling = DateParseHandling.None,
    };

    readonly string path;

    // A slice stays raw JSON until its feature claims it, so one that nobody claims is kept as it is.
    readonly Dictionary<string, object> slices = [];
    string? saved;

    internal StateFile(string path)
    {
        this.path = path;
        if (!File.Exists(path))
            return;

        try
        {
            slices = JsonConvert.DeserializeObject<Dictionary<string, object>>(File.ReadAllText(path), Format) ?? [];
        }
        catch (JsonException)
        {
            AtomicFile.SetAside(path);
        }
    }

    /// <summary>The live object of that name. Whatever is changed in it is saved.</summary>
    public T Slice<T>(string name)
        where T : class, new()
    {
        var stored = slices.GetValueOrDefault(name);
        var slice = stored as T ?? (stored as JToken)?.ToObject<T>(JsonSerializer.Create(Format)) ?? new T();
        slices[name] = slice;
        return slice;
    }

    internal void Save()
    {
        var text = JsonConvert.SerializeObject(slices, Format);
        if (text == saved)
            return;

        try
        {
            AtomicFile.WriteAllText(path, text);
            saved = text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Play goes on from memory, and the next save tries again.
            Log.Error(e);
        }
    }
}
