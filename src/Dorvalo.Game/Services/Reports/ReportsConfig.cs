using Kestro.Configuration;

namespace Dorvalo.Game.Services.Reports;

/// <summary>Where reports go, from <c>assets/ReportsConfig.json</c>. A report without an address is not sent.</summary>
public sealed class ReportsConfig
{
    /// <summary>The notification service, with its scheme.</summary>
    public string? NotificationHost;

    /// <summary>Names this game to the notification service.</summary>
    public string AppKey = "";

    public string? LogUploadUrl;

    public static ReportsConfig Instance { get; } =
        ConfigurationAsset.Load<ReportsConfig>(nameof(ReportsConfig)) ?? new();
}
