using Dorvalo.Entity;
using Dorvalo.Game.Startup;
using Kestro.Network;

namespace Dorvalo.Game.Tests.Support;

public static class Launching
{
    extension(TestHost game)
    {
        /// <summary>The signed-in player's own profile.</summary>
        public MyClientUserData Me => UserDataManager.getMyUserData()!;

        /// <summary>Boots the whole game against a server, as the program does.</summary>
        public void Launch(string serverUrl)
        {
            ServerConfig.Required.ReplaceSetting(serverUrl, serverUrl);
            Pacing.Follow(game, serverUrl);
            Boot.Start();
        }

        /// <summary>Launches and closes the server's notices, up to the moment when the start-up leaves its scene.</summary>
        public void SignIn(string serverUrl)
        {
            game.Launch(serverUrl);
            game.CloseNotices();
        }

        public void CloseNotices()
        {
            // Without a notice to show, the start-up may fetch its data and leave its scene within one frame.
            game.RunUntil(() =>
                Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED
                || Scenes.Current is SceneNames.Menu or SceneNames.Game
            );
            while (Initializer.instance?.state == Initializer.State.INIT_DATA_FETCHED)
            {
                game.Click(Stage.Root.FindAll<DialogButtonBehaviour>().Last());
                game.RunUntil(() => Stage.Root.FindAll<Dialog>().All(dialog => dialog.dialogAnimator.State == "Open"));
            }
        }
    }
}
