using Dorvalo.Platform.Storage;

namespace Dorvalo.LocalServer;

/// <param name="Folder">Where the state file and the outbox are kept.</param>
public sealed record ServerOptions(string Folder)
{
    public const int DefaultPort = 47615;

    /// <summary>The one server that every game window of this user shares.</summary>
    public static ServerOptions Default => new(Path.Combine(DataFolder.Root, "server"));

    /// <summary>The port on 127.0.0.1; 0 takes any free one.</summary>
    public int Port { get; init; } = DefaultPort;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes dice, bots and guest names repeat. Secrets never do.</summary>
    public int? Seed { get; init; }

    /// <summary>Older clients are told to update.</summary>
    public string MinClientVersion { get; init; } = "1.0.0";
}
