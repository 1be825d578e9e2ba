using Kestro.Configuration;
using Kestro.Network;
using Newtonsoft.Json;

namespace Kestro.MultiBuild;

/// <summary>
/// The build flavour, from <c>assets/MultiBuildConfig.json</c>. The app reads the platform and the store key; the rest
/// is for the build pipeline. Signing credentials are never kept here.
/// </summary>
public sealed class MultiBuildConfig : IMultiBuildConfig
{
    public PlatformType platformType;
    public BuildType buildType;
    public string? version;
    public int buildNumber;
    public ServerConfig? baseServerConfig;
    public Dictionary<BuildType, ServerConfig>? ServerConfigs;

    /// <summary>The resource path of a debug console.</summary>
    public string? InGameDebugConsole;

    public Dictionary<PlatformType, PlatformConfig> PlatformConfigs = [];

    public static string ResolveAfterCompileKey => "Resolve after compile";

    /// <summary>The first selected entry, or an empty one. Its key is independent of <see cref="platformType"/>.</summary>
    [JsonIgnore]
    public KeyValuePair<PlatformType, PlatformConfig> CurrentConfig =>
        PlatformConfigs.FirstOrDefault(entry => entry.Value.IsSelected);

    [JsonIgnore]
    public string AssetsPath => Assets.Root;

    [JsonIgnore]
    public string GamePath => Path.GetDirectoryName(AssetsPath)!;

    [JsonIgnore]
    public string buildPath => Path.Combine(GamePath, "Builds");

    [JsonIgnore]
    public string baseAndroidPath => Path.Combine(AssetsPath, "Plugins/Android");

    [JsonIgnore]
    public string baseAndroidManifestPath => Path.Combine(baseAndroidPath, "AndroidManifest.xml");

    // Older files store the platform under this name.
    [JsonProperty]
    PlatformType marketType
    {
        set => platformType = value;
    }

    public static MultiBuildConfig Load() =>
        ConfigurationAsset.Load<MultiBuildConfig>(nameof(MultiBuildConfig))
        ?? throw new InvalidOperationException("The resource MultiBuildConfig is missing.");

    public PlatformType GetCurrentPlatformType() => platformType;

    public PlatformConfig? GetCurrentConfig() => CurrentConfig.Value;
}
