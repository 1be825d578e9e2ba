using System.Collections.Concurrent;
using System.Reflection;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.Shared.Wire;

/// <summary>What the serializer needs to know of a type, worked out once.</summary>
sealed class WireShape
{
    static readonly ConcurrentDictionary<Type, WireShape> shapes = new();

    WireShape(Type type)
    {
        Type = type;
        Tag = type.ToString();
        Definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        var onlyMarked = type.IsDefined(typeof(SetDefultIgnore), inherit: true);
        Fields = [.. PublicFields(type).Select(field => new Field(field, onlyMarked))];
    }

    public Type Type { get; }

    /// <summary>The full name, with "+" before a nested class and type arguments in brackets.</summary>
    public string Tag { get; }

    /// <summary>The generic type definition, or null.</summary>
    public Type? Definition { get; }

    /// <summary>In wire order: the class's own fields as declared, then those of each base class in turn.</summary>
    public Field[] Fields { get; }

    public static WireShape Of(Type type) => shapes.GetOrAdd(type, static type => new(type));

    static IEnumerable<FieldInfo> PublicFields(Type? type) =>
        type == null
            ? []
            : type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(field => field.MetadataToken)
                .Concat(PublicFields(type.BaseType));

    public sealed class Field(FieldInfo info, bool onlyMarked)
    {
        readonly NotIgnore? kept = info.GetCustomAttribute<NotIgnore>();
        readonly Ignore? ignored = info.GetCustomAttribute<Ignore>();

        public FieldInfo Info => info;

        public string Name { get; } = Serilizer.getName(info.DeclaringType!, info);

        public bool IsRead => ignored == null && (!onlyMarked || kept != null);

        public bool IsWrittenFor(SerilizingIgnoreTag tag) =>
            onlyMarked ? kept?.tags[(int)tag] == true : ignored?.tags[(int)tag] != true;
    }
}
