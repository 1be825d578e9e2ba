using Kestro.Configuration;

namespace Dorvalo.Game.Menu.News;

/// <summary>Where players write for help, from <c>assets/SupportConfig.json</c>.</summary>
public sealed class SupportConfig
{
    public string Address = "";

    public static SupportConfig Instance { get; } =
        ConfigurationAsset.Load<SupportConfig>(nameof(SupportConfig)) ?? new();
}
