using Dorvalo.DI;
using Dorvalo.Game.Match;
using Dorvalo.Game.Menu.Offline;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Services.Reports;
using Kestro.MultiBuild;

namespace Dorvalo.Game.Startup;

/// <summary>Where the game begins: the scenes, the long-lived services and the overlay, which loads the start-up.</summary>
public static class Boot
{
    static bool paintedAhead;

    public static void Start()
    {
        Scenes.Register(SceneNames.Init, InitView.Build, () => Sprite.Preload("Art/Scenery"), InitView.PaintAhead);
        Scenes.Register(SceneNames.Menu, MenuView.Build, MenuView.Prepare, MenuScenery.PaintAhead);
        Scenes.Register(SceneNames.Game, GameView.Build);
        Scenes.Register(SceneNames.Offline, OfflineView.Build);

        Stage.Surround = Backdrops.Surround;
        PaintAhead();
        new ProjectInstaller { multiBuildConfig = MultiBuildConfig.Load() }.InstallBindings();
        Stage.Host(new AnalyticsHandler());
        Stage.Host(new FrameRateSetter());
        Stage.Host(new DragThresholdSetter());
        Scenes.Root.Holding(AudioManager.Create(), OverlayView.Build());
        Stage.Host(new DownloadSubmit());
    }

    /// <summary>
    /// Starts painting the scenery of the first screens, each of which would otherwise spend its first frame on it. A
    /// returning player sees the menu a second after the start-up scene. Needs the window's size; a second call does
    /// nothing.
    /// </summary>
    public static void PaintAhead()
    {
        if (paintedAhead)
            return;

        // The start-up scene comes first, so the menu's share waits and does not slow it down.
        paintedAhead = true;
        InitView
            .PaintAhead()
            .ContinueWith(
                _ =>
                {
                    MainThread.Post(() => MenuScenery.PaintAhead());

                    // The menu opens without a loading screen, and reading its art would otherwise fall in its first frame.
                    Guard.Run(MenuView.Prepare);
                },
                TaskScheduler.Default
            );
    }
}
