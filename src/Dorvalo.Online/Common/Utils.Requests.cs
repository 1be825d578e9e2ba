using Dorvalo.Online.Common;
using Dorvalo.Shared;
using Newtonsoft.Json;

namespace Qel.Common;

public static partial class Utils
{
    /// <summary>Some HTTP request has not been answered yet.</summary>
    public static bool AwaitsAnswer => Http.IsBusy;

    static MonoHost sharedMonoHost => field ??= MonoHost.GetNew("Qel.SharedMonoHost");

    /// <summary>
    /// One JSON request, as a routine for the caller to start. The callback runs once, and again with an error only when
    /// it throws. An error's code is the HTTP status, 0 when no answer came, or -1 when the answer was of no use.
    /// </summary>
    public static IEnumerable<Wait> SendRequest<T>(
        string method,
        string url,
        object? body,
        Action<Error?, T?> onResult
    ) => SendRequest(method, url, body, JsonConvert.DeserializeObject<T>, onResult);

    /// <summary>Runs the request on a host that lives as long as the process.</summary>
    public static void SendAsyncRequest<T>(string method, string url, object? body, Action<Error?, T?> onResult) =>
        SendAsyncRequest(method, url, body, JsonConvert.DeserializeObject<T>, onResult);

    public static Task<(Error? error, T? result)> SendRequestAsync<T>(string method, string url, object? body)
    {
        var outcome = new TaskCompletionSource<(Error?, T?)>();
        SendAsyncRequest<T>(method, url, body, (error, result) => outcome.TrySetResult((error, result)));
        return outcome.Task;
    }

    internal static void SendAsyncRequest<T>(
        string method,
        string url,
        object? body,
        Func<string, T?> read,
        Action<Error?, T?> onResult
    ) => sharedMonoHost.StartRoutine(SendRequest(method, url, body, read, onResult));

    /// <param name="read">Makes the result of a good answer's text, or throws when the text is of no use.</param>
    internal static IEnumerable<Wait> SendRequest<T>(
        string method,
        string url,
        object? body,
        Func<string, T?> read,
        Action<Error?, T?> onResult
    )
    {
        Log.Info($"Sending Web request: {method} {url}");
        var exchange = Http.SendAsync(
            method,
            url,
            body == null ? null : ToJson(body),
            Localize.CurrentLanguage.ToString()
        );
        do yield return Wait.NextFrame;
        while (!exchange.IsCompleted);

        var answer = exchange.Result;
        if (answer.Status == 200)
            DeliverAnswer(answer.Text, read, onResult);
        else
            onResult(ReadError(answer), default);
    }

    internal static Error InvalidResponse() =>
        new() { detail = "invalid-response", message = Localize.Get("Invalid Response") };

    static void DeliverAnswer<T>(string text, Func<string, T?> read, Action<Error?, T?> onResult)
    {
        try
        {
            var result = read(text);
            try
            {
                onResult(null, result);
            }
            catch (Exception e)
            {
                Log.Error(e.ToString());
                onResult(new() { detail = "callback-exception", message = Localize.Get("Unexpected Error") }, default);
            }
        }
        catch (Exception e)
        {
            Log.Warning(e.ToString());
            onResult(InvalidResponse(), default);
        }
    }

    static Error ReadError(Http.Answer answer)
    {
        Log.Warning(Credentials.Mask(answer.Text));
        var error = new Error { message = Localize.Get("Unknown Error") };
        try
        {
            if (answer.Status != Http.NoAnswer)
                JsonConvert.PopulateObject(answer.Text, error);
        }
        catch (JsonException e)
        {
            Log.Warning(e.ToString());
        }

        error.code = answer.Status;
        return error;
    }
}
