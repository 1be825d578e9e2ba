/*
 * Lets a player who cannot sign in find an account and obtain a temporary password. Check lists
 * the matching accounts with the ways to recover each; Request then takes one account and one
 * method. A matching device gets the password in the answer through Grant, while SendCode sends a
 * short code to the linked address or Telegram name. Both end in Issue, which sets the account's
 * TempPass for AccountEndpoints.GetLoginToken to redeem.
 */
using System.Net;

namespace Dorvalo.LocalServer.Accounts;

/// <summary>Finds a lost account and gives its owner a temporary password.</summary>
sealed class Recovery(World world)
{
    public static void Register(World world)
    {
        var recovery = new Recovery(world);
        world.Web.Json<AccountRequest>(AccountEndpoints.Root + "check-recovery", recovery.Check);
        world.Web.Json<AccountRequest>(AccountEndpoints.Root + "request-recovery", recovery.Request);
        // No older service came before this one, so no token of such a service names an account.
        world.Web.Json(AccountEndpoints.Root + "request-legacy-recovery", () => throw AccountBook.NoSuchUser());
    }

    /// <summary>The answer to a caller who has already proved the account: it carries the password itself.</summary>
    public static Pass Grant(Account account, DateTime now) => Issue(account, Secret.New(), now);

    static Pass Issue(Account account, string password, DateTime now)
    {
        // Replaces any earlier temporary password, so the latest one alone works. The permanent
        // password is untouched until this one is redeemed.
        account.TempPass = OneTimeCode.For(password, now);
        return new(account.Id, password, account.TempPass.ExpiresAt);
    }

    object Check(AccountRequest request)
    {
        var email = EmailLinking.Normalize(request.Email);
        var telegram = TelegramPages.Normalize(request.TelegramUsername);
        // Every request names the device, so the device counts only when nothing else is asked for.
        var byDevice = $"{request.UserId}{email}{telegram}" == "";
        // A request with just a Uuid searches by device; one that also has UserId "7" searches by
        // that id and ignores the device here. An e-mail left out is "" while an unlinked account
        // holds null, so leaving it out matches no account.
        return world
            .Accounts.All.Where(account =>
                byDevice
                    ? account.Device == request.RequireDevice()
                    : account.Id == request.UserId || account.Email == email || account.Telegram == telegram
            )
            .OrderByDescending(account => account.UpdatedAt)
            .Select(Describe)
            .ToList();

        object Describe(Account account)
        {
            // Lists each way that is open to this account, and marks as matched those that the
            // request has already named in full. Names are masked because the caller has proved
            // nothing yet.
            List<Option> options = [];
            if (account.Telegram is { } name)
                options.Add(new(RecoveryMethod.Telegram, name == telegram, Mask(name), "telegramUsername"));
            if (account.Email is { } address)
                options.Add(new(RecoveryMethod.Email, address == email, Mask(address), "email"));
            if (IsOnDevice(account, request))
                options.Add(new(RecoveryMethod.Uuid, Matched: true));

            // For an account with both links that was found by its e-mail, options holds Telegram
            // and Email, and matched holds Email alone.
            var matched = options.Where(option => option.Matched).Select(option => option.Method).ToList();
            return new
            {
                UserId = account.Id,
                options,
                matched,
            };
        }
    }

    object Request(AccountRequest request)
    {
        var account = world.Accounts.Get(request.UserId);
        // Each arm checks that the account really has the means asked for. A missing method,
        // Unverified, or Email on an account without an address falls through to the refusal.
        return request.Method switch
        {
            RecoveryMethod.Uuid when IsOnDevice(account, request) => Grant(account, world.Now),
            RecoveryMethod.Email when account.Email is { } address => SendCode(account, address),
            RecoveryMethod.Telegram when account.Telegram is { } name => SendCode(account, $"@{name}"),
            _ => throw new Refusal(
                HttpStatusCode.Forbidden,
                "method-unavailable",
                "این حساب از این راه بازیابی نمی‌شود"
            ),
        };
    }

    Pass SendCode(Account account, string recipient)
    {
        var code = Secret.NewCode();
        world.Outbox.Send(recipient, "recover your account", code);
        // The code is taken out of the answer because the caller has yet to show that the
        // recipient's messages reach them. The account keeps the code, and the caller sees just
        // the id and the expiry.
        return Issue(account, code, world.Now) with { TempPass = null };
    }

    /// <summary>
    /// Without the null test, an account with no device would match a request with no Uuid, since
    /// null equals null.
    /// </summary>
    static bool IsOnDevice(Account account, AccountRequest request) =>
        account.Device is not null && account.Device == request.Uuid;

    /// <summary>
    /// "player1" becomes "pl***". The slice throws on fewer than two characters; linked Telegram
    /// names have at least four.
    /// </summary>
    static string Mask(string text) => $"{text[..2]}***";

    internal sealed record Pass(string UserId, string? TempPass, DateTime TempPassExpiration);

    sealed record Option(RecoveryMethod Method, bool Matched, string? DisplayData = null, string? DisplayField = null);
}
