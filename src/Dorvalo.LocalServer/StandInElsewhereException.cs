namespace Dorvalo.LocalServer;

/// <summary>Another process keeps the state folder and serves it.</summary>
/// <param name="port">The port on which it does, or null when it has not got one yet.</param>
public sealed class StandInElsewhereException(string folder, int? port)
    : IOException(
        port is null
            ? $"Another process keeps the server's files in {folder}."
            : $"Another process keeps the server's files in {folder} and serves them on port {port}."
    )
{
    public int? Port { get; } = port;
}
