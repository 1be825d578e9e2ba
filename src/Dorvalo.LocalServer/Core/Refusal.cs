using System.Net;

namespace Dorvalo.LocalServer.Core;

/// <summary>Thrown by a handler to answer its request, over HTTP or the socket, with an error.</summary>
/// <param name="detail">The reason, for programs.</param>
/// <param name="message">The reason, for the player.</param>
public sealed class Refusal(HttpStatusCode status, string detail, string message) : Exception(message)
{
    public int Code => (int)status;

    public string Detail => detail;

    public static Refusal UnknownRequest() =>
        new(HttpStatusCode.NotFound, "unknown-request", "این درخواست پشتیبانی نمی‌شود");

    public static Refusal BadRequest() => new(HttpStatusCode.BadRequest, "bad-request", "درخواست نامعتبر است");

    /// <summary>The answer to a handler's failure. One that was not meant as an answer is logged.</summary>
    internal static Refusal For(Exception failure)
    {
        if (failure is Refusal refusal)
            return refusal;

        Log.Error(failure);
        return new(HttpStatusCode.InternalServerError, "server-error", "خطایی در سرور پیش آمد");
    }
}
