using Kestro.NetworkAdapter.Brokers;
using Kestro.NetworkAdapter.Entities;

namespace Kestro.NetworkAdapter.Services;

/// <summary>The account at the game center, and the login that turns it into a session on the game server.</summary>
public sealed partial class AuthServices(
    NetworkHttpBroker networkHttpBroker,
    string UUId,
    string GameCenterBaseUrl,
    int gameKey
)
{
    const string loginUri = "auth/login";

    readonly NetworkHttpBroker httpClient = networkHttpBroker;
    readonly BrenwickGameCenterBroker gameCenter = new(GameCenterBaseUrl);

    public UserInfo? UserInfo { get; set; }

    /// <summary>The device, as the game center knows it.</summary>
    public string UUId { get; set; } = UUId;

    public string CurrentLanguage => Localisation.LanguageName;

    /// <summary>Logs in at the game center as this device's guest.</summary>
    public Task<V2GameLogic?> LoginWOXAsync() =>
        Post<V2GameLogic>("/v2/auth/login", new { uuid = UUId, appid = gameKey });

    public Task<UserInfo> LoginKestroAsync(string? userId, string? loginToken) => LoginUserAcync(userId, loginToken);

    /// <summary>Logs in at the game server; every later call and socket carries the new token.</summary>
    public async Task<UserInfo> LoginUserAcync(string? userId, string? gamecentertoken)
    {
        try
        {
            var user =
                await httpClient.Post<object, UserInfo>(loginUri, new { userId, loginToken = gamecentertoken })
                ?? throw ApiException.NoResponse;
            user.gameCenterToken = gamecentertoken;
            SetLoginInfoExternaly(user);
            return user;
        }
        catch (HttpRequestException e)
        {
            throw new ApiException($"http exception code {e.HResult}", e.Message);
        }
        catch (Exception e)
        {
            throw ApiException.CallFailed(e);
        }
    }

    /// <summary>Takes up a stored session.</summary>
    public void SetLoginInfoExternaly(UserInfo userInfo)
    {
        httpClient.SetUserInfoExternaly(userInfo);
        UserInfo = userInfo;
    }

    /// <summary>A call that fails is reported in the result; an answer without a payment address is an error.</summary>
    public async Task<PaymentVM> RequestPaymentAsync(PaymentRequestParams paymentRequestParams)
    {
        Payment? payment;
        try
        {
            payment = await Post<Payment>("/v2/payment/request", paymentRequestParams);
        }
        catch (Exception e)
        {
            return new() { IsSuccess = false, Message = e.Message };
        }

        return string.IsNullOrEmpty(payment?.paymentUrl)
            ? throw new ApiException("Request Payment", "Invalid request payment")
            : new() { IsSuccess = true, PaymentInfo = payment };
    }

    Task<T?> Post<T>(string endpoint, object body) => gameCenter.CallApiPost<T>(endpoint, body, CurrentLanguage);
}
