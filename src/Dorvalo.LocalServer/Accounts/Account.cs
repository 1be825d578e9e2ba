using System.Net;

namespace Dorvalo.LocalServer.Accounts;

/// <summary>The ways to sign in as one user. What the user owns in the game is the player's record.</summary>
public sealed class Account
{
    public required string Id { get; init; }

    public DateTime CreatedAt { get; init; }

    public DateTime UpdatedAt { get; set; }

    /// <summary>The device that signed in last. An account lives on one device at a time.</summary>
    public string? Device { get; set; }

    public string? PasswordDigest { get; set; }

    /// <summary>Null while signed out.</summary>
    public string? TokenDigest { get; set; }

    public OneTimeCode? TempPass { get; set; }

    public string? Email { get; set; }

    public string? PendingEmail { get; set; }

    /// <summary>Proves <see cref="PendingEmail"/>.</summary>
    public OneTimeCode? EmailCode { get; set; }

    public string? Telegram { get; set; }
}

/// <summary>A secret that works once, for a short while and for a few guesses.</summary>
public sealed class OneTimeCode(string digest, DateTime expiresAt)
{
    public static readonly TimeSpan Life = TimeSpan.FromMinutes(15);

    public string Digest => digest;

    public DateTime ExpiresAt => expiresAt;

    public int TriesLeft { get; set; } = 5;

    public static OneTimeCode For(string secret, DateTime now) => new(Secret.Digest(secret), now + Life);

    public static Refusal Wrong() => new(HttpStatusCode.Unauthorized, "wrong-code", "کد وارد شده صحیح نیست");

    public bool Redeem(string? guess, DateTime now)
    {
        if (TriesLeft == 0 || now > expiresAt)
            return false;

        var right = Secret.Matches(guess?.Trim(), digest);
        TriesLeft = right ? 0 : TriesLeft - 1;
        return right;
    }
}
