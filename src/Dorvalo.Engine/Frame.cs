namespace Dorvalo.Engine;

/// <summary>The game clock. It advances by one fixed step a frame, whatever the monitor does.</summary>
public static class Frame
{
    /// <summary>Seconds a step.</summary>
    public const float Delta = 1f / Stage.StepsPerSecond;

    /// <summary>Steps since the start.</summary>
    public static long Count { get; internal set; }

    /// <summary>Game seconds since the start.</summary>
    public static double Time => (double)Count / Stage.StepsPerSecond;

    /// <summary>Game seconds since an earlier <see cref="Count"/>, free of accumulated rounding.</summary>
    public static float Since(long count) => (float)(Count - count) / Stage.StepsPerSecond;
}
