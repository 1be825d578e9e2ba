/*
 * Brings a session into place from the stored login, a renewal or a new guest, and saves the
 * result through UserInfoHandler. Init must come before Login, as the services are reached through
 * the installer. An ApiException makes Login return false, while other exceptions reach the
 * caller.
 */
using Kestro.Network;
using Kestro.NetworkAdapter.Entities;
using Kestro.NetworkAdapter.Services;
using Kestro.Utils;

namespace Kestro.Auth;

/// <summary>Reuses the stored session, renews it, or begins as a guest. One login at a time.</summary>
public sealed class LoginHandler : ILoginHandler
{
    /// <summary>
    /// A session that ends sooner than this from now is renewed: at 12:00, one valid until 14:59
    /// is, one until 15:00 is not.
    /// </summary>
    static readonly TimeSpan renewalMargin = TimeSpan.FromHours(3);

    NetworkInstaller? networkInstaller;

    public ClientApiService ClientApiService =>
        networkInstaller?.ClientApiService
        ?? throw new InvalidOperationException("Call Init with an installer whose network is set up.");

    public AuthServices AuthServices => ClientApiService.AuthServices;

    public UserInfoHandler UserInfoHandler => UserInfoHandler.Instance;

    public void Init(NetworkInstaller networkInstaller) => this.networkInstaller = networkInstaller;

    public async Task<bool> Login(bool forceLogin)
    {
        try
        {
            // This must precede the read of CurrentUserInfo, which would otherwise return the old
            // session.
            if (forceLogin)
                UserInfoHandler.Clear();

            var user = UserInfoHandler.CurrentUserInfo;
            if (user.gameCenterToken.IsNullOrEmpty() || user.userId.IsNullOrEmpty())
            {
                // These go into the cached object itself, so if the next step fails, a later
                // unforced login in this run reuses the guest.
                var guest = await LoginWox() ?? throw ApiException.NoResponse;
                (user.userId, user.gameCenterToken) = (guest.userId, guest.loginToken);
            }

            // forceLogin counts here too, because Clear may leave a file that cannot be deleted,
            // and the session read back from it must still be renewed.
            if (forceLogin || IsGameUpdate(user.clientVersion) || ExpiresSoon(user.validUntil))
                user = await LoginKestro(user.userId, user.gameCenterToken);
            else
                AuthServices.SetLoginInfoExternaly(user);

            Log.Info($"User ID: {user.userId}");
            UpdateUserInfo(user);
            return true;
        }
        catch (ApiException e)
        {
            Log.Error($"ApiException => Log in Failed : {e.Message}");
            return false;
        }
    }

    /// <summary>A stored version that cannot be read counts as another one.</summary>
    public bool IsGameUpdate(string? lastVersion) =>
        !Version.TryParse(lastVersion, out var last) || last != Version.Parse(Device.AppVersion);

    public Task<V2GameLogic?> LoginWox() => AuthServices.LoginWOXAsync();

    public async Task<UserInfo> LoginKestro(string? userId, string? gcToken)
    {
        var user = await AuthServices.LoginKestroAsync(userId, gcToken);
        // Without a version the stored session would look like one from another build, and each
        // start would renew it.
        user.clientVersion ??= Device.AppVersion;
        return user;
    }

    public void UpdateUserInfo(UserInfo userInfo) => UserInfoHandler.UpdateUserInfo(userInfo);

    // A date with an offset is read as local time; one without is UTC.
    static bool ExpiresSoon(DateTime validUntil) =>
        (validUntil.Kind == DateTimeKind.Local ? validUntil.ToUniversalTime() : validUntil)
        < Clock.UtcNow + renewalMargin;
}
