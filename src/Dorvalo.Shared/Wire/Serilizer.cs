using System.Collections.Concurrent;
using System.Reflection;
using Dorvalo.Shared.Wire;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QelStandalone.Core.ClientMessage;

/// <summary>
/// Turns messages into JSON and back by their public fields. Whatever is not a plain value is wrapped as
/// <c>{"$type": full type name, "value": ...}</c>, so that the reader rebuilds the exact class. Any thread may use it.
/// </summary>
public partial class Serilizer(SerilizingIgnoreTag tag)
{
    const string TypeKey = "$type";
    const string ValueKey = "value";

    public static readonly Serilizer ClusterSerilizer = new(SerilizingIgnoreTag.CLUSTER);
    public static readonly Serilizer ClientSerilizer = new(SerilizingIgnoreTag.CLIENT);
    public static readonly Serilizer DbSerilizer = new(SerilizingIgnoreTag.DATABASE);

    /// <summary>Writers by exact runtime type.</summary>
    public static readonly ConcurrentDictionary<Type, Writer> serilizerMap = new();

    /// <summary>Readers by declared type.</summary>
    public static readonly ConcurrentDictionary<Type, Reader> deserilizerMap = new();

    /// <summary>Writers by generic type definition.</summary>
    public static readonly ConcurrentDictionary<Type, Writer> serilizerGenericMap = new();

    /// <summary>Readers by generic type definition.</summary>
    public static readonly ConcurrentDictionary<Type, GenericReader> deserilizerGenericMap = new();

    /// <summary>By generic type definition: makes the instance for its reader, where a constructor will not do.</summary>
    public static readonly ConcurrentDictionary<Type, Maker> constructor = new();

    [ThreadStatic]
    static int depth;

    public readonly SerilizingIgnoreTag tag = tag;

    static Serilizer()
    {
        RegisterGenericIEnumerable();
        RegisterGenericHashSet();
        RegisterList(typeof(List<>));
        RegisterRawJson();
        RegisterGenericMap();
    }

    public delegate JToken Writer(Serilizer serializer, object data);
    public delegate object? Reader(Serilizer serializer, JToken data);
    public delegate object? GenericReader(Serilizer serializer, JToken data, object? instance, Type type);
    public delegate object? Maker(Serilizer serializer, Type type);

    public interface IMyPair
    {
        object? getKey();

        object? getValue();
    }

    /// <summary>The name under which a field travels.</summary>
    public static string getName(Type c, FieldInfo f) => f.Name;

    static void RegisterRawJson()
    {
        foreach (var type in (Type[])[typeof(JObject), typeof(JArray), typeof(JValue), typeof(JToken)])
        {
            // A token can have one parent only, and two threads may be writing the same record.
            serilizerMap[type] = (_, data) => ((JToken)data).DeepClone();
            deserilizerMap[type] = (_, data) => data;
        }
    }

    public class MyPair<K, V> : IMyPair
    {
        public K? Key;
        public V? Value;

        public object? getKey() => Key;

        public object? getValue() => Value;
    }

    /// <summary>One level of nesting, so that a cycle or a hostile message is an error and not a stack overflow.</summary>
    readonly ref struct Level : IDisposable
    {
        public static Level Enter()
        {
            if (depth >= WireJson.MaxDepth)
                throw new JsonSerializationException($"Nested more than {WireJson.MaxDepth} levels deep.");

            depth++;
            return default;
        }

        public void Dispose() => depth--;
    }
}
