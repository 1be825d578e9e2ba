/*
 * Answers the region questions of its interface with fixed values, and sends real requests through
 * CallApi, which logs the exchange and deserializes the answer. The region data lives in Prefs, so
 * it is shared through there and not held by an instance. SaveRegion reports success without
 * storing anything; RegionData changes through its setter.
 */
using Kestro.Network;
using Kestro.NetworkAdapter.Brokers;
using Kestro.Utils;
using Newtonsoft.Json;

namespace Kestro.TalvinGateway;

/// <summary>
/// The client of the region gateway, which names the servers for a region. This game has one region, so detection is
/// switched off: only <see cref="CheckRegionWithServer"/> asks.
/// </summary>
public sealed class TalvinGateManager : IRegionDetection
{
    readonly HttpClient httpClient = new();

    /// <summary>
    /// Looked up at each use, so a changed configuration is not hidden by a cached copy here.
    /// </summary>
    public string ApiUrl => ServerConfig.Required.TalvinUrl;

    public CheckRegionRespond? RegionData
    {
        get => Prefs.RegionData;
        set => Prefs.RegionData = value;
    }

    public string? Region => RegionData?.Region;

    public bool IsInParadise => false;

    public bool IsRegionSetBefore => true;

    public Task<CheckRegionRespond?> CheckRegion(int appId) => Task.FromResult<CheckRegionRespond?>(null);

    public bool SaveRegion(CheckRegionRespond? respond) => true;

    public Task<CheckRegionRespond?> CheckRegionWithServer(CheckRegionRequest request) =>
        CallApi<CheckRegionRespond>(HttpMethod.Post, request);

    public void SetServerConfig(string baseUrl, string gameCenterUrl) =>
        ServerConfig.Required.ReplaceSetting(baseUrl, gameCenterUrl);

    public async Task<T?> CallApi<T>(HttpMethod method, object? body = null)
    {
        // Serialized here for the log only; Send receives the body object itself.
        var withBody = body == null ? "" : $" with body: {JsonConvert.SerializeObject(body)}";
        NLogger.Log($"Sending {method} request to {ApiUrl}{withBody}", LogColor.white);
        var answer = await JsonHttp.Send(httpClient, method, ApiUrl, Localisation.LanguageName, body);
        NLogger.Log($"Response: {answer.Text}", LogColor.white);
        // Empty text deserializes to the default of T, so callers must expect null.
        return JsonConvert.DeserializeObject<T>(
            answer.TextOrThrow(e => NLogger.LogError($"GameCenter API Error - {e}"))
        );
    }
}
