/*
 * Holds one store's build settings, as read from the JSON into MultiBuildConfig.PlatformConfigs.
 * GetDefineSymbols turns the flags and switches among them into a list of names.
 */
using Zumbrix.MultiBuild;

namespace Kestro.MultiBuild;

/// <summary>The settings of one store's build.</summary>
public sealed class PlatformConfig
{
    /// <summary>
    /// The member names become the symbols, so renaming one changes the build. Values must be
    /// separate bits, and a zero member would always count as set.
    /// </summary>
    [Flags]
    public enum Symbols
    {
        ZarinPalPayment = 2,
        TalvinGateway = 4,
    }

    /// <summary>
    /// When several entries are selected, MultiBuildConfig.CurrentConfig takes the first.
    /// </summary>
    public bool IsSelected;
    public bool buildWithAppBundle;
    public bool AutoResolveAndroid;
    public bool exportProject;
    public string? DefaultLanguage;
    public string? gameName;
    public string? companyName;

    /// <summary>The resource path of the app's icon.</summary>
    public string? icon;

    public string? packageName;

    /// <summary>The store's key for in-app billing.</summary>
    public string? StoreKey;

    public string? androidManifestPath;
    public bool showCustomSplashScreen;
    public SplashScreenConfig? SplashScreenConfig;
    public bool GameAnalyticsEnable;
    public GameAnalyticsConfigModel? gameAnalyticsConfig;
    public bool FirebaseEnable;
    public Symbols defineSymbols;
    public List<string> includeFolders = [];
    public List<string> excludeFolders = [];

    /// <summary>The compile-time symbols of this build.</summary>
    public List<string> GetDefineSymbols()
    {
        // A value of 6 yields both names, 0 yields none.
        var symbols = Enum.GetValues<Symbols>()
            .Where(flag => defineSymbols.HasFlag(flag))
            .Select(flag => flag.ToString())
            .ToList();
        if (GameAnalyticsEnable)
            symbols.Add(nameof(GameAnalyticsEnable));
        if (FirebaseEnable)
            symbols.Add(nameof(FirebaseEnable));
        return symbols;
    }
}

/// <summary>
/// GetDefineSymbols looks at GameAnalyticsEnable alone, so its symbol can be set while these keys
/// are null.
/// </summary>
public sealed class GameAnalyticsConfigModel
{
    public string? GameKey;
    public string? SecretKey;
}
