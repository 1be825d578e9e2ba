using Kestro.Configuration;

namespace Kestro.Network;

/// <summary>The base addresses of the servers, from <c>assets/ServerConfig.json</c>.</summary>
public sealed class ServerConfig
{
    static ServerConfig? _instance;

    /// <summary>The game server; its host also carries the realtime socket.</summary>
    public string BaseUrl = "";

    /// <summary>The account service, without a version suffix.</summary>
    public string GameCenterUrl = "";

    /// <summary>The region gateway.</summary>
    public string TalvinUrl = "";

    /// <summary>The static document that server discovery falls back on. A path alone lies on the game server.</summary>
    public string StaticApiInfoUrl = "";

    /// <summary>Null while the resource is missing; each access then tries again.</summary>
    public static ServerConfig? Instance => _instance ??= ConfigurationAsset.Load<ServerConfig>(nameof(ServerConfig));

    /// <summary><see cref="Instance"/> for callers that cannot go on without it.</summary>
    public static ServerConfig Required =>
        Instance ?? throw new InvalidOperationException("The resource ServerConfig is missing.");

    /// <summary>Holds for this process only.</summary>
    public void ReplaceSetting(string baseUrlBaseApi, string baseUrlGameCenterApi) =>
        (BaseUrl, GameCenterUrl) = (baseUrlBaseApi, baseUrlGameCenterApi);

    /// <inheritdoc cref="ReplaceSetting(string, string)"/>
    public void ReplaceSetting(string baseUrlBaseApi, string baseUrlGameCenterApi, string talvinUrl)
    {
        ReplaceSetting(baseUrlBaseApi, baseUrlGameCenterApi);
        TalvinUrl = talvinUrl;
    }
}
