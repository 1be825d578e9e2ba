/*
 * Sends the requests by which a player gets back into an account. CheckRecovery lists candidate
 * accounts; then RequestRecovery asks directly, or RequestSsoRecovery goes through the browser for
 * the methods that IsSsoSupported accepts. Nothing here stores credentials or signs in: the answer
 * goes to the caller.
 */
using Qel.Common;

namespace Qel.BrenwickGameCenter;

public sealed partial class WoxAuthentication
{
    /// <summary>Whether the method's recovery runs through the browser.</summary>
    public static bool IsSsoSupported(RecoveryMethod method) => method == RecoveryMethod.Telegram;

    /// <summary>Finds the accounts that match this device or any of the details given.</summary>
    public static void CheckRecovery(
        string? userId,
        string? email,
        string? telegramUsername,
        Action<Error?, List<RecoveryUser>?> onResult
    ) =>
        Post(
            "/auth/check-recovery",
            new
            {
                uuid = GetUUID(),
                userId,
                email,
                game = GameKey,
                telegramUsername,
            },
            onResult
        );

    public static void RequestRecovery(
        string? userId,
        RecoveryMethod method,
        Action<Error?, RecoveryResponse?> onResult
    ) =>
        Post(
            "/auth/request-recovery",
            new
            {
                uuid = GetUUID(),
                userId,
                method = NameOf(method),
                game = GameKey,
            },
            onResult
        );

    /// <summary>
    /// Takes two requests with a browser visit between them, and the first answer's ssoToken ties
    /// them together. The second is sent when the window regains focus, whether or not the player
    /// finished on the page, so its answer decides the result.
    /// </summary>
    public static void RequestSsoRecovery(RecoveryMethod method, Action<Error?, RecoveryResponse?> onResult) =>
        GoOutside(
            "/auth/request-sso-login",
            new
            {
                uuid = GetUUID(),
                callbackUrl = Device.AppIdentifier + "://sso-callback",
                method = NameOf(method),
            },
            failed: error => onResult(error, null),
            returned: page =>
                Post(
                    "/auth/prepare-sso-login",
                    new
                    {
                        uuid = GetUUID(),
                        method = NameOf(method),
                        page.ssoToken,
                    },
                    onResult
                )
        );

    /// <summary>
    /// Sends the token alone, without the device's hash or the game.
    /// </summary>
    public static void RequestLegacyRecovery(string legacyToken, Action<Error?, RecoveryResponse?> onResult) =>
        Post("/auth/request-legacy-recovery", new { legacyToken }, onResult);

    /// <summary>
    /// Invariant casing keeps the names the same everywhere: under Turkish rules UUID would become
    /// "uuıd" with a dotless i.
    /// </summary>
    static string NameOf(RecoveryMethod method) => method.ToString().ToLowerInvariant();
}
