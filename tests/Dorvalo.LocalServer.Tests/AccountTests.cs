/*
 * Tests the account and payment endpoints through real requests: recovering an account by device,
 * email or Telegram, and consuming a payment. A test signs up one or more accounts, posts to the
 * endpoints with the status it expects, and reads codes, links and passwords that the server sent
 * out from LastSent. Recovery ends in SignIn, which trades the temporary password for a login and
 * connects with it. Restart in the middle of a test shows that pending passwords and payments
 * outlive the server process.
 */
using Dorvalo.LocalServer.Accounts;
using static System.Net.HttpStatusCode;

namespace Dorvalo.LocalServer.Tests;

public class AccountTests : ServerTest
{
    const string NewDevice = "new device";

    [Fact]
    public async Task Only_its_own_device_recovers_a_guest()
    {
        var guest = await SignUp("home");
        Assert.Empty(await Post("auth/check-recovery", new { uuid = NewDevice }));
        // No method works from a foreign device here, because this guest has linked neither an
        // email nor a Telegram name.
        foreach (var method in (string[])["uuid", "unverified", "email", "telegram"])
            await Post(
                "auth/request-recovery",
                new
                {
                    uuid = NewDevice,
                    guest.UserId,
                    method,
                },
                Forbidden
            );

        // From the guest's own device the account is found, with the device as its only option,
        // and the password comes back directly in the answer.
        var found = Assert.Single(await Post("auth/check-recovery", new { uuid = "home" }));
        Assert.Equal("uuid", Assert.Single(found["options"]!)["method"]);
        var pass = await Post(
            "auth/request-recovery",
            new
            {
                uuid = "home",
                guest.UserId,
                method = "uuid",
            }
        );
        await SignIn(guest.UserId, (string)pass["tempPass"]!);
    }

    [Fact]
    public async Task An_address_is_linked_by_its_code_and_recovers_the_account_across_a_restart()
    {
        var owner = await SignUp();
        // An address with a line break is refused as malformed, even though the login is right.
        await Post("auth/link-email", Link(owner, "two\nlines@example.org"), BadRequest);
        await Post("auth/link-email", Link(owner with { LoginToken = "guess" }, "ava@example.org"), Unauthorized);
        await Post("auth/link-email", Link(owner, "Ava@Example.org"));
        await Post("auth/verify-email", new { owner.UserId, token = "wrong" }, Unauthorized);
        Assert.Equal("OK", await Post("auth/verify-email", new { owner.UserId, token = LastSent }));
        await Post("auth/link-email", Link(await SignUp(NewDevice), "ava@example.org"), Conflict);
        Assert.Equal("ava@example.org", (await Post("auth/get-profile", owner))["email"]);
        // Without the login token the profile is still answered, but leaves the email out.
        Assert.Null((await Post("auth/get-profile", new { owner.UserId }))["email"]);

        var found = Assert.Single(
            await Post("auth/check-recovery", new { uuid = NewDevice, email = "ava@example.org" })
        );
        Assert.Equal(owner.UserId, found["userId"]);
        Assert.Equal("email", Assert.Single(found["matched"]!));
        var pass = await Post(
            "auth/request-recovery",
            new
            {
                uuid = NewDevice,
                owner.UserId,
                method = "email",
            }
        );
        // The password goes to the address and not into the answer, so whoever asks must be able
        // to read that mailbox.
        Assert.Null(pass["tempPass"]);

        await Restart();
        await SignIn(owner.UserId, LastSent);
        // SignIn has just used this password, so a second use is refused.
        await Post(
            "auth/get-login-token",
            new
            {
                uuid = NewDevice,
                owner.UserId,
                password = LastSent,
            },
            Unauthorized
        );
    }

    [Fact]
    public async Task A_code_ends_with_its_time_or_its_guesses_and_a_link_needs_no_typing()
    {
        var owner = await SignUp();
        await Post("auth/link-email", Link(owner, "ava@example.org"));
        // One percent past its life, even the right code is refused.
        Time.Advance(OneTimeCode.Life * 1.01);
        await Post("auth/verify-email", new { owner.UserId, token = LastSent }, Unauthorized);

        await Post("auth/link-email", Link(owner, "ava@example.org"));
        // Five wrong guesses use the code up, so the right one in sixth place is refused too.
        foreach (var token in (string[])["1", "2", "3", "4", "5", LastSent])
            await Post("auth/verify-email", new { owner.UserId, token }, Unauthorized);

        // Without a code the message holds a link, and opening it verifies the address.
        await Post("auth/link-email", Link(owner, "ava@example.org", useCode: false));
        await Fetch(LastSent);
        Assert.Equal(true, (await Post("auth/get-profile", owner)).SelectToken("games.game.verified"));
    }

