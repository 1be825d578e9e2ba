using Newtonsoft.Json;

namespace Kestro.Configuration;

/// <summary>Reads the JSON configuration that ships with the app.</summary>
public static class ConfigurationAsset
{
    /// <summary>A fresh copy of the packaged resource, or null when there is none.</summary>
    public static T? Load<T>(string path)
        where T : class => Assets.ReadText(path) is { } json ? JsonConvert.DeserializeObject<T>(json) : null;
}
