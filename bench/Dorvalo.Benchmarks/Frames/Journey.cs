/*
 * Measures frame times, memory and launch time along a new player's first session. Rows runs in
 * the parent process and starts two children through OwnProcess: Walk plays the tutorial, menu and
 * match, then Return times a second launch. Walk has to come first, because Return starts on the
 * player and server folders that Walk filled. Both children build their game in Start, which finds
 * those folders and the port in environment variables. EndPanel, Roll and CloseNotices read the
 * live game's global state, so they work only while a LiveGame exists in the same process.
 */
using System.Net;
using System.Net.Sockets;
using Dorvalo.Engine;
using Dorvalo.Engine.Nodes;
using Dorvalo.Game.Match;
using Dorvalo.Game.Match.Dice;
using Dorvalo.Game.Match.Ending;
using Dorvalo.Game.Match.Tutorial;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Tables;
using Dorvalo.Game.Startup;
using Dorvalo.Game.Ui.Dialogs;
using Dorvalo.Game.Ui.Overlay;
using Dorvalo.LocalServer;
using Dorvalo.Playing;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Benchmarks.Frames;

/// <summary>
/// A new player's road, played by clicks in the real window against a stand-in of its own: the tutorial to its win
/// panel, the main menu and a four-seat match. Then the same player starts the game again.
/// </summary>
static class Journey
{
    const string FolderVariable = "DORVALO_BENCH_JOURNEY";
    const string PortVariable = "DORVALO_BENCH_PORT";
    const string FourSeatTable = "جنگل";
    /// <summary>
    /// Seconds on the game's clock. A tutorial or match that lasts longer ends in a
    /// MeasurementException.
    /// </summary>
    const double LongestMatch = 1200;

    public static IEnumerable<Row> Rows()
    {
        var folder = Directory.CreateTempSubdirectory("dorvalo-journey-");
        // A measured method takes no arguments, so the folder and port travel as environment
        // variables, which the child processes inherit. They must be set before the first Run.
        Environment.SetEnvironmentVariable(FolderVariable, folder.FullName);
        Environment.SetEnvironmentVariable(PortVariable, $"{FreePort()}");
        try
        {
            var road = OwnProcess.Run(Walk);
            var launch = OwnProcess.Run(Return);
            // Limits are ratios to the figure held against: with an empty-window median of 0.5 ms,
            // a win panel at 3.1 ms gives 6.2 and is over its limit of 6.
            return
            [
                .. road.WinPanel.Rows("win panel", medianLimit: 6),
                .. road.Menu.Rows("main menu", medianLimit: 6),
                .. road.Match.Rows("four-seat match, whole", medianLimit: 6, percentileLimit: 4),
                new(
                    "four-seat match: memory, stand-in included, to the empty window",
                    road.Match.Memory,
                    "MB",
                    Floor.Frames.Memory,
                    Limit: 2.5
                ),
                new(
                    "launch to a usable menu, returning player, to the empty window's first frame",
                    launch,
                    "ms",
                    Floor.Launch,
                    Limit: 5
                ),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static Road Walk()
    {
        using var game = Start();
        game.PlayUntil(() => Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED, what: "the sign-up");
        CloseNotices(game);

        var winPanel = PlayTutorial(game);
        game.Click("ادامه");
        WaitForMenu(game);
        var menu = game.Measure();

        game.Click("بازی آنلاین");
        game.Play(frames: 60);
        game.Click(Stage.Root.FindAll<TableItem>().First(table => table.roomData.title == FourSeatTable).button);
        game.PlayUntil(() => GameController.Instance?.gameLogic != null, what: "the board");
        // Roll runs between frames, so its clicks and the frames they play stay out of the
        // figures. Measuring stops once either end panel is active.
        var match = game.MeasureWhile(() => EndPanel == null, LongestMatch, () => Roll(game));
        return new(winPanel, menu, match);
    }

    /// <summary>Milliseconds from the start of the process to a menu that takes clicks.</summary>
    static double Return()
    {
        using var game = Start();
        WaitForMenu(game);
        // Counted from the start of the process, so it includes runtime start-up and holds only as
        // the first thing a fresh process does.
        return FrameStats.MillisecondsSinceLaunch;
    }

    static FrameStats PlayTutorial(LiveGame game)
    {
        game.PlayUntil(() => TutorialManager.Instance != null, what: "the tutorial");
        for (var step = 0; step < 3; step++)
        {
            game.Play(frames: 60);
            game.Click("TutorialTouch");
        }
        game.Play(frames: 60);
        game.Click("Die0");
        // The condition is tested before each frame, so Roll gets a chance to click every time
        // until the first move is made.
        game.PlayUntil(
            () =>
            {
                Roll(game);
                return TutorialManager.Instance!.selectOnce;
            },
            what: "the first move"
        );
        game.Play(frames: 60);
        game.Click("TutorialTouch");
        game.PlayUntil(
            () =>
            {
                Roll(game);
                return EndPanel != null;
            },
            LongestMatch,
            "the end of the tutorial"
        );
        // Either panel ends the wait above, so a loss is turned down here before its frames could
        // pass for the win panel's.
        if (EndPanel != GameController.Instance!.gameSceneManager.winDialoge)
            throw new MeasurementException("The tutorial did not end in a win.");
        return game.Measure();
    }

    internal static void CloseNotices(LiveGame game)
    {
        // Ends when the start-up state moves on. Of several clickable dialog buttons the last one
        // found is clicked, then 30 frames pass before looking again.
        while (Initializer.instance?.state == Initializer.State.INIT_DATA_FETCHED)
        {
            if (
                Stage.Root.FindAll<DialogButtonBehaviour>().LastOrDefault(button => LiveGame.CanClick(button.Node)) is
                { } close
            )
                game.Click(close.Node);
            game.Play(frames: 30);
        }
    }

    static void WaitForMenu(LiveGame game) =>
        game.PlayUntil(
            () =>
                Scenes.Current == Game.Ui.SceneNames.Menu
                && !OverlayCanvas.instance.loadingPage.Active
                && Stage
                    .Root.FindAll<Node>()
                    .Any(node =>
                        node is Engine.Widgets.TextWidget { Source: "بازی آنلاین" } && LiveGame.CanClick(node)
                    ),
            what: "the menu"
        );

    internal static EndGameUI? EndPanel =>
        GameController.Instance?.gameSceneManager is { } scene
            ? scene.winDialoge.Node.Active
                ? scene.winDialoge
                : scene.loseDialoge.Node.Active
                    ? scene.loseDialoge
                    : null
            : null;

    /// <summary>Rolls or plays an own die that stands still and asks for it, as a player would.</summary>
    internal static void Roll(LiveGame game)
    {
        // Does nothing unless a die waits and can be clicked, so callers may run it before every
        // frame.
        if (Sight.WaitingDie is { } waiting && LiveGame.CanClick(waiting.Node))
            game.ClickAt(waiting.Node.WorldCentre);
    }

    /// <summary>The same player each time, on a stand-in that the game starts beside its window, as players have it.</summary>
    static LiveGame Start() =>
        new(
            server: null,
            Path.Combine(Folder, "player"),
            standIn: new(Path.Combine(Folder, "server"))
            {
                Port = int.Parse(Environment.GetEnvironmentVariable(PortVariable)!),
            }
        );

    static string Folder => Environment.GetEnvironmentVariable(FolderVariable)!;

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// Crosses from the child process as JSON, so its members must survive serialization.
    /// </summary>
    sealed record Road(FrameStats WinPanel, FrameStats Menu, FrameStats Match);
}
