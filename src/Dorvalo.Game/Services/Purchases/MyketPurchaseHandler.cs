using Dorvalo.Game.Services.Purchases;
using Kestro.NetworkAdapter.Services;
using Newtonsoft.Json.Linq;

namespace Kestro.IAP;

/// <summary>Turns the store's billing, which reports by events, into operations that each return their outcome.</summary>
public sealed class MyketPurchaseHandler : IPurchaseHandler
{
    const string Success = "Success";

    readonly LocalStore store = LocalStore.Instance;
    readonly Slot<bool> _initTask = new();
    readonly Slot<StorePurchase> _purchaseTask = new();
    readonly Slot<List<StorePurchase>> _purchaseQueryTask = new();
    readonly Slot<StorePurchase> _consumeTask = new();
    readonly Slot<StoreProduct> _skuDetail = new();

    public MyketPurchaseHandler()
    {
        store.BillingSupported += () => _initTask.Complete(true, Success, log: "Billing Supported!");
        store.BillingNotSupported += why => _initTask.Complete(false, why, log: "Billing Not Supported " + why);
        store.QuerySucceeded += purchases => _purchaseQueryTask.Complete(purchases, Success);
        store.QueryFailed += why => _purchaseQueryTask.Complete(null, why);
        store.PurchaseSucceeded += purchase => _purchaseTask.Complete(purchase, Success, log: "Purchase Successful!");
        store.PurchaseFailed += why => _purchaseTask.Complete(null, why, log: "Purchase failed " + why);
        store.ConsumeSucceeded += purchase => _consumeTask.Complete(purchase, Success, log: "Consume Success!");
        store.ConsumeFailed += why => _consumeTask.Complete(null, why, log: "Consume failed " + why);
        store.DetailsSucceeded += products => _skuDetail.Complete(products.FirstOrDefault(), Success);
        store.DetailsFailed += why => _skuDetail.Complete(null, why);
    }

    public async Task<bool> Init(string? key, ClientApiService? clientApiService)
    {
        store.StartBilling(key);
        return (await _initTask.Take()).Value;
    }

    public async Task<List<BuyResponseModel>?> GetPendingPurchases(
        GetPendingPurchasesRequestModel request,
        bool isForce
    )
    {
        store.QueryUnconsumed();
        var (purchases, message) = await _purchaseQueryTask.Take();
        if (purchases == null)
        {
            Log.Warning("Myket -  Couldn't query old purchases " + message);
            return null;
        }

        Log.Warning($"Myket -  Not consumed items count {purchases.Count}");
        return purchases.ConvertAll(purchase => Bought(purchase, meta: purchase) with { Sku = purchase.ProductId });
    }

    public async Task<BuyResponseModel> Buy(BuyRequestModel product)
    {
        store.Purchase(product.Sku, payload: "UserId: " + product.UserId);
        var outcome = await _purchaseTask.Take();

        // The server reads a fresh purchase from the whole pair, under "Item1" and "Item2".
        return outcome.Value is { } purchase ? Bought(purchase, meta: outcome) : default;
    }

    /// <summary>Always a failure: it is the game server that verifies.</summary>
    public Task<VerifyResponseModel> Verify(VerifyRequestModel request) =>
        Task.FromResult(default(VerifyResponseModel));

    public async Task<ConsumeResponseModel> Consume(ConsumeRequestModel request)
    {
        store.Consume(request.Sku);
        return new(IsSuccess: (await _consumeTask.Take()).Value != null);
    }

    public void Dispose() => store.Unbind();

    static BuyResponseModel Bought(StorePurchase purchase, object meta) =>
        new()
        {
            IsSuccess = true,
            Token = purchase.PurchaseToken,
            Meta = JObject.FromObject(meta),
        };

    /// <summary>Holds one outcome until it is taken. Whatever arrives in between is dropped.</summary>
    sealed class Slot<T>
    {
        TaskCompletionSource<(T?, string)> source = Fresh();

        public void Complete(T? value, string message, string? log = null)
        {
            if (log != null)
                Log.Info(log);
            source.TrySetResult((value, message));
        }

        public async Task<(T? Value, string Message)> Take()
        {
            var outcome = await source.Task;
            source = Fresh();
            return outcome;
        }

        static TaskCompletionSource<(T?, string)> Fresh() => new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
