namespace Dorvalo.Game.Services.Reports;

/// <summary>Posts a report. Reports are best effort, so a failure is neither raised nor logged.</summary>
static class ReportPost
{
    static readonly HttpClient client = new() { MaxResponseContentBufferSize = 64 * 1024 };

    /// <returns>The text of a successful answer, else null.</returns>
    public static async Task<string?> Send(string url, HttpContent content, string? language = null)
    {
        if (!Device.IsOnline)
            return null;

        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
            if (language != null)
                request.Headers.Add("lang", language);
            using var response = await client.SendAsync(request).ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? await response.Content.ReadAsStringAsync().ConfigureAwait(false)
                : null;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
