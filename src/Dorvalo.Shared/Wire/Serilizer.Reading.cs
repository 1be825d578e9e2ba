using System.Globalization;
using Dorvalo.Shared.Wire;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QelStandalone.Core.ClientMessage;

public partial class Serilizer
{
    /// <summary>
    /// An object of the declared type, or of the derived one that its tag names. A bad field keeps its default and
    /// fails nothing else; only data that cannot be this type at all throws.
    /// </summary>
    /// <exception cref="JsonSerializationException">The data cannot be read as the declared type.</exception>
    public object? deserilizerAll(JToken? data, Type refrenceBaseType)
    {
        try
        {
            return Read(data, refrenceBaseType);
        }
        catch (Exception e)
            when (e
                    is ArgumentException
                        or FormatException
                        or OverflowException
                        or InvalidCastException
                        or MissingMemberException
            )
        {
            // The conversions of the JSON library report a value of the wrong kind in their own ways.
            throw new JsonSerializationException($"Expected {refrenceBaseType}: {e.Message}", e);
        }
    }

    object? Read(JToken? data, Type declared)
    {
        if (data == null)
            throw new JsonSerializationException($"Expected {declared}, found nothing.");
        if (deserilizerMap.TryGetValue(declared, out var reader))
            return reader(this, data);
        if (declared == typeof(string))
            return (string?)data;
        if (declared.IsPrimitive || declared.IsEnum)
            return data.ToObject(declared);
        if (data.Type == JTokenType.String && (declared == typeof(DateTime) || declared == typeof(DateTime?)))
            // The token's own conversion would turn a UTC date into a local one.
            return DateTime.Parse((string)data!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

        using var level = Level.Enter();
        var shape = WireShape.Of(declared);
        if (declared.IsArray)
            return ReadArray(ItemsOf(data), declared.GetElementType()!);
        if (declared.IsClass)
            return ReadObject(Expect<JObject>(data), shape);
        if (ReaderOf(shape) is not { } genericReader)
            return data.ToObject(declared);

        var instance = constructor.TryGetValue(shape.Definition!, out var make)
            ? make(this, declared)
            : Activator.CreateInstance(declared);
        return genericReader(this, data, instance, declared);
    }

    /// <summary>Fills the fields of <paramref name="res"/> that the JSON object names, and returns it.</summary>
    public object deserilizerChilds(JToken value, object res)
    {
        var fields = Expect<JObject>(value);
        foreach (var field in WireShape.Of(res.GetType()).Fields)
        {
            if (!field.IsRead || !fields.TryGetValue(field.Name, out var entry))
                continue;

            try
            {
                field.Info.SetValue(res, deserilizerAll(entry, field.Info.FieldType));
            }
            catch (Exception)
            {
                // A peer of another version may send anything here, and the rest of the message is still good.
            }
        }
        return res;
    }

    static T Expect<T>(JToken? token)
        where T : JToken =>
        token as T
        ?? throw new JsonSerializationException(
            $"Expected a {typeof(T).Name}, found {token?.Type ?? JTokenType.None}."
        );

    /// <summary>The array inside a wrapper.</summary>
    static JArray ItemsOf(JToken wrapper) => Expect<JArray>(Expect<JObject>(wrapper)[ValueKey]);

    static GenericReader? ReaderOf(WireShape shape) =>
        shape.Definition != null && deserilizerGenericMap.TryGetValue(shape.Definition, out var reader) ? reader : null;

    /// <summary>An unknown tag stands for the declared type, so that a newer server's records are still read.</summary>
    static WireShape Resolve(string? tag, WireShape declared)
    {
        if (tag == null || tag == declared.Tag || WireTypes.Find(tag) is not { } type)
            return declared;

        return type.IsAssignableTo(declared.Type)
            ? WireShape.Of(type)
            : throw new JsonSerializationException($"{type} is not a {declared.Tag}.");
    }

    object? ReadObject(JObject data, WireShape declared)
    {
        var isTagged = data.TryGetValue(TypeKey, out var typeTag);
        var shape = Resolve((string?)typeTag, declared);
        // A field declared as a class may hold an array, which has no constructor to make it with.
        if (shape.Type.IsArray)
            return ReadArray(ItemsOf(data), shape.Type.GetElementType()!);

        // Made before its reader is looked up, because a container registers itself on first use.
        var instance = Activator.CreateInstance(shape.Type)!;
        if (ReaderOf(shape) is { } reader)
            return reader(this, data, instance, shape.Type);

        return (isTagged ? data[ValueKey] : data) is { } fields ? deserilizerChilds(fields, instance) : instance;
    }

    Array ReadArray(JArray items, Type elementType)
    {
        var array = Array.CreateInstance(elementType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(ReadOrNull(items[i], elementType), i);
        return array;
    }

    /// <summary>For the places where the writer puts a JSON null: array elements and the halves of a pair.</summary>
    object? ReadOrNull(JToken data, Type declared) =>
        data.Type == JTokenType.Null && declared.IsClass ? null : deserilizerAll(data, declared);
}
