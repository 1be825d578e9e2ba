using Kestro.NetworkAdapter.Services;

namespace Kestro.IAP;

/// <summary>One store's side of a purchase.</summary>
public interface IPurchaseHandler : IDisposable
{
    /// <summary>True when the store supports billing.</summary>
    Task<bool> Init(string? key, ClientApiService? clientApiService);

    /// <summary>The purchases not yet consumed, or null when the store cannot say.</summary>
    Task<List<BuyResponseModel>?> GetPendingPurchases(GetPendingPurchasesRequestModel request, bool isForce);

    Task<BuyResponseModel> Buy(BuyRequestModel product);

    Task<VerifyResponseModel> Verify(VerifyRequestModel request);

    Task<ConsumeResponseModel> Consume(ConsumeRequestModel request);
}
