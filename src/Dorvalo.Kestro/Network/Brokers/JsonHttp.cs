using System.Text;
using Kestro.NetworkAdapter.Entities;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kestro.NetworkAdapter.Brokers;

/// <summary>The request and error forms that the game center and the region gateway have in common.</summary>
static class JsonHttp
{
    public static StringContent? Content(object? body) =>
        body == null ? null : new(JsonConvert.SerializeObject(body), Encoding.UTF8, "application/json");

    public static async Task<Answer> Send(
        HttpClient client,
        HttpMethod method,
        string url,
        string language,
        object? body
    )
    {
        using var request = new HttpRequestMessage(method, url) { Content = Content(body) };
        request.Headers.Add("lang", language);
        using var response = await client.SendAsync(request);
        return new((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public readonly record struct Answer(int Status, string Text)
    {
        /// <summary>The text of a success. Anything else fails with the error that the answer describes.</summary>
        public string TextOrThrow(Action<JsonException>? onUnreadableError = null)
        {
            if (Status is >= 200 and <= 299)
                return Text;

            try
            {
                var error = JObject.Parse(Text);
                throw new ApiException(Status, Member(error, "detail"), Member(error, "message"));
            }
            catch (JsonException e)
            {
                onUnreadableError?.Invoke(e);
                throw new ApiException(Status, Text, e.Message);
            }
        }

        static string? Member(JObject error, string key) =>
            error[key] is { Type: not JTokenType.Null } value ? value.ToString() : null;
    }
}
