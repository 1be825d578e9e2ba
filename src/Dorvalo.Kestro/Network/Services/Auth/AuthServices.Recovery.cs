/*
 * Links an email address or phone number to the logged-in account, and recovers an account through
 * such an address. Linking and verifying need a login, since they take the user from Account.
 * Recovery needs none: RequestRecoveryAsync asks for a temporary password, and RecoveryVerifyAsync
 * trades it for a login token that goes through the ordinary game server login.
 */
using Kestro.Network.Entities.Exceptions;
using Kestro.NetworkAdapter.Entities;

namespace Kestro.NetworkAdapter.Services;

// Linking an address to the account, and getting the account back through it.
public sealed partial class AuthServices
{
    /// <summary>
    /// Read while a request body is being built, so without a login the call fails before anything
    /// is sent.
    /// </summary>
    UserInfo Account => UserInfo ?? throw new InvalidOperationException("Nobody is logged in.");

    public async Task<LinkEmailResponse?> LinkEmailAsync(string email)
    {
        // Runs first, so a malformed address is reported even when nobody is logged in.
        Check(RecoveryMethod.Email, email);
        var body = new
        {
            Account.userId,
            loginToken = Account.gameCenterToken,
            email,
            useCode = true,
            appid = gameKey,
        };
        return await Post<LinkEmailResponse>("/v2/auth/link-email", body);
    }

    public async Task<LinkPhoneResponse?> LinkPhoneNumberAsync(string phoneNumber)
    {
        Check(RecoveryMethod.Phone, phoneNumber);
        var body = new
        {
            Account.userId,
            loginToken = Account.gameCenterToken,
            phone = phoneNumber,
            appid = gameKey,
        };
        return await Post<LinkPhoneResponse>("/v2/auth/link-phone", body);
    }

    public async Task<bool> VerifyEmailAsync(string verificationToken)
    {
        var body = new
        {
            Account.userId,
            token = verificationToken,
            appid = gameKey,
        };
        // False means that the call returned no object; a call that throws is not turned into
        // false.
        return await Post<object>("/v2/auth/verify-email", body) != null;
    }

    public async Task<bool> VerifyPhoneNumberAsync(string smsToken)
    {
        var body = new
        {
            Account.userId,
            loginToken = Account.gameCenterToken,
            code = smsToken,
            appid = gameKey,
        };
        // Goes through a broker call of its own instead of Post, and passes the language before
        // the body.
        return await gameCenter.CallVerifyPhoneApi(HttpMethod.Post, "/v2/auth/verify-phone", CurrentLanguage, body)
            != null;
    }

    public async Task<RecoveryResponde?> RequestRecoveryAsync(RecoveryMethod method, string address)
    {
        Check(method, address);
        var body = new
        {
            method = method.ToString(),
            address,
            appid = gameKey,
        };
        return await Post<RecoveryResponde>("/v2/auth/recovery", body);
    }

    /// <summary>Trades the temporary password for the account, and logs in with it.</summary>
    public async Task<UserInfo> RecoveryVerifyAsync(string address, RecoveryMethod method, string temppass, string uuid)
    {
        var body = new
        {
            method = method.ToString(),
            address,
            tempPass = temppass,
            uuid,
            appid = gameKey,
        };
        // A missing answer and an empty token both end in an ApiException, and leave the current
        // login as it was. Otherwise LoginUserAcync replaces the user here and in the HTTP broker.
        var account = await Post<LoginWithTempPassResponse>("/v2/auth/recovery/verify", body);
        return string.IsNullOrEmpty(account?.loginToken)
            ? throw new ApiException("recovery verify", "invalid recovery request")
            : await LoginUserAcync(account.userId, account.loginToken);
    }

    /// <summary>
    /// Only Email and Phone have a format to check; an address for another method passes as it is.
    /// A phone number passes as 9 and nine more digits, alone or after a prefix such as 0 or +98.
    /// </summary>
    static void Check(RecoveryMethod method, string address)
    {
        if (method == RecoveryMethod.Email && !ApplicationConsts.IsEmailValid(address))
            throw new GameCenterInvalidOperationException(ServerErrors.InvalidEmail);
        if (method == RecoveryMethod.Phone && !ApplicationConsts.IsPhoneNumberValid(address))
            throw new GameCenterInvalidOperationException(ServerErrors.InvalidPhone);
    }
}
