using System.Text;

namespace Dorvalo.Platform.Storage;

/// <summary>Keeps the log's latest lines: a full file becomes "name.old", in place of the one before it.</summary>
/// <param name="maxBytes">The size that neither of the two files exceeds.</param>
public sealed class LogFile(string path, int maxBytes = 2_000_000) : IDisposable
{
    readonly Lock gate = new();
    FileStream? stream;
    bool closed;

    public void Write(LogEntry entry)
    {
        var text = entry.Exception?.ToString() ?? entry.Message;

        // A character takes three bytes at most, so any one entry fits a file.
        var kept = text.AsSpan(0, Math.Min(text.Length, maxBytes / 8));
        var line = Encoding.UTF8.GetBytes($"{Clock.Now:yyyy-MM-dd HH:mm:ss.fff} {entry.Severity, -7} {kept}\n");

        lock (gate)
        {
            if (closed)
                return;
            try
            {
                Append(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk loses the line, never the game; and there is nowhere left to report it.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            stream?.Dispose();
        }
    }

    void Append(byte[] line)
    {
        stream ??= Open();
        if (stream.Position + line.Length > maxBytes)
        {
            stream.Dispose();
            stream = null;
            File.Move(path, path + ".old", overwrite: true);
            stream = Open();
        }
        stream.Write(line);
    }

    // Unbuffered, so that the last lines before a crash are there.
    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
}
