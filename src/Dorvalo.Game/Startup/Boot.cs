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
    public static void Start()
    {
        Scenes.Register(SceneNames.Init, InitView.Build, prepare: () => Sprite.Preload("Art/Scenery"));
        Scenes.Register(SceneNames.Menu, MenuView.Build, MenuView.Prepare);
        Scenes.Register(SceneNames.Game, GameView.Build);
        Scenes.Register(SceneNames.Offline, OfflineView.Build);

        Stage.Surround = Backdrops.Surround;
        new ProjectInstaller { multiBuildConfig = MultiBuildConfig.Load() }.InstallBindings();
        Stage.Host(new AnalyticsHandler());
        Stage.Host(new FrameRateSetter());
        Stage.Host(new DragThresholdSetter());
        Scenes.Root.Holding(AudioManager.Create(), OverlayView.Build());
        Stage.Host(new DownloadSubmit());
    }
}
