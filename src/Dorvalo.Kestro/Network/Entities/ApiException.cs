namespace Kestro.NetworkAdapter.Entities;

/// <summary>The failure of a REST call.</summary>
public sealed class ApiException(int statusCode, string? name, string? message) : Exception(message)
{
    public ApiException(string? name, string? message)
        : this(400, name, message) { }

    public static ApiException UnknownError => new(-1, "unknown-error", "Something went wrong");

    public static ApiException NoResponse => new(-2, "no-response", "No response from server");

    public static ApiException Unauthorized => new(401, "unauthorized", "Unauthorized");

    /// <summary>The HTTP status, or the code of one of the ready-made errors.</summary>
    public int StatusCode { get; } = statusCode;

    /// <summary>Short and machine-readable.</summary>
    public string? Name { get; } = name;

    public static ApiException CreateLocalError(string message) => new(100, "local-error", message);

    public ApiError GetApiError() => new(StatusCode, Name, Message);

    public override string ToString() => Message;

    internal static ApiException CallFailed(Exception cause) => new("api call exception", cause.Message);
}

/// <summary>An <see cref="ApiException"/> as a plain value.</summary>
public readonly record struct ApiError(int code, string? name, string? message)
{
    public ApiException GetException() => new(code, name, message);

    public string ToDetailedString() => $"{code} - {name} - {message}";
}
