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

    public bool HasQuit { get; private set; }

    public void Open(Uri address) => Opened.Add(address);

    public void Quit() => HasQuit = true;
}
