using System.Net;
using Kestro.NetworkAdapter.Entities;
using Newtonsoft.Json;

namespace Kestro.NetworkAdapter.Brokers;

/// <summary>HTTP to the game server, with the player's bearer token. Results arrive in the caller's context.</summary>
public sealed class NetworkHttpBroker(string apiBasicUri)
{
    /// <summary>Raised at a 401, before the request fails.</summary>
    public event Action? OnUnauthorizedCall;

    /// <summary>Paths are resolved against it, so a base with a path of its own ends in "/".</summary>
    public string apiBasicUri { get; } = apiBasicUri;

    /// <summary>Shared with the services, which change it in place.</summary>
    public UserInfo? userInfo { get; set; }

    public void SetUserInfoExternaly(UserInfo userInfo) =>
        this.userInfo = userInfo ?? throw new ArgumentNullException(nameof(userInfo));

    public Task<T?> Get<T>(string url) => Send<T>(HttpMethod.Get, url, body: null);

    public Task<TResult?> Post<TPara, TResult>(string url, TPara contentValue) =>
        Send<TResult>(HttpMethod.Post, url, contentValue);

    async Task<T?> Send<T>(HttpMethod method, string url, object? body)
    {
        using var client = new HttpClient { BaseAddress = new(apiBasicUri) };
        using var request = new HttpRequestMessage(method, url) { Content = JsonHttp.Content(body) };
        request.Headers.Authorization = new("Bearer", userInfo?.token);
        using var response = await client.SendAsync(request);
        if (response.StatusCode == HttpStatusCode.Unauthorized)
        {
            OnUnauthorizedCall?.Invoke();
            throw new UnauthorizedAccessException($"_URL: {url}");
        }

        response.EnsureSuccessStatusCode();
        return JsonConvert.DeserializeObject<T>(await response.Content.ReadAsStringAsync());
    }
}
