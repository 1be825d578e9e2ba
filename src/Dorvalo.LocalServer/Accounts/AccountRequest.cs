namespace Dorvalo.LocalServer.Accounts;

enum RecoveryMethod
{
    Telegram,
    Email,
    Uuid,
    Unverified,
}

/// <summary>The body of any account request; each endpoint reads the fields that it needs.</summary>
sealed record AccountRequest(
    string? Uuid,
    string? UserId,
    string? LoginToken,
    string? Password,
    string? Email,
    bool UseCode,
    string? Token,
    string? TelegramUsername,
    RecoveryMethod? Method,
    string? SsoToken
)
{
    public string RequireDevice() => string.IsNullOrEmpty(Uuid) ? throw Refusal.BadRequest() : Uuid;
}
