/*
 * Attaches an e-mail address to an account in two steps. Link stores the address as pending beside
 * a one-time secret and sends that secret through the outbox; Confirm later redeems it and makes
 * the address the account's own. Confirm is reached from Verify, where the request names the
 * account, or from FollowLink, where the ticket itself finds it.
 */
using System.Net;
using System.Net.Mail;

namespace Dorvalo.LocalServer.Accounts;

/// <summary>Links an e-mail address once its owner has shown the code, or followed the link, that was sent to it.</summary>
sealed class EmailLinking(World world)
{
    const string PagePath = "/email";

    public static void Register(World world)
    {
        var linking = new EmailLinking(world);
        world.Web.Json<AccountRequest>(AccountEndpoints.Root + "link-email", linking.Link);
        world.Web.Json<AccountRequest>(AccountEndpoints.Root + "verify-email", linking.Verify);
        world.Web.Page(PagePath, linking.FollowLink);
    }

    /// <summary>The form in which addresses are stored and compared.</summary>
    public static string Normalize(string? address) => address?.Trim().ToLowerInvariant() ?? "";

    object Link(AccountRequest request)
    {
        var account = world.Accounts.Authorize(request.UserId, request.LoginToken);
        var address = Normalize(request.Email);
        // A missing address has become "", which TryCreate rejects. The whitespace test is needed
        // as well, because MailAddress also accepts a display name and a space before the address.
        if (address.Any(char.IsWhiteSpace) || !MailAddress.TryCreate(address, out _))
            throw new Refusal(HttpStatusCode.BadRequest, "invalid-email", "ایمیل وارد شده صحیح نیست!");
        RefuseIfTaken(address, account);

        var secret = request.UseCode ? Secret.NewCode() : Secret.New();
        // The current Email stays in force until Confirm. A repeated call overwrites both the
        // pending address and the code, so an earlier code or link no longer matches.
        account.PendingEmail = address;
        account.EmailCode = OneTimeCode.For(secret, world.Now);
        world.Outbox.Send(
            address,
            "confirm your address",
            request.UseCode ? secret : $"{world.Web.Url}{PagePath}?ticket={secret}"
        );
        return new { ResendLimitExpiresInMS = 0, TokenExpiresInMS = (long)OneTimeCode.Life.TotalMilliseconds };
    }

    object Verify(AccountRequest request)
    {
        Confirm(world.Accounts.Get(request.UserId), request.Token);
        return "OK";
    }

    Page FollowLink(Visit visit)
    {
        // Only a link's long secret may find its own account: a short code could be guessed that way without limit.
        var account = world.Accounts.All.FirstOrDefault(account =>
            visit.Ticket.Length == Secret.Length && Secret.Matches(visit.Ticket, account.EmailCode?.Digest)
        );
        Confirm(account ?? throw Visit.Expired(), visit.Ticket);
        return Page.Done;
    }

    void Confirm(Account account, string? secret)
    {
        // Redeem runs last, once a pending address and a code are known to exist; an account with
        // nothing pending gets the same refusal as a wrong code.
        if (account is not { PendingEmail: { } address, EmailCode: { } code } || !code.Redeem(secret, world.Now))
            throw OneTimeCode.Wrong();
        // Checked again because another account may have confirmed the address since Link ran. Two
        // accounts can wait for one address, and the first to confirm gets it.
        RefuseIfTaken(address, account);

        (account.Email, account.PendingEmail, account.EmailCode) = (address, null, null);
        account.UpdatedAt = world.Now;
    }

    void RefuseIfTaken(string address, Account account)
    {
        // Looks at confirmed addresses, not pending ones, and leaves out the account itself, so it
        // may link its present address again.
        if (world.Accounts.All.Any(other => other != account && other.Email == address))
            throw new Refusal(HttpStatusCode.Conflict, "email-taken", "این ایمیل به حساب دیگری متصل است");
    }
}
