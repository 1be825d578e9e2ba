using System.Collections;
using System.Globalization;

namespace Dorvalo.Engine.Routines;

public static partial class Utils
{
    // The conversions go by the calendar reading and ignore the kind: pass UTC to get Unix time.
    static readonly DateTime epoch = new(1970, 1, 1);

    public static DateTime TimeStampToDateTime(long sec) => epoch + TimeSpan.FromSeconds(sec);

    public static DateTime TimeStampMillisecondsToDateTime(long ms) => epoch + TimeSpan.FromMilliseconds(ms);

    public static long ToTimeStamp(this DateTime dt) => (dt - epoch).Ticks / TimeSpan.TicksPerSecond;

    public static long ToTimeStampMilliseconds(this DateTime dt) => (dt - epoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The span as a time of day: it wraps after a day, and a negative one reads as midnight.</summary>
    public static string ToFormattedString(this TimeSpan ts, string format) =>
        new DateTime(Math.Clamp(ts.Ticks, 0, DateTime.MaxValue.Ticks)).ToString(format, CultureInfo.InvariantCulture);

    public static void UpdateValue(IDictionary dct, object key, object? val) => dct[key] = val;

    public static object? Get(IDictionary dct, object key, object? defaultValue) =>
        dct.Contains(key) ? dct[key] : defaultValue;

    /// <summary>Marks a point with a cross in debug builds. Lengths are world units; a duration needs a colour.</summary>
    public static void DebugDrawX(Vector2 point, Color? color = null, float? duration = null, float len = 0.1f)
    {
        var seconds = color == null ? 0 : duration ?? 0;
        DebugLines.Draw(point + new Vector2(-len, len), point + new Vector2(len, -len), color ?? Color.White, seconds);
        DebugLines.Draw(point + new Vector2(len, len), point + new Vector2(-len, -len), color ?? Color.White, seconds);
    }
}
