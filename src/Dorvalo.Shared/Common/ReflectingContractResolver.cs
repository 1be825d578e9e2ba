using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Qel.Common;

/// <summary>
/// Reads and writes members and makes objects through reflection. The library's own resolver generates code for each
/// type instead, which is compiled when the type is first met: at the start, that is every type of the stored files
/// and the first messages. Names, order and converters are as the library's.
/// </summary>
public sealed class ReflectingContractResolver : DefaultContractResolver
{
    const BindingFlags AnyConstructor = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly JsonSerializerSettings defaults = new() { ContractResolver = new ReflectingContractResolver() };

    /// <summary>Makes this the resolver of every serializer that names none, for the rest of the process.</summary>
    public static void UseByDefault() => JsonConvert.DefaultSettings = () => defaults;

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        new ReflectionValueProvider(member);

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        var type = contract.CreatedType;
        if (
            contract.DefaultCreator != null
            && !type.IsAbstract
            && (type.IsValueType || type.GetConstructor(AnyConstructor, Type.EmptyTypes) != null)
        )
            contract.DefaultCreator = () => Activator.CreateInstance(type, nonPublic: true)!;
        return contract;
    }
}
