namespace Kestro.NetworkAdapter.Entities;

public enum PaymentStatus
{
    Valid,
    Invalid,
    Pending,
    Consumed,
}

public enum Gateway
{
    zarinpal,
}

/// <summary>A payment made on the web, outside any store.</summary>
public sealed class Payment
{
    public string? paymentId { get; set; }
    public string? paymentUrl { get; set; }
    public string? app { get; set; }
    public string? sku { get; set; }
    public string? token { get; set; }
    public PaymentStatus state { get; set; }
}

public sealed class GetPendingPaymentsParams
{
    public string? userId { get; set; }
    public string? loginToken { get; set; }
    public string? app { get; set; }
}

public sealed class VerifyConsumRequestParams
{
    public string? userId { get; set; }
    public string? loginToken { get; set; }
    public string? paymentId { get; set; }
    public string? gateway { get; set; }
    public string? appPackage { get; set; }
    public string? sku { get; set; }
}

public sealed class ConsumVM
{
    public bool IsSuccess { get; set; }
    public string? Message { get; set; }
    public int CoinBefor { get; set; }
    public int CoinAfter { get; set; }
    public Payment? PaymentInfo { get; set; }
}

public sealed class PaymentRequestParams
{
    public string? userId { get; set; }
    public string? loginToken { get; set; }
    public string? gateway { get; set; }
    public string? appPackage { get; set; }
    public string? sku { get; set; }
    public string? callbackUrl { get; set; }
}

public sealed class PaymentVM
{
    public bool IsSuccess { get; set; }
    public string? Message { get; set; }
    public Payment? PaymentInfo { get; set; }
}
