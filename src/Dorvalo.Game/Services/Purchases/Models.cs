using Kestro.NetworkAdapter.Entities;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kestro.IAP;

// These records go into log lines as JSON, which must never hold a login token.

public struct BuyRequestModel
{
    public string? Sku;
    public string? UserId;

    [JsonIgnore]
    public string? LoginToken;
    public int PackageId;
}

public struct BuyResponseModel
{
    public bool IsSuccess;
    public string? Sku;
    public string? Token;
    public string? PaymentId;

    /// <summary>The store's record of the purchase.</summary>
    public JObject? Meta;
}

public struct VerifyRequestModel
{
    [JsonIgnore]
    public string? LoginToken;
    public string? PaymentId;
    public string? Sku;
    public string? Token;
    public JObject? Meta;

    public string? UserId { get; set; }

    public int PackageId { get; set; }

    public PurchaseReceipt? Receipt { get; set; }
}

public record struct VerifyResponseModel(bool IsSuccess, int AddedCoins);

public record struct ConsumeRequestModel(string? UserId, string? Token, string? Sku);

public record struct ConsumeResponseModel(bool IsSuccess);

public struct GetPendingPurchasesRequestModel
{
    public string? UserId;

    [JsonIgnore]
    public string? LoginToken;
    public List<PackageDto>? CoinPackages;
}

/// <summary>The default is a failure.</summary>
public record struct PurchaseFinishModel(bool IsSuccess, int AddedCoins);

public sealed record IAPResponse(string? Sku, string? Token, bool Status, string? Message, JObject? Meta);
