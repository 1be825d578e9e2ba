namespace Kestro.NetworkAdapter.Entities;

public sealed class WofConsumeResult
{
    public UserWof? NextWOF { get; set; }
    public int CoinsBefor { get; set; }
    public int CoinsAfter { get; set; }
}

public sealed class FreeCoinConsumResult
{
    public bool IsSuccess { get; set; }
    public string? Message { get; set; }
    public int CoinBefor { get; set; }
    public int CoinAfter { get; set; }
}

public sealed class CodeConsumedResult
{
    public bool IsSuccess { get; set; }
    public int BeforCoin { get; set; }
    public int AfterCoin { get; set; }
    public string? Message { get; set; }
    public List<int>? OwnedItems { get; set; }
}

public sealed class UserNameChangeResult
{
    public bool IsSuccess { get; set; }
    public string? Message { get; set; }
    public string? OldName { get; set; }
    public string? NewName { get; set; }
}

public sealed class ChangeEmailOrPhoneResult
{
    public bool IsSuccess { get; set; }
    public int BeforCoin { get; set; }
    public int AfterCoin { get; set; }
    public string? Message { get; set; }
}
