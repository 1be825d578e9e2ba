using Dorvalo.Shared;
using Newtonsoft.Json.Linq;
using Qel.Common;

namespace Qel.BrenwickGameCenter;

public sealed partial class WoxAuthentication
{
    static readonly TimeSpan ownProfileLife = TimeSpan.FromDays(7);
    static readonly TimeSpan otherProfileLife = TimeSpan.FromHours(1);

    public static void GetProfile(Action<Error?, WoxProfile?> onResult) => GetProfile(cachedUserId, onResult);

    /// <summary>A cached profile is handed over before this returns.</summary>
    public static void GetProfile(string? userId, Action<Error?, WoxProfile?> onResult)
    {
        if (LocalCache.Get<WoxProfile?>(ProfileKey(userId), null) is { } cached)
        {
            onResult(null, cached);
            return;
        }

        PostMaybeEmpty<WoxProfile>(
            "/auth/get-profile",
            IsLoggedIn && userId == cachedUserId ? new { userId, loginToken = cachedLoginToken } : new { userId },
            (error, profile) =>
            {
                if (error == null)
                    LocalCache.Put(
                        ProfileKey(userId),
                        profile,
                        userId == cachedUserId ? ownProfileLife : otherProfileLife
                    );
                onResult(error, profile);
            }
        );
    }

    public static void IsLoginVerified(Action<Error?, bool> onResult) =>
        GetProfile(
            (error, profile) => onResult(error, profile?.games?.GetValueOrDefault(GameKey) is { verified: true })
        );

    public static void LinkEmail(string email, bool useCode, Action<Error?, LinkEmailResponse?> onResult) =>
        Post<LinkEmailResponse>(
            "/auth/link-email",
            new
            {
                userId = cachedUserId,
                loginToken = cachedLoginToken,
                email,
                useCode,
            },
            (error, answer) =>
            {
                ForgetProfile(cachedUserId);
                onResult(error, answer);
            }
        );

    public static void VerifyEmail(string token, Action<Error?, bool> onResult) =>
        PostMaybeEmpty<JToken>(
            "/auth/verify-email",
            new { userId = cachedUserId, token },
            (error, answer) =>
            {
                ForgetProfile(cachedUserId);
                // An empty answer verifies nothing; any other answer that is not a text is not one of the service's.
                // The reader takes a text that looks like a date for a date, but it was a text all the same.
                if (error == null && answer is { Type: not (JTokenType.String or JTokenType.Date) })
                    onResult(Utils.InvalidResponse(), false);
                else
                    onResult(error, error == null && answer?.ToString() == "OK");
            }
        );

    /// <summary>Opens the linking page, and reports on the way back whether the account is linked.</summary>
    public static void LinkTelegram(Action<Error?, bool> onResult) =>
        GoOutside(
            "/auth/link-telegram",
            new
            {
                userId = cachedUserId,
                loginToken = cachedLoginToken,
                callbackUrl = Device.AppIdentifier + "://telegram-callback",
            },
            failed: error => onResult(error, false),
            returned: _ =>
            {
                ForgetProfile(cachedUserId);
                GetProfile((error, profile) => onResult(error, profile is { telegramLinked: true }));
            }
        );

    static string ProfileKey(string? userId) => "woxProfile:" + userId;

    static void ForgetProfile(string? userId) => LocalCache.Delete(ProfileKey(userId));

    /// <summary>Asks for a page, opens it in the browser and goes on when the player is back.</summary>
    static void GoOutside(string path, object body, Action<Error> failed, Action<PageAnswer> returned) =>
        Post<PageAnswer>(
            path,
            body,
            (error, page) =>
            {
                if (error != null)
                {
                    failed(error);
                    return;
                }

                // Nobody would come back from a page that never opened, and the loading page would stay for good.
                if (!Device.OpenUrl(page!.url))
                {
                    failed(Error.CreateLocalError(Localize.Get("The browser could not be opened")));
                    return;
                }

                DoAfterUnpause(() => returned(page));
            }
        );
}
