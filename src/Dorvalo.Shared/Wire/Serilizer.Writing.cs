using System.Diagnostics.CodeAnalysis;
using Dorvalo.Shared.Wire;
using Newtonsoft.Json.Linq;

namespace QelStandalone.Core.ClientMessage;

public partial class Serilizer
{
    /// <param name="refrenceBaseType">The declared type: that of the field or the list in which the data sits.</param>
    [return: NotNullIfNotNull(nameof(data))]
    public JToken? serilizerAll(object? data, Type refrenceBaseType)
    {
        if (data == null)
            return null;
        if (refrenceBaseType == typeof(string))
            return new JValue((string)data);

        var type = data.GetType();
        if (serilizerMap.TryGetValue(type, out var writer))
            return writer(this, data);
        if (type.IsPrimitive || data is DateTime)
            return new JValue(data);
        if (data is Enum)
            return new JValue(Convert.ToInt64(data));

        using var level = Level.Enter();
        var shape = WireShape.Of(type);
        if (shape.Definition != null && serilizerGenericMap.TryGetValue(shape.Definition, out writer))
            return writer(this, data);
        if (refrenceBaseType.IsArray)
            return Tagged(data, WriteArray((Array)data, refrenceBaseType.GetElementType()!));
        return refrenceBaseType.IsClass ? Tagged(data, WriteFields(data, shape)) : JToken.FromObject(data);
    }

    /// <summary>The fields of one object, without the wrapper. Those that hold null are left out.</summary>
    [return: NotNullIfNotNull(nameof(thiz))]
    public JObject? serilizeChild(object? thiz) =>
        thiz == null ? null
        : serilizerMap.TryGetValue(thiz.GetType(), out var writer) ? (JObject)writer(this, thiz)
        : WriteFields(thiz, WireShape.Of(thiz.GetType()));

    static JObject Tagged(object data, JToken value) =>
        new() { { TypeKey, WireShape.Of(data.GetType()).Tag }, { ValueKey, value } };

    JObject WriteFields(object data, WireShape shape)
    {
        var fields = new JObject();
        foreach (var field in shape.Fields)
        {
            if (field.IsWrittenFor(tag) && field.Info.GetValue(data) is { } value)
                fields.Add(field.Name, serilizerAll(value, field.Info.FieldType));
        }
        return fields;
    }

    JArray WriteArray(Array array, Type elementType)
    {
        var items = new JArray();
        foreach (var item in array)
            items.Add(WriteOrNull(item, elementType));
        return items;
    }

    JToken WriteOrNull(object? data, Type declared) => serilizerAll(data, declared) ?? JValue.CreateNull();
}
