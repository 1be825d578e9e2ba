using System.Runtime;
using System.Runtime.InteropServices;
using Dorvalo.Desktop.Sound;
using Dorvalo.Desktop.Windowing;
using Dorvalo.Engine;
using Dorvalo.Engine.Drawing;
using Dorvalo.Game.Services.Reports;
using Dorvalo.Game.Startup;
using Dorvalo.LocalServer;
using Dorvalo.Platform.Storage;
using Kestro.Network;
using Qel.Common;
using SkiaSharp;

namespace Dorvalo.Desktop;

/// <summary>The composition root: joins the game to this computer's disk, window and speaker.</summary>
public sealed class App : IDisposable
{
    const int IconSize = 128;
    const string CompiledAtStart = "start.jitprofile";

    readonly DataFolder data;
    readonly SdlSpeaker? speaker;
    readonly SharedHosting? hosting;

    /// <summary>Opens the window and starts the game, which then waits for its first step.</summary>
    /// <param name="windowSize">In pixels; null fits the display.</param>
    /// <param name="standIn">
    /// Where the stand-in keeps its files and listens, when the options name no server; null for the one that this
    /// user's windows share. Its port is a fixed one, which the game is pointed at.
    /// </param>
    /// <exception cref="LaunchException">There is no display, no OpenGL or no usable data folder.</exception>
    public App(Options options, (int Width, int Height)? windowSize = null, ServerOptions? standIn = null)
    {
        ArgumentOutOfRangeException.ThrowIfZero(standIn?.Port ?? ServerOptions.DefaultPort, nameof(standIn));
        NativeHeap.Configure();
        ReflectingContractResolver.UseByDefault();
        Log.Written += ShowOnConsole;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error((Exception)crash.ExceptionObject);
        Sprite.WarmUp();

        data = OpenDataFolder(options.DataDir ?? DataFolder.DefaultPath(options.Server));

        // What the last start had to compile as it went, a thread of its own compiles beside this one's first frames.
        ProfileOptimization.SetProfileRoot(data.FullPath);
        ProfileOptimization.StartProfile(CompiledAtStart);
        Log.Info($"Dorvalo {Device.AppVersion} on {RuntimeInformation.OSDescription}");

        if (options is { Server: null, Offline: false })
            hosting = new(standIn ?? ServerOptions.Default);

        Window = new(windowSize);
        Loop = new(Window);

        // Looking for a sound device can take a noticeable time, in which the first screens' scenery is painted.
        Loop.FitStageToWindow();
        Boot.PaintAhead();
        speaker = SdlSpeaker.Open();
        Machine.Current = new()
        {
            Settings = data.Settings,
            Secrets = data.Secrets,
            Device = new SdlDevice(data, new Reachability(options), Loop.Stop),
            Speaker = (ISpeaker?)speaker ?? new SilentSpeaker(),
        };

        if (options.Server is { } server)
            UseServer(server);
        else if (standIn is { Port: not ServerOptions.DefaultPort } own)
            UseServer(new($"http://127.0.0.1:{own.Port}"));

        Stage.Start();
        Loop.FitStageToWindow();

        // The stand-in has been starting beside the window and goes on starting while the game is put together, which
        // asks nothing of it: the start-up's first request, in the first step, must find it listening.
        Boot.Start();
        hosting?.Ready.Wait();

        // The stand-in of another folder may hold the usual port, and this window's then listens on another.
        if (hosting is { } shared && shared.Port != (standIn?.Port ?? ServerOptions.DefaultPort))
            UseServer(new($"http://127.0.0.1:{shared.Port}"));

        // The icon is an SVG, read in its turn after the start-up scene's art: the frames begin without it.
        Scenes
            .Preparation.ContinueWith(
                _ =>
                    GameWindow.PaintIcon(
                        IconSize,
                        canvas => Sprite.Load("Art/Brand/icon").Paint(canvas, SKRect.Create(IconSize, IconSize))
                    ),
                TaskScheduler.Default
            )
            .ContinueWith(
                painted =>
                    MainThread.Post(() =>
                    {
                        using var icon = painted.Result;
                        Window.SetIcon(icon);
                    }),
                TaskContinuationOptions.OnlyOnRanToCompletion
            );
    }

    public GameWindow Window { get; }

    public GameLoop Loop { get; }

    /// <summary>Plays until the window is closed, the game quits or the process is asked to end.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopOnSignal);
        Loop.Run();
    }

    public void Dispose()
    {
        Stage.Stop();
        hosting?.Dispose();
        data.Dispose();
        speaker?.Dispose();
        Window.Dispose();
    }

    static DataFolder OpenDataFolder(string path)
    {
        try
        {
            return new(path);
        }
        catch (DataFolderInUseException)
        {
            throw new LaunchException(
                $"Dorvalo is already running on {path}. For a second player, give another folder with --data-dir."
            );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Cannot keep files in {path}; give another folder with --data-dir. {e.Message}");
        }
    }

    /// <summary>Points the packaged addresses at this server, for the rest of the process.</summary>
    public static void UseServer(Uri server)
    {
        var root = server.GetLeftPart(UriPartial.Path).TrimEnd('/');
        var config = ServerConfig.Required;

        // The packaged addresses all name the stand-in, which also takes the install report: they move together.
        var reports = ReportsConfig.Instance;
        if (IsOnHostOf(reports.NotificationHost, config.BaseUrl))
            reports.NotificationHost = root;

        config.ReplaceSetting(root, root, root + new Uri(config.TalvinUrl).AbsolutePath);
    }

    static bool IsOnHostOf(string? address, string other) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && Uri.TryCreate(other, UriKind.Absolute, out var otherUri)
        && uri.Authority == otherUri.Authority;

    static void ShowOnConsole(LogEntry entry)
    {
        if (entry.Severity != LogSeverity.Info)
            Console.Error.WriteLine($"{entry.Severity}: {entry.Message}");
    }

    // The first signal ends the game in good order; a second one ends a game that hangs.
    void StopOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !Loop.IsStopped;
        Loop.Stop();
    }
}
