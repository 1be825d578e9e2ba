/*
 * Builds object graphs by reflection, filled with values from a seeded random source. Record
 * creates an object and asks Value for each public instance field; Value makes simple values
 * itself and hands arrays, collections and nested records to helpers that call back into it. The
 * nesting count passed along ends this recursion for types that contain themselves. All draws come
 * from one Random, so the same seed gives the same values only if records are requested in the
 * same order.
 */
using System.Collections;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Dorvalo.Shared.Tests.Support;

/// <summary>Makes records whose every public field holds a value of its kind, so that a field lost on the way shows.</summary>
public sealed class Filler(int seed)
{
    /// <summary>
    /// Limits arrays, collections and records, not simple values. A list of records uses two
    /// levels, one for the item and one for its fields.
    /// </summary>
    const int MaxNesting = 6;

    readonly Random random = new(seed);

    /// <summary>The messages and entities: what a peer may send, and every record that those hold.</summary>
    public static IEnumerable<Type> WireRecords() =>
        typeof(SerilizableObject)
            .Assembly.GetExportedTypes()
            .Where(type =>
                type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
                && (type.IsSubclassOf(typeof(SerilizableObject)) || type.Namespace == "Dorvalo.Entity")
                && !type.IsSubclassOf(typeof(Attribute))
                && type.GetConstructor(Type.EmptyTypes) != null
            )
            .OrderBy(type => type.FullName);

    /// <summary>
    /// A field for which Value returns null keeps what the constructor gave it.
    /// </summary>
    public object Record(Type type, int nesting = 0)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (Value(field.FieldType, nesting + 1) is { } value)
                field.SetValue(record, value);
        }
        return record;
    }

    object? Value(Type type, int nesting)
    {
        // Unwrapped so that an int? is filled like an int instead of being left null.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Text outside ASCII shows up an encoding that loses characters.
        if (type == typeof(string))
            return $"«{random.Next(1000)}» نام";
        if (type == typeof(bool))
            return random.Next(2) == 0;
        if (type == typeof(int))
            return random.Next(-5, 100_000);
        if (type == typeof(long))
            return random.NextInt64(-5, long.MaxValue);
        if (type == typeof(ulong))
            return (ulong)random.NextInt64();
        // Quarters, like the eighths below, are exact in binary, so a round trip can be compared
        // without tolerance.
        if (type == typeof(float))
            return random.Next(100) / 4f;
        if (type == typeof(double))
            return random.Next(100) / 8d;
        if (type == typeof(DateTime))
            return new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc).AddSeconds(random.Next(1_000_000));
        if (type.IsEnum)
            return Enum.GetValues(type).Cast<object>().OrderBy(_ => random.Next()).FirstOrDefault();
        if (type.IsAssignableTo(typeof(JToken)))
            return type == typeof(JValue) ? new JValue(random.Next(10)) : new JObject { ["n"] = random.Next(10) };
        // Must come after the simple types, so that the deepest records still get their plain
        // fields.
        if (nesting > MaxNesting)
            return null;
        if (type.IsArray)
            return Array(type.GetElementType()!, nesting);
        // A generic type that Collection does not know gives null and falls through to be tried as
        // a plain record.
        if (type.IsGenericType && Collection(type, nesting) is { } collection)
            return collection;
        return type.IsClass && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null
            ? Record(type, nesting)
            : null;
    }

    Array Array(Type element, int nesting)
    {
        var items = Items(element, nesting);
        // The method's own name hides the type in this expression, hence the full name.
        var array = System.Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return array;
    }

    object? Collection(Type type, int nesting)
    {
        var arguments = type.GenericTypeArguments;
        if (type.IsAssignableTo(typeof(IDictionary)))
        {
            var map = (IDictionary)Activator.CreateInstance(type)!;
            foreach (var key in Items(arguments[0], nesting).Distinct())
                map[key] = Value(arguments[1], nesting + 1);
            return map;
        }
        // A set has no untyped Add, and the constructor is chosen at run time by the argument's
        // type, so the items must first go into a list of the exact element type.
        if (type.GetGenericTypeDefinition() == typeof(HashSet<>))
            return Activator.CreateInstance(type, Typed(arguments[0], Items(arguments[0], nesting).Distinct()));
        if (type.IsAssignableTo(typeof(IList)) && type.GetConstructor(Type.EmptyTypes) != null)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            Items(arguments[0], nesting).ForEach(item => list.Add(item));
            return list;
        }
        return null;
    }

    /// <summary>
    /// Draws one to three items and drops nulls, so the result can be empty: a list of records at
    /// level 6 asks for items at level 7 and gets none, while a list of ints there is still filled.
    /// </summary>
    List<object> Items(Type element, int nesting) =>
        [.. Enumerable.Range(0, random.Next(1, 4)).Select(_ => Value(element, nesting + 1)).OfType<object>()];

    static IList Typed(Type element, IEnumerable<object> items)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var item in items)
            list.Add(item);
        return list;
    }
}
