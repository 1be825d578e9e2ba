namespace Dorvalo.Platform;

/// <summary>The device of a process without a window: it only remembers what it was asked to do.</summary>
public sealed class DetachedDevice : IDevice
{
    public string Id { get; init; } = Guid.NewGuid().ToString("N");

    public string DataFolder
    {
        get => field ??= Directory.CreateTempSubdirectory("dorvalo-").FullName;
        init;
    }

    public bool IsOnline { get; set; } = true;

    public string Clipboard { get; set; } = "";

    public bool KeepAwake { get; set; }

    public List<Uri> Opened { get; } = [];

    /// <summary>Whether an address that is opened finds a handler.</summary>
    public bool CanOpen { get; set; } = true;

    public bool HasQuit { get; private set; }

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return CanOpen;
    }

    public void Quit() => HasQuit = true;
}
