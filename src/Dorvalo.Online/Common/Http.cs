using System.Net.Http.Headers;
using System.Text;

namespace Dorvalo.Online.Common;

/// <summary>Carries one HTTP exchange on pool threads.</summary>
static class Http
{
    /// <summary>The status of an exchange that timed out or never reached a server.</summary>
    public const int NoAnswer = 0;

    const int MaxAnswerLength = 8 << 20;

    static readonly TimeSpan timeout = TimeSpan.FromSeconds(30);
    static readonly HttpClient remote = CreateClient(useProxy: true);

    // The system's proxy cannot reach a server on this machine.
    static readonly HttpClient local = CreateClient(useProxy: false);

    static int underWay;

    public static bool IsBusy => Volatile.Read(ref underWay) > 0;

    /// <summary>Never fails: a failure is an answer with the status <see cref="NoAnswer"/>.</summary>
    public static async Task<Answer> SendAsync(string method, string url, string? json, string language)
    {
        // Busy until the exchange is wholly over: letting go of the deadline's timer can wait on the clock's own lock.
        Interlocked.Increment(ref underWay);
        try
        {
            return await Exchange(method, url, json, language).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref underWay);
        }
    }

    static async Task<Answer> Exchange(string method, string url, string? json, string language)
    {
        using var deadline = new CancellationTokenSource(timeout, Clock.Source);

        // Even the start of a request can stall, on the proxy look-up for one.
        await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            var address = new Uri(url);
            using var request = new HttpRequestMessage(new(method), address) { Headers = { { "lang", language } } };
            if (json != null)
                request.Content = new StringContent(json, new MediaTypeHeaderValue("application/json"));

            using var response = await (address.IsLoopback ? local : remote).SendAsync(request, deadline.Token);
            var bytes = await response.Content.ReadAsByteArrayAsync(deadline.Token);
            return new((int)response.StatusCode, Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
        }
        catch (Exception e)
        {
            return new(NoAnswer, $"No answer from {url}: {e.Message}");
        }
    }

    static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxAnswerLength,
        };

    /// <param name="Text">The body, or without an answer the reason.</param>
    public readonly record struct Answer(int Status, string Text);
}
