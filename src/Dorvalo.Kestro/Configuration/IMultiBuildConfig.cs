namespace Kestro.MultiBuild;

/// <summary>The store that a build is for. The install report numbers the stores differently.</summary>
public enum PlatformType
{
    Bazaar,
    Myket,
    Sibche,
    GooglePlay,
    AppleStore,
}

public enum BuildType
{
    Local,
    Dev,
    Staging,
    Production,
}

/// <summary>What the running app reads of its build flavour.</summary>
public interface IMultiBuildConfig
{
    PlatformType GetCurrentPlatformType();

    /// <summary>The selected store's settings, or null when none is selected.</summary>
    PlatformConfig? GetCurrentConfig();
}
