namespace Dorvalo.Platform;

/// <summary>
/// Everything outside the game: time, randomness, storage, sound and the device. The program installs one before the
/// first frame. Until then the defaults serve, which keep their state in memory and touch nothing.
/// </summary>
public sealed class Machine
{
    public static Machine Current { get; set; } = new();

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Used on the main thread only, so a seeded one makes a run repeat.</summary>
    public Random Random { get; init; } = new();

    public IKeyValueStore Settings { get; init; } = new MemoryStore();

    /// <summary>A store that is encrypted at rest.</summary>
    public IKeyValueStore Secrets { get; init; } = new MemoryStore();

    public IDevice Device { get; init; } = new DetachedDevice();

    public ISpeaker Speaker { get; init; } = new SilentSpeaker();
}
