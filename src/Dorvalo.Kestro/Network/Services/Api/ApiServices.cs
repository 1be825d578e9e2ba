/*
 * Offers the game server's REST paths as typed methods over one NetworkHttpBroker, which also
 * holds the logged-in user. The typed methods hand a path and their values to the private Get or
 * Post, and these run the broker's request inside Call, which turns an exception into an
 * ApiException. SetRateUsAsync and SetCampaignStatus go to the broker directly, so its own
 * exceptions reach their callers. Two operations also write to the broker's userInfo once the
 * server has answered, and the sockets read that object when they connect.
 */
using Kestro.NetworkAdapter.Brokers;
using Kestro.NetworkAdapter.Entities;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kestro.NetworkAdapter.Services;

/// <summary>The game server's REST operations. Each fails with an <see cref="ApiException"/> unless it says otherwise.</summary>
public class ApiServices
{
    /// <summary>
    /// The numbered placeholders in these paths are filled by Get, in the order in which the caller
    /// passes its values.
    /// </summary>
    const string MatchCancelUri = "matchmaking/cancel/{0}";
    const string UpdateDisplayName = "user/updateDisplayName";
    const string GetLeaderboardUri = "Leaderboard/getLeaderboard/{0}";
    const string GetInitData = "General/InitData";
    const string ConsumePaymentUri = "Payment/Consume";
    const string ConsumeFreePackage = "Purchase/ConsumeFreePackage";
    const string ConsumeWof = "Meta/ConsumeWof/v2";
    const string ConsumeGiftCodeUri = "Meta/ConsumeGiftCode/{0}";
    const string ConsumeReferral = "user/ConsumeRefferalCode/{0}/{1}";
    const string ConsumeFreeCode = "user/ConsumeFreeCoin/{0}";
    const string RateUsUri = "user/SetRateUs";
    const string SetCampaignStatusUri = "user/SetCampaignStatus";
    const string GetPendingUri = "Payment/GetPending";
    const string VerifyPaymentUri = "Payment/Verify";

    readonly NetworkHttpBroker _httpClient;

    public ApiServices(NetworkHttpBroker broker)
    {
        _httpClient = broker;
        // The lambda looks the event up at the time of the 401, so handlers added after
        // construction are called too.
        broker.OnUnauthorizedCall += () => OnUnauthorizedCall?.Invoke();
    }

    /// <summary>Raised at a 401, before the operation fails.</summary>
    public event Action? OnUnauthorizedCall;

    public Task<bool> MatchCancelAsync(string matchId) => Get<bool>(MatchCancelUri, matchId);

    public async Task<UserNameChangeResult?> UpdateDisplayNameAsync(string displayName)
    {
        var result = await Post<UserNameChangeResult>(UpdateDisplayName, new { displayName });
        // The cached name changes only after the server reports success, and takes the server's
        // NewName rather than the text that was asked for. With no logged-in user the assignment
        // is skipped.
        if (result is { IsSuccess: true })
            _httpClient.userInfo?.name = result.NewName;
        return result;
    }

    public Task<ZumbraLeaderboard?> GetLeaderboardAsync(string boardName) =>
        Get<ZumbraLeaderboard>(GetLeaderboardUri, boardName);

    /// <summary>Also sets the version and the language that the sockets announce.</summary>
    public async Task<GameInitDataVm?> GetGameInitDataAsync(GameInitParams parameters)
    {
        // The user is updated only after the post succeeds, so a failed call leaves the old
        // version and language. A socket sends these values as headers while connecting, so one
        // that is already open shows the change at its next connect.
        var data = await Post<GameInitDataVm>(GetInitData, parameters);
        if (_httpClient.userInfo is { } user)
            (user.clientVersion, user.lang) = (parameters.ClientVersionString, parameters.Language);
        return data;
    }

    public Task<PurchaseResult?> PurchaseVerifyAsync(IAPBuyRequest request)
    {
        // The token is the proof of payment, and stays out of the log.
        var shown = JObject.FromObject(request);
        (shown[nameof(request.Receipt)] as JObject)?.Remove(nameof(PurchaseReceipt.token));
        // This address serves the log line only; the broker gets the relative path. The token is
        // removed from a separate JSON tree, so the request that is posted still carries it.
        var address = _httpClient.apiBasicUri + ConsumePaymentUri;
        Log.Info($"requesting verify IAP with URL {address} with data {shown.ToString(Formatting.None)}");
        return Post<PurchaseResult>(ConsumePaymentUri, request);
    }

    public Task<PurchaseResult?> ConsumeFreePackageAsync(int packageId) =>
        Post<PurchaseResult>(ConsumeFreePackage, new { packageId });

    public Task<WofConsumeResult?> ConsumeWofAsync() => Get<WofConsumeResult>(ConsumeWof);

    public Task<CodeConsumedResult?> ConsumeGiftCode(string giftCode) =>
        Get<CodeConsumedResult>(ConsumeGiftCodeUri, giftCode);

    public Task<FreeCoinConsumResult?> ConsumeReferralAsync(int freeCoinId, string referralCode) =>
        Get<FreeCoinConsumResult>(ConsumeReferral, freeCoinId, referralCode);

    public Task<FreeCoinConsumResult?> ConsumeFreeCoinAsync(int freeCoinId) =>
        Get<FreeCoinConsumResult>(ConsumeFreeCode, freeCoinId);

    /// <summary>Fails as the broker does.</summary>
    public Task<bool> SetRateUsAsync(UserRateUs rating) => _httpClient.Post<UserRateUs, bool>(RateUsUri, rating);

    /// <summary>Fails as the broker does.</summary>
    public Task<bool> SetCampaignStatus(Kestro.TrackerData campaign) =>
        _httpClient.Post<Kestro.TrackerData, bool>(SetCampaignStatusUri, campaign);

    public Task<List<Payment>?> GetPendingPaymentAsync(GetPendingPaymentsParams parameters) =>
        Post<List<Payment>>(GetPendingUri, parameters);

    public Task<ConsumVM?> ConsumePaymentAsync(VerifyConsumRequestParams parameters) =>
        Post<ConsumVM>(VerifyPaymentUri, parameters);

    /// <summary>
    /// Each value is escaped into one path segment: the gift code "A/B 1" gives
    /// "Meta/ConsumeGiftCode/A%2FB%201". The path is built inside the lambda, so that a value
    /// refused by PathSegment also surfaces as an ApiException.
    /// </summary>
    Task<T?> Get<T>(string path, params object[] values) =>
        Call(() => _httpClient.Get<T>(string.Format(path, [.. values.Select(PathSegment)])));

    /// <summary>
    /// The body is typed as object so that callers can pass anonymous objects, whose type they
    /// cannot name.
    /// </summary>
    Task<T?> Post<T>(string path, object body) => Call(() => _httpClient.Post<object, T>(path, body));

    /// <summary>
    /// Takes a delegate rather than a started task, so that exceptions thrown before the first
    /// await are caught as well.
    /// </summary>
    static async Task<T> Call<T>(Func<Task<T>> request)
    {
        try
        {
            // The await must stay inside the try: returning the task itself would let a later
            // failure pass the catch unconverted.
            return await request();
        }
        catch (Exception e)
        {
            throw ApiException.CallFailed(e);
        }
    }

    // No escaping keeps "." or ".." from being resolved, which would send the request to another operation.
    static string PathSegment(object value) =>
        value is "." or ".."
            ? throw new ArgumentException($"'{value}' cannot stand in a path.")
            : Uri.EscapeDataString($"{value}");
}
