using Dorvalo.Platform.Storage;

namespace Dorvalo.LocalServer.Accounts;

/// <summary>Takes the place of mail and Telegram: a text file with a line for each message, the newest last.</summary>
public sealed class Outbox(string path, TimeProvider time)
{
    const int LinesKept = 100;

    public string Path => path;

    /// <param name="secret">A code or a link. It ends the line, where it is easy to copy.</param>
    public void Send(string recipient, string subject, string secret)
    {
        string[] earlier = File.Exists(path) ? File.ReadAllLines(path) : [];
        var lines = earlier.Append($"{time.GetUtcNow():u} to {recipient}, {subject}: {secret}").TakeLast(LinesKept);
        AtomicFile.WriteAllText(path, string.Join('\n', lines) + '\n');
    }
}
