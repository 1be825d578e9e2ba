using Dorvalo.Shared;

namespace Qel.Common;

/// <summary>Why an HTTP request or an account call failed.</summary>
public class Error
{
    public int code = -1;
    public string? message;
    public string? detail = "unknown-error";
    public string? meta;

    public static Error CreateLocalError(string? message) =>
        new()
        {
            code = 100,
            message = message,
            detail = "local-error",
        };

    public static Error CreateUnknownError() => CreateLocalError(Localize.Get("Unknown Error"));

    public static Error CreateNotImplementedError() => CreateLocalError(Localize.Get("Not Implemented"));

    /// <summary>The message in the player's language.</summary>
    public override string ToString() => Localize.Get(message);
}
