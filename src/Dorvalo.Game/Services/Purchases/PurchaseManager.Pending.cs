using Newtonsoft.Json;

namespace Kestro.IAP;

// Purchases that were paid for in the store but never consumed.
public sealed partial class PurchaseManager
{
    /// <summary>Null when the store's query fails.</summary>
    public Task<List<BuyResponseModel>?> GetPendingPurchases(GetPendingPurchasesRequestModel request, bool isForce) =>
        Attempt(
            nameof(GetPendingPurchases),
            failed: [],
            async () => await (await ReadyHandler()).GetPendingPurchases(request, isForce)
        );

    public Task<bool> HasPendingPurchases(GetPendingPurchasesRequestModel request, bool isForce) =>
        Attempt(
            nameof(HasPendingPurchases),
            failed: false,
            async () =>
            {
                await ReadyHandler();
                return await GetPendingPurchases(request, isForce) is { Count: > 0 };
            }
        );

    /// <summary>The first failure ends it with an empty list, though earlier purchases stay consumed.</summary>
    public Task<List<PurchaseFinishModel>> ConsumePendingPurchases(
        GetPendingPurchasesRequestModel request,
        bool isForce
    ) =>
        Attempt(
            nameof(ConsumePendingPurchases),
            failed: [],
            async () =>
            {
                Report("Purchase consume pending starts: request ", request);
                await ReadyHandler();
                var pending = await GetPendingPurchases(request, isForce);
                Report("Purchase consume pending items: ", pending);

                List<PurchaseFinishModel> finished = [];
                foreach (var item in pending ?? [])
                    finished.Add(await Finish(request, item));
                Log.Info(
                    ">>>>> Purchase consume pending finished. consumed items: " + JsonConvert.SerializeObject(finished)
                );
                return finished;
            }
        );

    async Task<PurchaseFinishModel> Finish(GetPendingPurchasesRequestModel request, BuyResponseModel item)
    {
        var order = new BuyRequestModel
        {
            Sku = item.Sku,
            UserId = request.UserId,
            LoginToken = request.LoginToken,
            PackageId = (request.CoinPackages ?? []).First(package => package.SKU == item.Sku).ID,
        };
        var verified = await Verify(ToVerify(order, item));
        Require(verified.IsSuccess, BuyFailed);
        Require((await Consume(new(request.UserId, item.Token, item.Sku))).IsSuccess, ConsumeFailed);
        return new(IsSuccess: true, verified.AddedCoins);
    }
}
