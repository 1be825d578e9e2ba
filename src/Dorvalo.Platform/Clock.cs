namespace Dorvalo.Platform;

/// <summary>The device's clock. Nothing above this project reads the time any other way.</summary>
public static class Clock
{
    /// <summary>For timers and time-outs that take a time provider.</summary>
    public static TimeProvider Source => Machine.Current.Time;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    public static DateTime Now => DateTime.SpecifyKind(Source.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>Seconds from an arbitrary origin; unlike the calendar it never jumps.</summary>
    public static double Seconds => (double)Source.GetTimestamp() / Source.TimestampFrequency;

    public static Task Delay(TimeSpan time, CancellationToken cancellation = default) =>
        Task.Delay(time, Source, cancellation);
}
