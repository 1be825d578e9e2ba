using System.Runtime.InteropServices;

namespace Dorvalo.Desktop;

/// <summary>
/// On Windows the game is a windowed program, which opens no console of its own. Started from a command prompt it
/// writes to that one; started from the desktop it has none, and a message that would end the game becomes a box.
/// </summary>
static partial class ParentConsole
{
    const int StandardOutput = -11;
    const int StandardError = -12;
    const int OfTheParent = -1;

    static bool hasConsole = !OperatingSystem.IsWindows();

    /// <summary>Call before anything is written.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows())
            return;

        // Output that is sent to a file or a pipe keeps going there.
        hasConsole = IsOpen(StandardOutput) || IsOpen(StandardError) || AttachConsole(OfTheParent);
    }

    /// <summary>Writes the message that ends the game where the player can read it.</summary>
    public static unsafe void Tell(string message)
    {
        Console.Error.WriteLine(message);
        if (!hasConsole)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Dorvalo", message, null);
    }

    static bool IsOpen(int handle) => GetStdHandle(handle) is not (0 or -1);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
