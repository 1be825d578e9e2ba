/*
 * Holds the answers to the account service's link and recovery calls, and the methods by which an
 * account can be recovered.
 */
namespace Kestro.NetworkAdapter.Services;

/// <summary>Travels by name.</summary>
public enum RecoveryMethod
{
    /// <summary>
    /// RequestRecoveryAsync and RecoveryVerifyAsync send ToString() of these members, so renaming
    /// one changes the request.
    /// </summary>
    Telegram,
    Email,
    UUID,
    Phone,
    Unverified,
}

public sealed class LinkEmailResponse
{
    public long resendLimitExpiresInMS;
    public long tokenExpiresInMS;
}

public sealed class LinkPhoneResponse
{
    public long resendLimitExpiresInMS;
    public long tokenExpiresInMS;
}

public sealed class RecoveryResponde
{
    public string? method;
    public DateTime tempPassExpiration;
}

public sealed class LoginWithTempPassResponse
{
    public string? userId;
    public string? loginToken;
}
