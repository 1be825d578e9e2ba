/*
 * Registers how generic containers travel, keyed by generic type definition: a stream writer, a
 * tree writer made from it, and a reader. The static constructor of Serilizer runs the
 * registrations for the standard containers. The writers put a JSON array inside the tagged
 * wrapper, and the readers open it with ItemsOf and hand the items back to the serializer. Sets
 * and dictionaries share the list writer, because enumerating a dictionary yields its pairs.
 */
using System.Collections;
using System.Collections.Concurrent;
using Dorvalo.Shared.Wire;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QelStandalone.Core.ClientMessage;

public partial class Serilizer
{
    /// <summary>Writes a container straight into a JSON writer.</summary>
    public delegate void StreamWriter(Serilizer serializer, JsonWriter writer, object data);

    /// <summary>By generic type definition: the containers registered here, which are written without a tree.</summary>
    static readonly ConcurrentDictionary<Type, StreamWriter> streamGenericMap = new();

    /// <summary>Lets a generic class derived from <see cref="List{T}"/> travel like an ordinary list.</summary>
    public static void RegisterList(Type definition) => Register(definition, WriteList, ReadList);

    public static void RegisterGenericIEnumerable()
    {
        RegisterList(typeof(IEnumerable<>));
        // An interface cannot be instantiated, so a List of the same element type is filled
        // instead.
        constructor[typeof(IEnumerable<>)] = (_, type) => NewListFor(type);
    }

    public static void RegisterGenericHashSet() => Register(typeof(HashSet<>), WriteList, ReadSet);

    /// <summary>A dictionary travels as a list of tagged pairs, which lets its keys be of any type.</summary>
    public static void RegisterGenericMap()
    {
        Register(typeof(KeyValuePair<,>), WritePair, ReadPair);
        // ReadPair creates the pair once it has both halves, so nothing is made in advance.
        constructor[typeof(KeyValuePair<,>)] = (_, _) => null;
        Register(typeof(Dictionary<,>), WriteList, ReadDictionary);
    }

    static void Register(Type definition, StreamWriter writer, GenericReader reader)
    {
        streamGenericMap[definition] = writer;
        // Wraps the same stream writer, so the tree and the streamed text cannot drift apart.
        serilizerGenericMap[definition] = (serializer, data) => Tokens(tokens => writer(serializer, tokens, data));
        deserilizerGenericMap[definition] = reader;
    }

    static object? NewListFor(Type container) =>
        Activator.CreateInstance(typeof(List<>).MakeGenericType(container.GenericTypeArguments));

    static void WriteList(Serilizer serializer, JsonWriter writer, object data)
    {
        StartTagged(writer, data);
        writer.WriteStartArray();
        foreach (var item in (IEnumerable)data)
        {
            if (item == null)
                throw new JsonSerializationException($"A {data.GetType()} holds null, which cannot be written.");
            // Each item goes by its runtime type, not the list's element type, so an item of a
            // derived class keeps its own tag.
            serializer.Write(writer, item, item.GetType());
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    static void WritePair(Serilizer serializer, JsonWriter writer, object data)
    {
        StartTagged(writer, data);
        writer.WriteStartArray();
        foreach (var name in (string[])["Key", "Value"])
        {
            var property = data.GetType().GetProperty(name)!;
            serializer.WriteOrNull(writer, property.GetValue(data), property.PropertyType);
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    static object? ReadList(Serilizer serializer, JToken data, object? instance, Type type)
    {
        // The instance must implement IList, and the first type argument must be the element type;
        // a class given to RegisterList has to meet both.
        var list = (IList)instance!;
        var elementType = type.GenericTypeArguments[0];
        foreach (var item in ItemsOf(data))
            list.Add(serializer.deserilizerAll(item, elementType));
        return list;
    }

    /// <summary>
    /// A HashSet is no IList, so the items are gathered in a List and passed to the set's
    /// constructor, where duplicates collapse. The instance passed in is not used.
    /// </summary>
    static object? ReadSet(Serilizer serializer, JToken data, object? instance, Type type) =>
        Activator.CreateInstance(type, [ReadList(serializer, data, NewListFor(type), type)]);

    static object? ReadPair(Serilizer serializer, JToken data, object? instance, Type type)
    {
        var (key, value) = serializer.ReadHalves(data, type.GenericTypeArguments);
        return Activator.CreateInstance(type, key, value);
    }

    static object? ReadDictionary(Serilizer serializer, JToken data, object? instance, Type type)
    {
        var dictionary = (IDictionary)instance!;
        var types = type.GenericTypeArguments;
        foreach (var pair in ItemsOf(data))
        {
            var (key, value) = serializer.ReadHalves(pair, types);
            // Add throws on a duplicate or null key, and deserilizerAll turns that into a
            // JsonSerializationException for the whole dictionary.
            dictionary.Add(key!, value);
        }
        return dictionary;
    }

    (object? Key, object? Value) ReadHalves(JToken pair, Type[] types)
    {
        // The pair's own tag is ignored in favour of the declared types. Fewer than two items
        // throw, and further ones are not looked at.
        var halves = ItemsOf(pair);
        return (ReadOrNull(halves[0], types[0]), ReadOrNull(halves[1], types[1]));
    }
}
