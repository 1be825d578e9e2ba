namespace QelStandalone.Core.ClientMessage;

/// <summary>Who a serializer writes for. Fields can be kept from any of them.</summary>
public enum SerilizingIgnoreTag
{
    DATABASE = 1,
    CLUSTER = 2,
    CLIENT = 3,
}

/// <summary>Of this class and those derived from it, only the fields marked <see cref="NotIgnore"/> travel.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SetDefultIgnore : Attribute;

/// <summary>A mark for the serializers with the listed tags; for all of them when none is listed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class FieldMark(SerilizingIgnoreTag[] args) : Attribute
{
    /// <summary>Indexed by the tag's number.</summary>
    public readonly bool[] tags =
    [
        .. Enumerable.Range(0, 8).Select(tag => args is [] || args.Contains((SerilizingIgnoreTag)tag)),
    ];
}

/// <summary>Under <see cref="SetDefultIgnore"/>: the marked serializers write the field, and all of them read it.</summary>
public sealed class NotIgnore(params SerilizingIgnoreTag[] args) : FieldMark(args);

/// <summary>The marked serializers do not write the field, and none reads it.</summary>
public sealed class Ignore(params SerilizingIgnoreTag[] args) : FieldMark(args);
