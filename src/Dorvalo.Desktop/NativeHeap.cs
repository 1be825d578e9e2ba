using System.Runtime.InteropServices;

namespace Dorvalo.Desktop;

/// <summary>
/// The C library's heap, which holds Skia's own memory, and the textures too where OpenGL is drawn in software. By
/// default it keeps what they free for later use, and the game would then hold its busiest moment's memory for as long
/// as it runs.
/// </summary>
static partial class NativeHeap
{
    // glibc's names for its settings.
    const int ArenaMax = -8;
    const int MmapThreshold = -3;

    // Blocks from this size up get pages of their own, which go back when the block is freed. The library raises it as
    // it goes, which leaves freed textures behind in the heap.
    const int OwnPagesFrom = 128 << 10;

    // Heaps for threads that allocate at once: the main thread, and one for painting and the network beside it.
    const int Heaps = 2;

    static bool missing = !OperatingSystem.IsLinux();

    /// <summary>Call before the window opens, which allocates the first textures.</summary>
    public static void Configure()
    {
        Call(() =>
        {
            SetOption(MmapThreshold, OwnPagesFrom);
            SetOption(ArenaMax, Heaps);
        });
    }

    /// <summary>Returns the heap's free pages to the system.</summary>
    public static void GiveBack() => Call(() => Trim(0));

    static void Call(Action call)
    {
        if (missing)
            return;

        try
        {
            call();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Only glibc has these, and a Linux on another C library keeps its own ways.
            missing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