    [Fact]
    public async Task Telegram_is_linked_on_its_page_and_recovers_by_the_page_or_by_a_code()
    {
        var owner = await SignUp();
        var page = (await Post("auth/link-telegram", owner))["url"];
        // An unacceptable name brings the form back, so the page can still be used. After a valid
        // one the form is gone, and a further submission finds no page.
        Assert.Contains("<input", await Submit(page, "<b>"));
        Assert.DoesNotContain("<input", await Submit(page, "@Ava_T"));
        await Submit(page, "thief", NotFound);
        // The name is stored without its @ and in lower case.
        Assert.Equal("ava_t", (await Post("auth/get-profile", owner))["telegramUsername"]);

        // A name that no account has linked completes the page but gives no password for the
        // token.
        var unfinished = await Post("auth/request-sso-login", new { uuid = NewDevice, method = "telegram" });
        await Submit(unfinished["url"], "stranger");
        await Post("auth/prepare-sso-login", new { uuid = NewDevice, ssoToken = unfinished["ssoToken"] }, Unauthorized);

        var sso = await Post("auth/request-sso-login", new { uuid = NewDevice, method = "telegram" });
        await Submit(sso["url"], "ava_t");
        var pass = await Post("auth/prepare-sso-login", new { uuid = NewDevice, ssoToken = sso["ssoToken"] });
        await SignIn(owner.UserId, (string)pass["tempPass"]!);

        // The leading @ is ignored in the search as well. By this route the password is sent out,
        // as with email, instead of being returned.
        Assert.Single(await Post("auth/check-recovery", new { uuid = "third", telegramUsername = "@ava_t" }));
        await Post(
            "auth/request-recovery",
            new
            {
                uuid = "third",
                owner.UserId,
                method = "telegram",
            }
        );
        await SignIn(owner.UserId, LastSent);
    }

    [Fact]
    public async Task A_payment_is_consumed_once_by_its_payer_after_the_bank_page()
    {
        var (payer, other) = (await SignUp(), await SignUp());
        var payment = await Post(
            "payment/request",
            new
            {
                payer.UserId,
                payer.LoginToken,
                appPackage = "app",
                sku = Catalog.products[0].id,
            }
        );
        // Keeps the payment fixed and varies the login, so the same request can be made as its
        // payer or as somebody else.
        object From(Login login) =>
            new
            {
                login.UserId,
                login.LoginToken,
                app = "app",
                paymentId = payment["paymentId"],
            };

        // Consuming before the bank page is submitted is a conflict.
        await Post("payment/consume", From(payer), Conflict);
        await Submit(payment["paymentUrl"]);
        await Restart();
        Assert.Single(await Post("payment/get-pending-payments", From(payer)));
        // For another account the payment does not exist, and the attempt leaves it unconsumed for
        // its payer.
        await Post("payment/consume", From(other), NotFound);
        await Post("payment/consume", From(payer));
        // The second consumption is refused, and the state stays consumed.
        await Post("payment/consume", From(payer), Conflict);
        Assert.Equal("consumed", (await Post("payment/verify", From(payer)))["state"]);
    }

    /// <summary>
    /// With useCode the server sends a code to type in; without it, a link to open.
    /// </summary>
    static object Link(Login login, string email, bool useCode = true) =>
        new
        {
            login.UserId,
            login.LoginToken,
            email,
            useCode,
        };

    /// <summary>
    /// Proves that a temporary password works: it is exchanged for a login token and a new
    /// password, and the connection is then made with those.
    /// </summary>
    async Task SignIn(string userId, string password)
    {
        var answer = await Post(
            "auth/get-login-token",
            new
            {
                uuid = NewDevice,
                userId,
                password,
            }
        );
        await Connect(new(userId, (string)answer["loginToken"]!, (string)answer["newPassword"]!));
    }
}
