using Newtonsoft.Json.Linq;

namespace Kestro.NetworkAdapter.Entities;

public enum IAPGatewayType
{
    bazaar,
    myket,
    sibApp,
    googleplay,
    gift,
}

public sealed class IAPBuyRequest
{
    public string? UserId { get; set; }
    public int PackageId { get; set; }
    public IAPGatewayType IAPGatewayType { get; set; }
    public PurchaseReceipt? Receipt { get; set; }
}

public sealed class PurchaseReceipt
{
    public string? market { get; set; }
    public string? userId { get; set; }
    public string? appPackage { get; set; }
    public string? sku { get; set; }
    public string? token { get; set; }
    public JToken? metaData { get; set; }
    public int toman { get; set; }
    public int cents { get; set; }
}

public sealed class PurchaseResult
{
    public bool IsSuccess { get; set; }
    public bool IsConsume { get; set; }
    public bool IsVerify { get; set; }
    public string? Message { get; set; }
    public int CoinsBefor { get; set; }
    public int CoinsAfter { get; set; }
    public List<int>? OwnedItems { get; set; }
}
