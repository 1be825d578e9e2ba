namespace Dorvalo.Platform;

/// <summary>The installed app and the computer around it.</summary>
public static class Device
{
    public const string AppIdentifier = "com.dorvalo.game";

    static readonly string[] openableSchemes =
    [
        "http",
        "https",
        "mailto",
        "myket",
        "instagram",
        "twitter",
        AppIdentifier,
    ];

    static IDevice Current => Machine.Current.Device;

    public static string AppVersion { get; } = typeof(Device).Assembly.GetName().Version!.ToString(3);

    public static string Id => Current.Id;

    public static string DataFolder => Current.DataFolder;

    public static bool IsOnline => Current.IsOnline;

    public static string Clipboard
    {
        get => Current.Clipboard;
        set => Current.Clipboard = value;
    }

    public static bool KeepAwake
    {
        get => Current.KeepAwake;
        set => Current.KeepAwake = value;
    }

    /// <summary>Opens an address outside the game. Addresses come from the server, so only known schemes pass.</summary>
    /// <returns>Whether the address was opened.</returns>
    public static bool OpenUrl(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && openableSchemes.Contains(uri.Scheme))
            return Current.Open(uri);

        Log.Warning($"Refused to open an address with the scheme '{uri?.Scheme}'");
        return false;
    }

    public static void Quit() => Current.Quit();
}
