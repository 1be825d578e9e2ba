namespace Kestro.NetworkAdapter.Entities;

public enum ButtonBehaviour
{
    DoNothing,
    ForceUpdate,
    MinorUpdate,
    OpenUrl,
    GoToShop,
    GoToMenu,
    GoToMatch,
}

public enum AppTheme
{
    None,
    Noruz,
    HafteNiruyeEntezami,
}

public sealed class GameInitParams
{
    public string? Platform { get; set; }
    public string? App { get; set; }
    public string? Uuid { get; set; }
    public string? UserId { get; set; }
    public string? ClientVersionString { get; set; }
    public int ClientVersionNum { get; set; }
    public int? CatalogVersion { get; set; }
    public int? TrophyLevelVersion { get; set; }
    public int? XpLevelVersion { get; set; }
    public string? Language { get; set; }
}

public sealed class GameInitDataVm
{
    public CatalogPackageVm? Catalog { get; set; }
    public UserDto? User { get; set; }
    public AppConfigDto? Config { get; set; }
    public List<FreeCoinsDto>? FreeCoins { get; set; }
}

public sealed class AppConfigDto
{
    public int ID { get; set; }
    public string? Data { get; set; }
    public int Version { get; set; }
    public int? SegmentID { get; set; }
}

public sealed class Button
{
    public string? Data { get; set; }
    public string? Title { get; set; }
    public ButtonBehaviour Behaviour { get; set; }
}

public sealed class NetworkConfig
{
    public string? UUId { get; set; }
    public string? UdpRoomAddress { get; set; }
    public string? BaseApiAddress { get; set; }
    public string? GameCenterBaseUrl { get; set; }
}
