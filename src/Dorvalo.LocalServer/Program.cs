/*
 * Runs the server from the command line until SIGINT or SIGTERM arrives. The arguments are turned
 * into options first, and the signal handlers are in place before the server starts. Exit code 0
 * means a normal stop or help, 1 a failed start and 2 bad arguments.
 */
using System.Runtime.InteropServices;
using Dorvalo.LocalServer;

const string Usage = """
    Usage: Dorvalo.LocalServer [--port NUMBER] [--data-dir DIR]

    A stand-in for the game's servers, on this computer only.
    """;

var options = ServerOptions.Default;
// Options come in pairs, and an odd last argument forms a chunk of one. So --help matches only in
// that place, and a --port without a number falls to the usage error.
foreach (var pair in args.Chunk(2))
{
    switch (pair)
    {
        case ["--port", var text] when ushort.TryParse(text, out var port):
            options = options with { Port = port };
            break;
        case ["--data-dir", { Length: > 0 } folder]:
            options = options with { Folder = Path.GetFullPath(folder) };
            break;
        case ["--help"]:
            Console.WriteLine(Usage);
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}

Log.Written += entry => Console.Error.WriteLine($"{entry.Severity}: {entry.Message}");
var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
// The first signal completes the task and is cancelled, so the process lives on to dispose the
// server. A second finds the task complete, gets false and ends the process by default.
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => signal.Cancel = stop.TrySetResult());
using var terminate = PosixSignalRegistration.Create(
    PosixSignal.SIGTERM,
    signal => signal.Cancel = stop.TrySetResult()
);
try
{
    await using var server = await StandInServer.StartAsync(options);
    Console.WriteLine($"Listening on {server.Url}. Mail and Telegram codes go to {server.OutboxPath}");
    await stop.Task;
    return 0;
}
catch (Exception e) when (StandInServer.IsStartFailure(e))
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
