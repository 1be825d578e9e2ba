using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QelStandalone.Core.ClientMessage;

public partial class Serilizer
{
    /// <summary>Lets a generic class derived from <see cref="List{T}"/> travel like an ordinary list.</summary>
    public static void RegisterList(Type definition) => Register(definition, WriteList, ReadList);

    public static void RegisterGenericIEnumerable()
    {
        RegisterList(typeof(IEnumerable<>));
        constructor[typeof(IEnumerable<>)] = (_, type) => NewListFor(type);
    }

    public static void RegisterGenericHashSet() => Register(typeof(HashSet<>), WriteList, ReadSet);

    /// <summary>A dictionary travels as a list of tagged pairs, which lets its keys be of any type.</summary>
    public static void RegisterGenericMap()
    {
        Register(typeof(KeyValuePair<,>), WritePair, ReadPair);
        constructor[typeof(KeyValuePair<,>)] = (_, _) => null;
        Register(typeof(Dictionary<,>), WriteList, ReadDictionary);
    }

    static void Register(Type definition, Writer writer, GenericReader reader)
    {
        serilizerGenericMap[definition] = writer;
        deserilizerGenericMap[definition] = reader;
    }

    static object? NewListFor(Type container) =>
        Activator.CreateInstance(typeof(List<>).MakeGenericType(container.GenericTypeArguments));

    static JToken WriteList(Serilizer serializer, object data)
    {
        var items = new JArray();
        foreach (var item in (IEnumerable)data)
        {
            if (item == null)
                throw new JsonSerializationException($"A {data.GetType()} holds null, which cannot be written.");
            items.Add(serializer.serilizerAll(item, item.GetType()));
        }
        return Tagged(data, items);
    }

    static JToken WritePair(Serilizer serializer, object data)
    {
        return Tagged(data, new JArray { Half("Key"), Half("Value") });

        JToken Half(string name)
        {
            var property = data.GetType().GetProperty(name)!;
            return serializer.WriteOrNull(property.GetValue(data), property.PropertyType);
        }
    }

    static object? ReadList(Serilizer serializer, JToken data, object? instance, Type type)
    {
        var list = (IList)instance!;
        var elementType = type.GenericTypeArguments[0];
        foreach (var item in ItemsOf(data))
            list.Add(serializer.deserilizerAll(item, elementType));
        return list;
    }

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
            dictionary.Add(key!, value);
        }
        return dictionary;
    }

    (object? Key, object? Value) ReadHalves(JToken pair, Type[] types)
    {
        var halves = ItemsOf(pair);
        return (ReadOrNull(halves[0], types[0]), ReadOrNull(halves[1], types[1]));
    }
}
