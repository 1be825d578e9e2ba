using QelStandalone.Core.ClientMessage;

namespace Dorvalo.Shared.Wire;

/// <summary>
/// The only types that a peer can name in a tag: the messages, the entities, whatever their fields hold and the
/// classes derived from those. A tag is never handed to the runtime's type lookup.
/// </summary>
static class WireTypes
{
    static readonly Dictionary<string, Type> byTag = Collect();

    public static Type? Find(string tag) => byTag.GetValueOrDefault(tag);

    static Dictionary<string, Type> Collect()
    {
        var assembly = typeof(SerilizableObject).Assembly;
        var records = assembly
            .GetExportedTypes()
            .Where(type =>
                type is { IsClass: true, ContainsGenericParameters: false } && !type.IsSubclassOf(typeof(Attribute))
            )
            .ToArray();
        var derived = records.ToLookup(type => type.BaseType);
        var found = new Dictionary<string, Type>();

        Visit(typeof(SerilizableObject));
        foreach (var entity in records.Where(type => type.Namespace == "Dorvalo.Entity" && !type.IsAbstract))
            Visit(entity);
        return found;

        void Visit(Type type)
        {
            var isRecord = type.IsClass && type.Assembly == assembly;
            if (!(isRecord || type.IsArray || type.IsGenericType) || !found.TryAdd(WireShape.Of(type).Tag, type))
                return;

            var contents = type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments;
            var fields = WireShape.Of(type).Fields.Select(field => field.Info.FieldType);
            foreach (var next in contents.Concat(fields).Concat(derived[type]))
                Visit(next);
        }
    }
}
