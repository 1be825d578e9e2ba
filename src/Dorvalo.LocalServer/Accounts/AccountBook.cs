using System.Net;

namespace Dorvalo.LocalServer.Accounts;

/// <summary>Every account, and who is signed in to it.</summary>
public sealed class AccountBook(World world)
{
    readonly Dictionary<string, Account> accounts = world.State.Slice<Dictionary<string, Account>>("accounts");

    /// <summary>An account's login token stopped being valid.</summary>
    public event Action<Account>? SignedOut;

    public IEnumerable<Account> All => accounts.Values;

    public static Refusal NoSuchUser() => new(HttpStatusCode.NotFound, "user-not-found", "حسابی پیدا نشد");

    public Account Get(string? userId) => accounts.GetValueOrDefault(userId ?? "") ?? throw NoSuchUser();

    /// <summary>The account, provided that the token is its current one.</summary>
    public Account? SignedIn(string? userId, string? loginToken) =>
        accounts.GetValueOrDefault(userId ?? "") is { } account && Secret.Matches(loginToken, account.TokenDigest)
            ? account
            : null;

    public Account Authorize(string? userId, string? loginToken) =>
        SignedIn(userId, loginToken)
        ?? throw new Refusal(HttpStatusCode.Unauthorized, "invalid-token", "لطفا دوباره وارد حساب خود شوید");

    /// <summary>A new account that nobody can sign in to yet. Its id is short, as it doubles as the referral code.</summary>
    public Account Create()
    {
        string id;
        do id = $"{world.Random.Next(10_000_000, 100_000_000)}";
        while (accounts.ContainsKey(id));

        return accounts[id] = new()
        {
            Id = id,
            CreatedAt = world.Now,
            UpdatedAt = world.Now,
        };
    }

    /// <summary>Moves the account to the device and returns its new login token.</summary>
    public string SignIn(Account account, string device)
    {
        SignOut(account);
        var token = Secret.New();
        account.TokenDigest = Secret.Digest(token);
        account.Device = device;
        account.UpdatedAt = world.Now;
        return token;
    }

    public void SignOut(Account account)
    {
        account.TokenDigest = null;
        SignedOut?.Invoke(account);
    }
}
