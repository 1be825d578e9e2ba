/*
 * Holds the shapes of the account service's answers, which the request methods of this class hand
 * to their callers or read themselves. Nearly all fields may be null, since Post rejects only an
 * answer that is missing as a whole.
 */
namespace Qel.BrenwickGameCenter;

public sealed partial class WoxAuthentication
{
    /// <summary>
    /// NameOf sends these names in lower case, so renaming a member changes the request.
    /// </summary>
    public enum RecoveryMethod
    {
        Telegram,
        Email,
        UUID,
        Unverified,
    }

    public sealed class SignUpResponse
    {
        public string? userId;
        public string? password;
        public string? loginToken;
        public bool newUser;
    }

    public sealed class RecoveryUser
    {
        public string? userId;
        public List<RecoveryOption>? options;
        public List<RecoveryMethod>? matched;
    }

    public sealed class RecoveryOption
    {
        public RecoveryMethod method;
        public bool matched;
        public string? displayData;
        public string? displayField;
    }

    public sealed class RecoveryResponse
    {
        public string? userId;
        public string? tempPass;
        public DateTime tempPassExpiration;
    }

    public sealed class LinkEmailResponse
    {
        public long resendLimitExpiresInMS;
        public long tokenExpiresInMS;
    }

    sealed record LoginAnswer(string? loginToken, string? newPassword);

    /// <summary>
    /// GoOutside opens the url; only RequestSsoRecovery uses the token.
    /// </summary>
    sealed record PageAnswer(string? url, string? ssoToken);
}
