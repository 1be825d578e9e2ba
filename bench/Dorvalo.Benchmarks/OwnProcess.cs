using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using Dorvalo.Desktop;

namespace Dorvalo.Benchmarks;

/// <summary>
/// Takes a measurement in a fresh process. The game's services are process-wide, and launch time and memory only mean
/// something from a cold start.
/// </summary>
static class OwnProcess
{
    public const string Option = "--measure";

    /// <param name="measure">A static method, not a lambda. Its result travels as JSON.</param>
    public static T Run<T>(Func<T> measure)
    {
        var method = measure.Method;
        if (!method.IsStatic)
            throw new ArgumentException("Only a static method can be named to another process.", nameof(measure));

        var program = Path.Combine(
            AppContext.BaseDirectory,
            "Dorvalo.Benchmarks" + (OperatingSystem.IsWindows() ? ".exe" : "")
        );
        using var process = Process.Start(
            new ProcessStartInfo(program, [Option, method.DeclaringType!.FullName!, method.Name])
            {
                RedirectStandardOutput = true,
            }
        )!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();

        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<T>(output.TrimEnd().Split('\n')[^1])!
            : throw new MeasurementException(
                $"{method.DeclaringType.Name}.{method.Name} ended with code {process.ExitCode}."
            );
    }

    /// <summary>The other end of <see cref="Run"/>.</summary>
    public static int Serve(string type, string method)
    {
        const BindingFlags Call =
            BindingFlags.InvokeMethod
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DoNotWrapExceptions;
        try
        {
            var result = Type.GetType(type, throwOnError: true)!.InvokeMember(method, Call, null, null, []);
            Console.WriteLine(JsonSerializer.Serialize(result));
            return 0;
        }
        catch (Exception e) when (e is LaunchException or MeasurementException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
