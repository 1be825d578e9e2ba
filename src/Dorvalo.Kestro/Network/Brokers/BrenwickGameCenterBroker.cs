using Newtonsoft.Json;

namespace Kestro.NetworkAdapter.Brokers;

/// <summary>HTTP to the game center. An error answer fails with an <see cref="Entities.ApiException"/>.</summary>
public sealed class BrenwickGameCenterBroker(string BaseUrl)
{
    readonly HttpClient _httpClient = new();
    readonly string _baseUrl = BaseUrl;

    /// <param name="endpoint">Begins with "/".</param>
    public string GetApiUrl(string endpoint) => _baseUrl.TrimEnd('/') + endpoint;

    public async Task<T?> CallApi<T>(HttpMethod method, string endpoint, string language, object? body = null) =>
        JsonConvert.DeserializeObject<T>(await CallVerifyPhoneApi(method, endpoint, language, body));

    public Task<T?> CallApiGet<T>(string endpoint, string language) => CallApi<T>(HttpMethod.Get, endpoint, language);

    public Task<T?> CallApiDelete<T>(string endpoint, string language) =>
        CallApi<T>(HttpMethod.Delete, endpoint, language);

    public Task<T?> CallApiPost<T>(string endpoint, object? body, string language) =>
        CallApi<T>(HttpMethod.Post, endpoint, language, body);

    public Task<T?> CallApiPut<T>(string endpoint, object? body, string language) =>
        CallApi<T>(HttpMethod.Put, endpoint, language, body);

    /// <summary>Gives the answer unparsed: that of the phone verification is not JSON.</summary>
    public async Task<string> CallVerifyPhoneApi(HttpMethod method, string endpoint, string language, object? body) =>
        (await JsonHttp.Send(_httpClient, method, GetApiUrl(endpoint), language, body)).TextOrThrow();
}
