using Kestro.Analytics;
using Kestro.IAP;
using Kestro.MultiBuild;

namespace Dorvalo.DI;

/// <summary>Makes the services that live as long as the process. Scene views hand them to their behaviours.</summary>
public sealed class ProjectInstaller
{
    public required MultiBuildConfig multiBuildConfig;

    public static IMultiBuildConfig BuildConfig { get; private set; } = null!;

    public static IPurchaseManager Purchases { get; private set; } = null!;

    public static IAnalyticsManager Analytics { get; private set; } = null!;

    public void InstallBindings()
    {
        BuildConfig = multiBuildConfig;

        var purchases = Stage.Host(new PurchaseManager());
        _ = purchases.Init(BuildConfig);
        Purchases = purchases;

        var analytics = Stage.Host(new AnalyticsManager());
        analytics.Init(BuildConfig);
        Analytics = analytics;
    }
}
