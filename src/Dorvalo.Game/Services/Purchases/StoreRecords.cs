namespace Dorvalo.Game.Services.Purchases;

/// <summary>The store's record of a purchase. It travels to the game server under these names.</summary>
public sealed class StorePurchase
{
    public string? PackageName;
    public string? OrderId;
    public string? ProductId;
    public string? DeveloperPayload;
    public string? Type;

    /// <summary>Milliseconds since 1970.</summary>
    public long PurchaseTime;
    public StorePurchaseState PurchaseState;
    public string? PurchaseToken;
    public string? Signature;
    public string? OriginalJson;
}

public enum StorePurchaseState
{
    Purchased = 0,
    Canceled = 1,
    Refunded = 2,
}

/// <param name="Price">In tomans.</param>
public sealed record StoreProduct(string Sku, long Gems, long Price);
