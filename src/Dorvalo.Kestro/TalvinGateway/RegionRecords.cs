/*
 * Plain data exchanged with the region gateway as JSON. Newtonsoft maps these public fields by
 * name, so renaming one changes the key it is read from.
 */
namespace Kestro.TalvinGateway;

public sealed class CheckRegionRequest
{
    public string? Region;
    public string? TimeZone;
    public int AppId;
}

public sealed class CheckRegionRespond
{
    public string? Region;
    /// <summary>
    /// Holds a set of server settings, not a single address.
    /// </summary>
    public RegionSettings? BaseUrl;
}

/// <summary>The servers that serve one region.</summary>
public sealed class RegionSettings
{
    public string? BaseApi;
    public string? GameCenterApi;
    public string? SupportUrl;
    public bool EnableChat;
}
