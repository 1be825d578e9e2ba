/*
 * Answers HTTP requests by looking their path up in a table that the Json, Text and Page methods
 * fill. ServeAsync reads the request, runs its handler as one turn of the loop and then writes the
 * answer. What a handler throws becomes an answer too, as JSON or, for a refused page, as HTML.
 */
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Dorvalo.LocalServer.Core;

/// <summary>The HTTP side: a table from path to handler. Handlers run in the <see cref="Loop"/>.</summary>
public sealed class Web(Loop loop, string url)
{
    const string JsonType = "application/json";

    /// <summary>
    /// Camel case applies to dictionary keys and enum values as well as property names, and null
    /// members are left out.
    /// </summary>
    static readonly JsonSerializerSettings Format = new()
    {
        ContractResolver = new CamelCasePropertyNamesContractResolver(),
        Converters = [new StringEnumConverter(new CamelCaseNamingStrategy())],
        NullValueHandling = NullValueHandling.Ignore,
    };

    /// <summary>
    /// Keys match the request's path exactly, case included, and adding a path twice throws. The
    /// HTTP method plays no part, so a page's handler gets both the first visit and the submitted
    /// form.
    /// </summary>
    readonly Dictionary<string, Func<Call, Answer>> routes = [];

    public string Url => url;

    /// <summary>
    /// The result is serialized inside the handler's turn, so no other turn can change live state
    /// while it is being written out.
    /// </summary>
    public void Json(string path, Func<object> handler) =>
        routes.Add(path, _ => new(JsonType, JsonConvert.SerializeObject(handler(), Format)));

    public void Json<TBody>(string path, Func<TBody, object> handler) =>
        routes.Add(path, call => new(JsonType, JsonConvert.SerializeObject(handler(Parse<TBody>(call.Body)), Format)));

    public void Text(string path, string text) => routes.Add(path, _ => new("text/plain", text));

    /// <summary>A page for the player's browser. A refusal is shown there as text.</summary>
    internal void Page(string path, Func<Visit, Page> handler) =>
        routes.Add(
            path,
            call =>
            {
                var visit = new Visit(call.Request, call.Body);
                try
                {
                    return handler(visit).ToAnswer();
                }
                catch (Refusal refusal)
                {
                    // Only a Refusal is turned into a page. Any other exception passes on to
                    // Handle and is answered as JSON.
                    return new Page(refusal.Message).ToAnswer() with { Status = refusal.Code };
                }
            }
        );

    internal async Task ServeAsync(HttpContext context)
    {
        using var reader = new StreamReader(context.Request.Body);
        // The body is read before the turn begins and the answer sent after it ends, so a slow
        // client does not hold the loop's lock.
        var call = new Call(context.Request, await reader.ReadToEndAsync(context.RequestAborted));
        var answer = loop.Run(() => Handle(call));

        context.Response.StatusCode = answer.Status;
        context.Response.ContentType = $"{answer.Type}; charset=utf-8";
        await context.Response.WriteAsync(answer.Text, context.RequestAborted);
    }

    /// <summary>
    /// Catches everything, so the turn yields an answer even when a handler fails. Changes made
    /// before the failure are not undone, and the loop still saves them.
    /// </summary>
    Answer Handle(Call call)
    {
        try
        {
            var route = routes.GetValueOrDefault(call.Request.Path.Value ?? "") ?? throw Refusal.UnknownRequest();
            return route(call);
        }
        catch (Exception e)
        {
            var refusal = Refusal.For(e);
            var error = new
            {
                refusal.Code,
                refusal.Message,
                refusal.Detail,
            };
            return new(JsonType, JsonConvert.SerializeObject(error, Format), refusal.Code);
        }
    }

    static T Parse<T>(string body)
    {
        try
        {
            // An empty body or a bare null deserializes to null, which is refused just like
            // malformed JSON.
            return JsonConvert.DeserializeObject<T>(body, Format) ?? throw Refusal.BadRequest();
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest();
        }
    }

    sealed record Call(HttpRequest Request, string Body);

    internal sealed record Answer(string Type, string Text, int Status = StatusCodes.Status200OK);
}
