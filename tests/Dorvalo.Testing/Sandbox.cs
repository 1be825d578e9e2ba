using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Dorvalo.Testing;

/// <summary>
/// Runs a test body against a fresh copy of every Dorvalo assembly. The game's services are process-wide statics, and
/// this way each scenario has its own, side by side with the others and without reset hooks in the product.
/// </summary>
/// <remarks>
/// What a body captures is carried over: framework values (numbers, texts, tasks, clocks) are shared with the caller,
/// and plain objects of Dorvalo types are copied field by field. Collections of such objects cannot cross.
/// </remarks>
public static class Sandbox
{
    public static void Run(Action body) => Invoke(body);

    public static Task RunAsync(Func<Task> body) => (Task)Invoke(body)!;

    /// <summary>Calls the body's twin in a new load context, passing it the arguments' twins.</summary>
    internal static object? Invoke(Delegate body, params object?[] arguments)
    {
        var copy = new Copy();
        var twin = (Delegate)copy.Translate(body)!;
        try
        {
            return twin.DynamicInvoke([.. arguments.Select(copy.Translate)]);
        }
        catch (TargetInvocationException e)
        {
            ExceptionDispatchInfo.Throw(e.InnerException!);
            throw;
        }
    }

    sealed class Copy() : AssemblyLoadContext("sandbox")
    {
        const BindingFlags Members =
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);

        protected override Assembly? Load(AssemblyName name) =>
            IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

        public object? Translate(object? value) =>
            value switch
            {
                null => null,
                _ when twins.TryGetValue(value, out var twin) => twin,
                Delegate callback when IsOurs(callback.Method.DeclaringType!) => TranslateDelegate(callback),
                _ when !IsOurs(value.GetType()) => value,
                Enum => Enum.ToObject(Translate(value.GetType()), value),
                _ => TranslateFields(value),
            };

        static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Dorvalo.", StringComparison.Ordinal);

        static bool IsOurs(Type type) => IsOurs(type.Assembly.GetName());

        Type Translate(Type type) =>
            Type.GetType(type.AssemblyQualifiedName!, LoadFromAssemblyName, typeResolver: null, throwOnError: true)!;

        Delegate TranslateDelegate(Delegate callback)
        {
            var method = Translate(callback.Method.DeclaringType!)
                .GetMethods(Members)
                .First(candidate => candidate.MetadataToken == callback.Method.MetadataToken);
            return method.CreateDelegate(Translate(callback.GetType()), Translate(callback.Target));
        }

        object TranslateFields(object value)
        {
            var twin = twins[value] = RuntimeHelpers.GetUninitializedObject(Translate(value.GetType()));
            foreach (var field in value.GetType().GetFields(Members & ~BindingFlags.Static))
                twin.GetType().GetField(field.Name, Members)!.SetValue(twin, Translate(field.GetValue(value)));
            return twin;
        }
    }
}
