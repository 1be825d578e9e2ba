/*
 * Holds account data in public fields that Json.NET matches by name, so renaming one breaks the
 * exchange.
 */
using Newtonsoft.Json;

namespace Qel.BrenwickGameCenter;

public sealed class WoxProfile
{
    public DateTime createdAt;
    public DateTime updatedAt;
    public string? userId;
    public string? email;
    public string? pendingEmail;
    public string? uuid;
    public string? telegramUsername;
    public bool telegramLinked;
    public bool guest;

    /// <summary>By game key.</summary>
    public Dictionary<string, WoxGame>? games;

    /// <summary>
    /// Derived from two other fields, hence kept out of the JSON; a pendingEmail alone does not
    /// count.
    /// </summary>
    [JsonIgnore]
    public bool IsRecoverable => !string.IsNullOrEmpty(email) || telegramLinked;
}

public sealed class WoxGame
{
    public bool verified;
}
