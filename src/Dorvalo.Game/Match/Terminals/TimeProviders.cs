using TimeProvider = Dorvalo.GameLogic.TimeProvider;

namespace Dorvalo.Game.Match.Terminals;

/// <summary>The device's own clock, for matches that are played on it alone.</summary>
public class DeviceTimeProvider : TimeProvider
{
    /// <summary>Milliseconds since 1970.</summary>
    public static long Now => Clock.UtcNow.ToTimeStampMilliseconds();

    public long getTime() => Now;

    public long getOfsset() => 0;
}

/// <summary>The game server's clock, as far as the terminal has measured it.</summary>
public class ServerTimeProvider : TimeProvider
{
    /// <summary>Milliseconds by which the server is ahead of the device.</summary>
    public long client_delay_from_server;

    public long getTime() => DeviceTimeProvider.Now + client_delay_from_server;

    public long getOfsset() => client_delay_from_server;
}

/// <summary>The device's clock with an offset that it keeps but does not apply.</summary>
public class TutorialTimeProvider : TimeProvider
{
    public long offset;

    public long getTime() => DeviceTimeProvider.Now;

    public long getOfsset() => throw new NotImplementedException($"Use {nameof(getOffset)}.");

    public long getOffset() => offset;
}
