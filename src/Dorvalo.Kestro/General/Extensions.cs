using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Kestro.Utils;

public static partial class Extensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? sequence) =>
        sequence == null || !sequence.Any();

    public static bool HasIndex<T>([NotNullWhen(true)] this IEnumerable<T>? sequence, int index) =>
        index >= 0 && sequence != null && index < sequence.Count();

    public static T GetRandomItem<T>(this IEnumerable<T> sequence) => Chance.Pick([.. sequence]);

    /// <summary>Shuffles anew at each enumeration.</summary>
    public static IEnumerable<T> GetRandomItems<T>(this IEnumerable<T> sequence, int count) =>
        sequence.OrderBy(_ => Chance.Source.NextInt64()).Take(count);

    /// <summary>Picks distinct positions. The seed is the clock's millisecond, so picks made together are alike.</summary>
    public static IEnumerable<T> GetUniqueRandomItems<T>(this IEnumerable<T> sequence, int count)
    {
        if (count < 1)
            throw new ArgumentException("Count must be greater than 0");

        var remaining = sequence.ToList();
        var random = new Random(Clock.Now.Millisecond);
        for (count = Math.Min(count, remaining.Count); count > 0; count--)
        {
            var index = random.Next(remaining.Count);
            yield return remaining[index];
            remaining.RemoveAt(index);
        }
    }

    /// <summary>A deep copy, by way of JSON.</summary>
    public static T Clone<T>(this T source) => JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(source))!;
}
