/*
 * Serves the JSON calls that create an account, turn a password into a login token, read a profile
 * and sign out. Register builds one instance, adds these routes, and then has the e-mail, Telegram
 * and recovery classes add theirs under the same root. SignUp hands out the first password;
 * GetLoginToken accepts that one, or a temporary password left on the account by the recovery
 * code.
 */
namespace Dorvalo.LocalServer.Accounts;

/// <summary>The game center's account API: signing up, in and out, and the profile.</summary>
sealed class AccountEndpoints(World world)
{
    public const string Root = "/v1/auth/";

    /// <summary>
    /// The last dot-separated piece of the identifier: "com.example.game" gives "game", and an
    /// identifier without a dot is used whole.
    /// </summary>
    static readonly string GameKey = Device.AppIdentifier.Split('.')[^1];

    public static void Register(World world)
    {
        var endpoints = new AccountEndpoints(world);
        world.Web.Json<AccountRequest>(Root + "sign-up", endpoints.SignUp);
        world.Web.Json<AccountRequest>(Root + "get-login-token", endpoints.GetLoginToken);
        world.Web.Json<AccountRequest>(Root + "get-profile", endpoints.GetProfile);
        world.Web.Json<AccountRequest>(Root + "logout", endpoints.Logout);
        EmailLinking.Register(world);
        TelegramPages.Register(world);
        Recovery.Register(world);
    }

    object SignUp(AccountRequest request)
    {
        // Comes first so that a request without a device is refused before an account and a player
        // are created for it.
        var device = request.RequireDevice();
        var account = world.Accounts.Create();
        world.Players.Create(account);
        return new
        {
            UserId = account.Id,
            Password = RenewPassword(account),
            LoginToken = world.Accounts.SignIn(account, device),
            NewUser = true,
        };
    }

    object GetLoginToken(AccountRequest request)
    {
        var device = request.RequireDevice();
        var account = world.Accounts.Get(request.UserId);
        var knowsPassword = Secret.Matches(request.Password, account.PasswordDigest);
        // The temporary password is tried only when the permanent one fails, so an ordinary
        // sign-in does not use it up. With no TempPass the comparison is null != true, which
        // refuses.
        if (!knowsPassword && account.TempPass?.Redeem(request.Password, world.Now) != true)
            throw OneTimeCode.Wrong();

        // After a temporary password the client gets a new permanent one, whose digest replaces
        // the old; otherwise NewPassword is null and the known password stays valid.
        return new
        {
            LoginToken = world.Accounts.SignIn(account, device),
            NewPassword = knowsPassword ? null : RenewPassword(account),
        };
    }

    object GetProfile(AccountRequest request)
    {
        var account = world.Accounts.Get(request.UserId);
        // Without a token, own stays null and the e-mail, device and Telegram name come out as
        // null, while the rest of the profile is still answered.
        var own = request.LoginToken is null ? null : world.Accounts.Authorize(request.UserId, request.LoginToken);
        // A pending address does not count, so the account remains a guest until the address is
        // confirmed.
        var linked = account.Email is not null || account.Telegram is not null;
        return new
        {
            account.CreatedAt,
            account.UpdatedAt,
            UserId = account.Id,
            own?.Email,
            own?.PendingEmail,
            Uuid = own?.Device,
            TelegramUsername = own?.Telegram,
            TelegramLinked = account.Telegram is not null,
            Guest = !linked,
            Games = new Dictionary<string, object> { [GameKey] = new { Verified = linked } },
        };
    }

    object Logout(AccountRequest request)
    {
        world.Accounts.SignOut(world.Accounts.Authorize(request.UserId, request.LoginToken));
        return "OK";
    }

    static string RenewPassword(Account account)
    {
        var password = Secret.New();
        // The account keeps just the digest, so the returned text has to reach the client in this
        // answer.
        account.PasswordDigest = Secret.Digest(password);
        return password;
    }
}
