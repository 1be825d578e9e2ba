/*
 * Plain data carriers for a player's profile, wheel of fortune, rating and acquisition source,
 * with no logic of their own. UserDto holds the wheel and the rating as nested objects that may be
 * null, while its two lists start out empty.
 */
namespace Kestro.NetworkAdapter.Entities;

public enum RateUsResult
{
    Never,
    Ok,
    Cancel,
}

public sealed class UserDto
{
    public string? UserID { get; set; }
    public string? Name { get; set; } = "";
    public string? Email { get; set; } = "";
    public string? Phone { get; set; }
    public int? SegmentID { get; set; }
    public int? NameChanges { get; set; }
    public UserWof? Wof { get; set; }
    public List<string> UserReferees { get; set; } = [];
    public List<int> UserFreeCoins { get; set; } = [];
    public UserRateUs? RateUs { get; set; }
}

/// <summary>The user's wheel of fortune.</summary>
public sealed class UserWof
{
    public DateTime NextAvailableTime { get; set; }
    public double HoursToActivate { get; set; }
    public int Prize { get; set; }
    public bool IsPremium { get; set; }
    public int? PremiumPackageId { get; set; }
    public List<WofItem>? Items { get; set; }
    public int Counts { get; set; }
}

public sealed class WofItem
{
    public int Prize { get; set; }
    public int ChancePercentage { get; set; }
}

/// <summary>
/// The body that ApiServices.SetRateUsAsync posts; a new one starts as Never with zero stars,
/// because Never is the enum's zero value.
/// </summary>
public sealed class UserRateUs
{
    public RateUsResult RateUsResult { get; set; }
    public int StarCount { get; set; }
}

public sealed class UserExtraInfo
{
    public int AvatarIndex { get; set; }
    public string? DisplayName { get; set; }
}

/// <summary>
/// Not the type that ApiServices.SetCampaignStatus takes: that one is Kestro.TrackerData, in
/// another namespace.
/// </summary>
public sealed class TrackerData
{
    public string? AcquisitionSource { get; set; }
    public string? AcquisitionCampaign { get; set; }
    public string? AcquisitionAdSet { get; set; }
}
