namespace Dorvalo.Platform.Storage;

/// <summary>One player's files, held by one process at a time: the log, the settings, the secrets and the device id.</summary>
public sealed class DataFolder : IDisposable
{
    public const string LogName = "game.log";

    // Not every change is followed by a save, and a process can be killed at any moment.
    static readonly TimeSpan saveInterval = TimeSpan.FromSeconds(1);

    readonly FileStream hold;
    readonly LogFile log;
    readonly ITimer saver;

    /// <summary>Makes the folder if need be, and writes the log into it from now on.</summary>
    /// <exception cref="DataFolderInUseException">Another process holds the folder.</exception>
    public DataFolder(string path)
    {
        FullPath = Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(FullPath);
        else
            Directory.CreateDirectory(
                FullPath,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );

        hold = Hold();
        log = new(PathOf(LogName));
        Log.Written += log.Write;
        DeviceId = ReadOrMakeDeviceId();
        Settings = new(PathOf("settings.json"));
        Secrets = new(PathOf("secrets.bin"), new FileCipher(PathOf("secrets.key")));
        saver = Clock.Source.CreateTimer(_ => Save(), null, saveInterval, saveInterval);
    }

    /// <summary>The game's place in the user's data area.</summary>
    public static string Root =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Dorvalo"
        );

    public string FullPath { get; }

    public string DeviceId { get; }

    public FileStore Settings { get; }

    public FileStore Secrets { get; }

    /// <summary>Each server has a folder of its own, so that none is ever sent another's credentials.</summary>
    /// <param name="server">Null for the stand-in.</param>
    public static string DefaultPath(Uri? server)
    {
        var name = server is null
            ? "local"
            : Uri.EscapeDataString($"{server.IdnHost}_{server.Port}{server.AbsolutePath.TrimEnd('/')}");
        return Path.Combine(Root, "players", name);
    }

    public void Dispose()
    {
        saver.Dispose();
        Save();
        Log.Written -= log.Write;
        log.Dispose();
        hold.Dispose();
    }

    void Save()
    {
        Secrets.Save();
        Settings.Save();
    }

    string PathOf(string name) => Path.Combine(FullPath, name);

    // The system lets go of the lock when the process ends, however it ends.
    FileStream Hold()
    {
        const int BusyOnLinux = 11;
        const int BusyOnMacOS = 35;
        const int BusyOnWindows = unchecked((int)0x80070020);
        try
        {
            return new(PathOf("lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is BusyOnLinux or BusyOnMacOS or BusyOnWindows)
        {
            throw new DataFolderInUseException(FullPath);
        }
    }

    string ReadOrMakeDeviceId()
    {
        var path = PathOf("device-id");
        if (File.Exists(path))
        {
            if (Guid.TryParse(File.ReadAllText(path), out var stored))
                return stored.ToString("N");
            AtomicFile.SetAside(path);
        }

        var id = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, id);
        return id;
    }
}
