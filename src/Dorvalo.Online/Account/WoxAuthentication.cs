using Kestro.Network;
using Newtonsoft.Json.Linq;
using Qel.Common;

namespace Qel.BrenwickGameCenter;

/// <summary>The player's game-center account: the stored credentials, and the requests that make and end them.</summary>
public sealed partial class WoxAuthentication : Behaviour
{
    public const string keyPrefix = "WOX.Auth.";

    const string UserIdKey = keyPrefix + "userId";
    const string LoginTokenKey = keyPrefix + "loginToken";
    const string JwtKey = keyPrefix + "jwt";

    static readonly List<Action> unpauseActions = [];

    public static WoxAuthentication instance => field ??= Stage.Host(new WoxAuthentication(), "Qel.Auth");

    public static string? cachedUserId
    {
        get => Config.GetPref<string>(UserIdKey);
        set => Config.SetPref(UserIdKey, value);
    }

    public static string? cachedLoginToken
    {
        get => Config.GetPref<string>(LoginTokenKey);
        set => Config.SetPref(LoginTokenKey, value);
    }

    /// <summary>Written only by the session client.</summary>
    public static string? JwtToken
    {
        get => Config.GetPref<string>(JwtKey);
        set => Config.SetPref(JwtKey, value);
    }

    public static bool IsLoggedIn => Config.HasPref(UserIdKey) && Config.HasPref(LoginTokenKey);

    public static string GameKey => field ??= Device.AppIdentifier.Split('.')[^1];

    internal static string BaseUrl => ServerConfig.Required.GameCenterUrl + "/v1";

    public static string GetUUID() => Utils.HashSHA256(Device.Id);

    /// <summary>Makes a guest account and signs in; calls back with its password.</summary>
    public static void SignUp(Action<Error?, string?> onResult) =>
        Post<SignUpResponse>(
            "/auth/sign-up",
            new { uuid = GetUUID(), game = GameKey },
            (error, answer) =>
                onResult(error ??= Store(answer!.userId, answer.loginToken), error == null ? answer!.password : null)
        );

    /// <summary>Signs in; calls back with the account's new password when the server gives one.</summary>
    public static void GetLoginToken(string? userId, string? password, Action<Error?, string?> onResult)
    {
        ForgetProfile(userId);
        Post<LoginAnswer>(
            "/auth/get-login-token",
            new
            {
                uuid = GetUUID(),
                userId,
                password,
                game = GameKey,
            },
            (error, answer) =>
                onResult(error ??= Store(userId, answer!.loginToken), error == null ? answer!.newPassword : null)
        );
    }

    /// <summary>Signs out at once, whether or not the server hears of it.</summary>
    public static void Logout()
    {
        if (IsLoggedIn)
        {
            PostMaybeEmpty<JToken>(
                "/auth/logout",
                new
                {
                    userId = cachedUserId,
                    loginToken = cachedLoginToken,
                    game = GameKey,
                },
                (error, _) =>
                {
                    if (error != null)
                        Log.Warning(error.ToString());
                }
            );
        }

        Config.RemovePref(UserIdKey);
        Config.RemovePref(LoginTokenKey);
        Config.RemovePref(JwtKey);
    }

    /// <summary>Runs the action when the window next regains the focus, as on the way back from a browser.</summary>
    public static void DoAfterUnpause(Action? action)
    {
        if (action != null)
            unpauseActions.Add(action);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            return;

        var due = unpauseActions.ToList();
        due.ForEach(action => action());
        unpauseActions.RemoveRange(0, due.Count);
    }

    /// <summary>Without an error the result is never null: an empty answer counts as invalid.</summary>
    static void Post<T>(string path, object body, Action<Error?, T?> onResult) =>
        PostMaybeEmpty<T>(
            path,
            body,
            (error, answer) => onResult(error ?? (answer == null ? Utils.InvalidResponse() : null), answer)
        );

    /// <summary>For the calls whose answer may be empty, as a sign-out's or a profile nobody has.</summary>
    static void PostMaybeEmpty<T>(string path, object body, Action<Error?, T?> onResult) =>
        instance.StartRoutine(Utils.SendRequest<T>("POST", BaseUrl + path, body, onResult));

    /// <summary>Half a set of credentials would count as signed in and never start a session.</summary>
    static Error? Store(string? userId, string? loginToken)
    {
        if (string.IsNullOrEmpty(userId) || string.IsNullOrEmpty(loginToken))
            return Utils.InvalidResponse();

        (cachedUserId, cachedLoginToken) = (userId, loginToken);
        return null;
    }
}
