/*
 * Turns the command line into an immutable record. Parse takes words off a queue; an option with a
 * value takes the next word from that same queue, and each option yields a changed copy of the
 * record. A word that fits nowhere raises UsageException, which Program shows together with Usage.
 */
namespace Dorvalo.Desktop;

/// <summary>The command line.</summary>
public sealed record Options
{
    public const string Usage = """
        Usage: Dorvalo.Desktop [options]

          --server URL    Play on a real server, and start no stand-in.
          --data-dir DIR  Keep this player's files in DIR. By default each server has a folder of its own.
          --offline       Act as a device with no network.
          --help          Show this text.
        """;

    /// <summary>Null for the stand-in.</summary>
    public Uri? Server { get; init; }

    /// <summary>
    /// Null for the default folder, which App derives from Server.
    /// </summary>
    public string? DataDir { get; init; }

    public bool Offline { get; init; }

    public bool Help { get; init; }

    /// <exception cref="UsageException">An option is unknown, or its value is missing or malformed.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var rest = new Queue<string>(arguments);
        var options = new Options();
        while (rest.TryDequeue(out var name))
        {
            // A repeated option replaces the earlier value, so the last one counts.
            options = name switch
            {
                "--server" => options with { Server = ParseServer(ValueOf(name)) },
                "--data-dir" => options with { DataDir = ValueOf(name) },
                "--offline" => options with { Offline = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new UsageException($"Unknown option: {name}"),
            };
        }
        return options;

        // A word that starts with two dashes is no value, so "--data-dir --offline" is reported as
        // a missing value and does not name a folder "--offline".
        string ValueOf(string name) =>
            rest.TryDequeue(out var value) && value is not ("" or ['-', '-', ..])
                ? value
                : throw new UsageException($"{name} needs a value.");
    }

    static Uri ParseServer(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new UsageException("--server needs an address that starts with http:// or https://.");
}
