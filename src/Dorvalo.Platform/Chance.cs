namespace Dorvalo.Platform;

/// <summary>The game's random source. Main thread only, and not for secrets.</summary>
public static class Chance
{
    public static Random Source => Machine.Current.Random;

    /// <summary>A source of its own for one owner, seeded from this one. Safe to call from any thread.</summary>
    public static Random NewSource()
    {
        lock (Source)
            return new(Source.Next());
    }

    /// <summary>From 0 up to 1.</summary>
    public static float Fraction() => Source.NextSingle();

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Between(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Between(float min, float max) => min + (max - min) * Fraction();

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];
}
