using Newtonsoft.Json;

namespace Dorvalo.LocalServer.Core;

/// <summary>The server's content: the JSON files in <c>assets/LocalServer</c>.</summary>
public static class DataFiles
{
    // A misspelt key would otherwise pass for a default.
    static readonly JsonSerializerSettings Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    public static T Read<T>(string name) =>
        JsonConvert.DeserializeObject<T>(
            Assets.ReadText($"LocalServer/{name}") ?? throw new InvalidDataException($"No data file \"{name}\"."),
            Strict
        )!;
}
