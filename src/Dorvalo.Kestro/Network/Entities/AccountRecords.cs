namespace Kestro.NetworkAdapter.Entities;

public enum RecoveryMethod
{
    Telegram,
    Email,
    UUID,
    Unverified,
}

/// <summary>The answer to the game center's guest login.</summary>
public sealed class V2GameLogic
{
    public string? userId { get; set; }
    public string? loginToken { get; set; }
}

public sealed class SignUpResponse
{
    public string? userId { get; set; }
    public string? password { get; set; }
    public string? loginToken { get; set; }
    public bool newUser { get; set; }
}

public sealed class LoginTokenResponse
{
    public string? loginToken { get; set; }
    public string? newPassword { get; set; }
}

public sealed class RecoveryUser
{
    public string? userId { get; set; }
    public List<RecoveryOption>? options { get; set; }
    public List<RecoveryMethod>? matched { get; set; }
}

public sealed class RecoveryOption
{
    public RecoveryMethod method { get; set; }
    public bool matched { get; set; }
    public string? displayData { get; set; }
    public string? displayField { get; set; }
}

public sealed class RecoveryResponse
{
    public string? userId { get; set; }
    public string? tempPass { get; set; }
    public DateTime tempPassExpiration { get; set; }
}

public sealed class LinkEmailResponse
{
    public long resendLimitExpiresInMS { get; set; }
    public long tokenExpiresInMS { get; set; }
}
