namespace Kestro.IAP;

/// <summary>Buying gem packs, whatever the store. No operation throws: a failure is its default or empty result.</summary>
public interface IPurchaseManager
{
    Task<List<PurchaseFinishModel>> ConsumePendingPurchases(GetPendingPurchasesRequestModel request, bool isForce);

    Task<bool> HasPendingPurchases(GetPendingPurchasesRequestModel request, bool isForce);

    Task<PurchaseFinishModel> Buy(BuyRequestModel request);
}
