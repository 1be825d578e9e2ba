/*
 * Writes an object as JSON, choosing the form from both its runtime type and the declared type.
 * Write handles plain values itself and passes the rest to WriteComposite, which tries the
 * registered container writers before arrays and classes; fields and elements then come back
 * through Write. serilizerAll and serilizeChild collect that output as a tree by way of Tokens.
 * The serializer's tag selects the fields, so one object can give different JSON for the database,
 * the cluster and the client.
 */
using System.Diagnostics.CodeAnalysis;
using Dorvalo.Shared.Wire;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QelStandalone.Core.ClientMessage;

public partial class Serilizer
{
    /// <param name="refrenceBaseType">The declared type: that of the field or the list in which the data sits.</param>
    [return: NotNullIfNotNull(nameof(data))]
    public JToken? serilizerAll(object? data, Type refrenceBaseType) =>
        data == null ? null : Tokens(writer => Write(writer, data, refrenceBaseType));

    /// <summary>The fields of one object, without the wrapper. Those that hold null are left out.</summary>
    [return: NotNullIfNotNull(nameof(thiz))]
    public JObject? serilizeChild(object? thiz) =>
        thiz == null ? null
        : serilizerMap.TryGetValue(thiz.GetType(), out var writer) ? (JObject)writer(this, thiz)
        : (JObject)Tokens(tokens => WriteFields(tokens, thiz, WireShape.Of(thiz.GetType())));

    /// <summary>
    /// What <see cref="serilizerAll"/> gives, written straight into <paramref name="writer"/>: a frame's text is made
    /// without building the tree first.
    /// </summary>
    public void Write(JsonWriter writer, object data, Type refrenceBaseType)
    {
        if (refrenceBaseType == typeof(string))
        {
            writer.WriteValue((string)data);
            return;
        }

        var type = data.GetType();
        // Tested before the map, which knows exact types only: this also covers a JRaw, and it
        // writes the token without cloning it.
        if (data is JToken raw)
            raw.WriteTo(writer);
        else if (serilizerMap.TryGetValue(type, out var custom))
            custom(this, data).WriteTo(writer);
        else if (type.IsPrimitive || data is DateTime)
            writer.WriteValue(data);
        else if (data is Enum)
            writer.WriteValue(Convert.ToInt64(data));
        else
            WriteComposite(writer, data, refrenceBaseType, type);
    }

    void WriteComposite(JsonWriter writer, object data, Type declared, Type type)
    {
        // Leaving the method by any path, a throw included, lowers the thread's count again, so a
        // failed message does not use up depth for the next one.
        using var level = Level.Enter();
        var shape = WireShape.Of(type);
        // Containers must be caught before the class branch: a List is a class without public
        // fields, so its items would be lost there.
        if (shape.Definition != null && streamGenericMap.TryGetValue(shape.Definition, out var stream))
            stream(this, writer, data);
        else if (shape.Definition != null && serilizerGenericMap.TryGetValue(shape.Definition, out var generic))
            generic(this, data).WriteTo(writer);
        else if (declared.IsArray)
        {
            StartTagged(writer, data);
            // A string array of "a" and null becomes
            // {"$type":"System.String[]","value":["a",null]}.
            WriteArray(writer, (Array)data, declared.GetElementType()!);
            writer.WriteEndObject();
        }
        else if (declared.IsClass)
        {
            StartTagged(writer, data);
            WriteFields(writer, data, shape);
            writer.WriteEndObject();
        }
        else
        {
            // Structs such as decimal, and objects in fields declared as an interface, end here:
            // they get no tag, and the field marks do not apply. Read mirrors this with ToObject.
            JToken.FromObject(data).WriteTo(writer);
        }
    }

    static JToken Tokens(Action<JTokenWriter> write)
    {
        using var writer = new JTokenWriter();
        // The callback has to write one complete value, which becomes the root token.
        write(writer);
        return writer.Token!;
    }

    /// <summary>Opens the wrapper and names its value; the caller writes the value and closes the wrapper.</summary>
    static void StartTagged(JsonWriter writer, object data)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(TypeKey);
        writer.WriteValue(WireShape.Of(data.GetType()).Tag);
        writer.WritePropertyName(ValueKey);
    }

    void WriteFields(JsonWriter writer, object data, WireShape shape)
    {
        writer.WriteStartObject();
        foreach (var field in shape.Fields)
        {
            // A field that is null leaves no key at all, and the reader then keeps whatever the
            // object's constructor put there.
            if (!field.IsWrittenFor(tag) || field.Info.GetValue(data) is not { } value)
                continue;

            writer.WritePropertyName(field.Name);
            Write(writer, value, field.Info.FieldType);
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Null elements are written out, so that the others keep their index and the array its length.
    /// </summary>
    void WriteArray(JsonWriter writer, Array array, Type elementType)
    {
        writer.WriteStartArray();
        foreach (var item in array)
            WriteOrNull(writer, item, elementType);
        writer.WriteEndArray();
    }

    void WriteOrNull(JsonWriter writer, object? data, Type declared)
    {
        if (data == null)
            writer.WriteNull();
        else
            Write(writer, data, declared);
    }
}
