using System.Globalization;
using Dorvalo.Platform.Storage;

namespace Dorvalo.LocalServer.Core;

/// <summary>
/// The one process that keeps a state folder, and the port on which it serves it. Windows whose stand-in keeps the same
/// folder find that port here; the port alone cannot tell them, as the stand-in of another folder may hold it.
/// </summary>
sealed class FolderHold : IDisposable
{
    const int BusyOnLinux = 11;
    const int BusyOnMacOS = 35;
    const int BusyOnWindows = unchecked((int)0x80070020);

    readonly FileStream hold;
    readonly string portPath;

    FolderHold(FileStream hold, string portPath) => (this.hold, this.portPath) = (hold, portPath);

    /// <exception cref="StandInElsewhereException">Another process keeps the folder.</exception>
    public static FolderHold Take(string folder)
    {
        Directory.CreateDirectory(folder);
        var portPath = Path.Combine(folder, "port");
        try
        {
            // The system lets go of the lock when the process ends, however it ends.
            var hold = new FileStream(
                Path.Combine(folder, "lock"),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );

            // A port named here before is that of a process that has ended.
            File.Delete(portPath);
            return new(hold, portPath);
        }
        catch (IOException e) when (e.HResult is BusyOnLinux or BusyOnMacOS or BusyOnWindows)
        {
            throw new StandInElsewhereException(folder, ReadPort(portPath));
        }
    }

    public void Name(int port) => AtomicFile.WriteAllText(portPath, port.ToString(CultureInfo.InvariantCulture));

    public void Dispose() => hold.Dispose();

    // Null until the keeper has its port.
    static int? ReadPort(string path)
    {
        try
        {
            return int.TryParse(File.ReadAllText(path), CultureInfo.InvariantCulture, out var port) ? port : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
