/*
 * Hands out page URLs whose ticket selects a stored action, and passes the name typed into the
 * page to that action. Link stores an action that attaches the name to an account. RequestSignIn
 * stores one that records a completed sign-in under a separate token, which FinishSignIn exchanges
 * for a temporary password. Both tables live in this instance's memory, and timers on the world's
 * loop drop their entries after OneTimeCode.Life.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Dorvalo.LocalServer.Accounts;

/// <summary>Linking and signing in through Telegram. A local page takes its place and believes the name typed into it.</summary>
sealed partial class TelegramPages(World world)
{
    const string PagePath = "/telegram";

    // What each open page does with the name, by its ticket.
    readonly Dictionary<string, Action<string>> pages = [];

    // Sign-ins that the browser has completed, by their token.
    readonly Dictionary<string, (string Device, Account Account)> signIns = [];

    /// <summary>
    /// Capitals need no place here because names are normalized first. \z is stricter than $, which
    /// would also match before a final line break.
    /// </summary>
    [GeneratedRegex(@"^[a-z0-9_]{4,32}\z")]
    private static partial Regex UserName { get; }

    public static void Register(World world)
    {
        var telegram = new TelegramPages(world);
        world.Web.Json<AccountRequest>(AccountEndpoints.Root + "link-telegram", telegram.Link);
        world.Web.Json<AccountRequest>(AccountEndpoints.Root + "request-sso-login", telegram.RequestSignIn);
        world.Web.Json<AccountRequest>(AccountEndpoints.Root + "prepare-sso-login", telegram.FinishSignIn);
        world.Web.Page(PagePath, telegram.Show);
    }

    /// <summary>The form in which user names are stored and compared.</summary>
    public static string Normalize(string? name) => name?.Trim().TrimStart('@').ToLowerInvariant() ?? "";

    object Link(AccountRequest request)
    {
        var account = world.Accounts.Authorize(request.UserId, request.LoginToken);
        // The action runs when the page is submitted, so the owner is looked up then and not now.
        // Entering the name that the account already has is allowed.
        var url = OpenPage(name =>
        {
            if (Owner(name) is { } owner && owner != account)
                throw new Refusal(HttpStatusCode.Conflict, "telegram-taken", "این تلگرام به حساب دیگری متصل است");
            account.Telegram = name;
            account.UpdatedAt = world.Now;
        });
        return new { Url = url };
    }

    object RequestSignIn(AccountRequest request)
    {
        if (request.Method != RecoveryMethod.Telegram)
            throw Refusal.BadRequest();

        var device = request.RequireDevice();
        var token = Secret.New();
        // An unknown name throws before the assignment, so a sign-in is recorded only with an
        // existing account. The token is not in the page's URL; it goes back to the caller alone.
        var url = OpenPage(name => signIns[token] = (device, Owner(name) ?? throw AccountBook.NoSuchUser()));
        // The time counts from this request, not from the moment the browser completes the page.
        world.Loop.After(OneTimeCode.Life, () => signIns.Remove(token));
        return new { Url = url, SsoToken = token };
    }

    object FinishSignIn(AccountRequest request)
    {
        // Remove both looks up and deletes, so a token serves for one attempt, even one from a
        // different device. The fallback is there because a dictionary does not accept a null key.
        if (!signIns.Remove(request.SsoToken ?? "", out var signIn) || signIn.Device != request.Uuid)
            throw new Refusal(HttpStatusCode.Unauthorized, "sso-incomplete", "ورود با تلگرام کامل نشد");

        return Recovery.Grant(signIn.Account, world.Now);
    }

    string OpenPage(Action<string> useName)
    {
        var ticket = Secret.New();
        pages[ticket] = useName;
        world.Loop.After(OneTimeCode.Life, () => pages.Remove(ticket));
        return $"{world.Web.Url}{PagePath}?ticket={ticket}";
    }

    Page Show(Visit visit)
    {
        var useName = pages.GetValueOrDefault(visit.Ticket) ?? throw Visit.Expired();
        var form = new Page("نام کاربری تلگرام خود را وارد کنید", Button: "تایید", Field: "@username");
        // Opening the page just shows the form and leaves the ticket in place.
        if (!visit.IsSubmitted)
            return form;

        var name = Normalize(visit.Input);
        if (!UserName.IsMatch(name))
            return form with { Text = "نام کاربری صحیح نیست" };

        try
        {
            useName(name);
        }
        catch (Refusal refusal)
        {
            return form with { Text = refusal.Message };
        }
        // Reached only when the action succeeded. After a malformed name or a refusal the ticket
        // stays, so the player can correct the name on the same page.
        pages.Remove(visit.Ticket);
        return Page.Done;
    }

    Account? Owner(string name) => world.Accounts.All.FirstOrDefault(account => account.Telegram == name);
}
