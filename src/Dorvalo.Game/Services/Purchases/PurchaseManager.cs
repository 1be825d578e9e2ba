using Kestro.MultiBuild;
using Kestro.Utils;
using Newtonsoft.Json;

namespace Kestro.IAP;

/// <summary>Leads a purchase from the store's dialog through the server's verification to its consumption.</summary>
public sealed partial class PurchaseManager : Behaviour, IPurchaseManager, IDisposable
{
    const string BuyFailed = "Buy item was not successful";
    const string ConsumeFailed = "Consume item was not successful";

    IPurchaseHandler? _currentPurchaseHandler;
    PlatformType platformType;
    string? _storeKey;
    bool _isInitialized;

    public Task Init(IMultiBuildConfig multiBuildConfig)
    {
        _storeKey = multiBuildConfig.GetCurrentConfig()?.StoreKey;
        platformType = multiBuildConfig.GetCurrentPlatformType();
        return Initialize();
    }

    public Task<bool> Initialize() =>
        Attempt(
            nameof(Init),
            failed: false,
            async () =>
            {
                NLogger.Log($"Purchase Init starts: isInitialized {_isInitialized}");
                if (_isInitialized)
                    return true;

                if (_currentPurchaseHandler == null)
                {
                    NLogger.Log("Purchase Init: Myket");
                    _currentPurchaseHandler = new MyketPurchaseHandler();
                }

                _isInitialized = await _currentPurchaseHandler.Init(_storeKey, clientApiService: null);
                NLogger.Log($"Purchase Init finished: isInitialized {_isInitialized}");
                return _isInitialized;
            }
        );

    public Task<PurchaseFinishModel> Buy(BuyRequestModel request) =>
        Attempt(
            nameof(Buy),
            failed: default(PurchaseFinishModel),
            async () =>
            {
                Report("Purchase buy starts.: ", request);
                var bought = await (await ReadyHandler()).Buy(request);
                Report(">>>>> Buy response: ", bought);
                Require(bought.IsSuccess, BuyFailed);

                var verified = await Verify(ToVerify(request, bought));
                Report(">>>>> Verify response: ", verified);
                Require(verified.IsSuccess, BuyFailed);

                var consumed = await Consume(new(request.UserId, bought.Token, request.Sku));
                Require(consumed.IsSuccess, ConsumeFailed);
                Report("Purchase buy finished.: ", consumed);
                return new(IsSuccess: true, verified.AddedCoins);
            }
        );

    public Task<ConsumeResponseModel> Consume(ConsumeRequestModel request) =>
        Attempt(
            nameof(Consume),
            failed: default(ConsumeResponseModel),
            async () =>
            {
                Report("Purchase Consume starts.: ", request);
                var handler = await ReadyHandler();
                Report("consuming product: ", request);
                var outcome = await handler.Consume(request);
                Require(outcome.IsSuccess, ConsumeFailed);
                Report("Purchase Consume finished.: ", outcome);
                return outcome;
            }
        );

    public PlatformType GetMarketType() => platformType;

    public void Dispose() => _currentPurchaseHandler?.Dispose();

    protected override void OnCreate() => Stage.Stopping += Dispose;

    static async Task<T> Attempt<T>(string operation, T failed, Func<Task<T>> steps)
    {
        try
        {
            return await steps();
        }
        catch (Exception e)
        {
            NLogger.Log($"Purchase failed - {operation}: {e.Message}");
            return failed;
        }
    }

    static void Require(bool succeeded, string failure)
    {
        if (!succeeded)
            throw new InvalidOperationException(failure);
    }

    static void Report(string step, object? record) => NLogger.Log(step + JsonConvert.SerializeObject(record));

    async Task<IPurchaseHandler> ReadyHandler()
    {
        Require(await Initialize(), "Not Initialized");
        return _currentPurchaseHandler!;
    }
}
