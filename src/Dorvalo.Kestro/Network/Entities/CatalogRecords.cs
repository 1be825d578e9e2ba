namespace Kestro.NetworkAdapter.Entities;

public enum PackageTypes
{
    Coin,
    Card,
    Avatar,
    Sigil,
    Belonging,
}

public enum FreeCoinType
{
    Referral,
    Instagram,
    Wof,
    GiftCode,
    EnterReferral,
}

public enum EntryMetaTypes
{
    Xp,
    Trophy,
    Level,
}

public sealed class CatalogPackageVm
{
    public CatalogDto? Catalog { get; set; }
    public List<PackageDto> Packages { get; set; } = [];
}

public sealed class CatalogDto
{
    public int ID { get; set; }
    public string? Name { get; set; }
    public int Version { get; set; }
    public int ReferralPrize { get; set; }
    public int? SegmentID { get; set; }
    public string? View { get; set; }
    public bool Active { get; set; }
}

/// <summary>Something on sale. A store purchase finds its package by <see cref="SKU"/>.</summary>
public sealed class PackageDto
{
    public int ID { get; set; }
    public int CatalogID { get; set; }
    public int? DisplayIndex { get; set; }
    public PackageTypes Type { get; set; }
    public string? SKU { get; set; }
    public int Amount { get; set; }
    public int Toman { get; set; }
    public int Cents { get; set; }
    public bool Active { get; set; }
    public string? Extra { get; set; }
    public DateTime? ExtraExpiry { get; set; }
    public string? View { get; set; }
    public PackageView? ViewObject { get; set; }
    public int? PromotionPackID { get; set; }
    public int? CoinsForUnlock { get; set; }
    public int? ExtraCoin { get; set; }
}

public sealed class PackageView
{
    public string? Icon { get; set; }
    public string? Name { get; set; }
}

public sealed class FreeCoinsDto
{
    public int ID { get; set; }
    public FreeCoinType Type { get; set; }
    public string? Title { get; set; }
    public string? Message { get; set; }
    public string? Data { get; set; }
    public string? Icon { get; set; }
    public int? Coins { get; set; }
    public bool IsActive { get; set; }
    public int? SegmetnID { get; set; }
}

public sealed class EntryMetaVm
{
    public EntryMetaTypes Type { get; set; }
    public int Value { get; set; }
}

public struct RoomViewOptions
{
    public string? TableIconId { get; set; }
    public string? CoinPackIconId { get; set; }
}
