using Dorvalo.Game.Match.Tutorial;

namespace Dorvalo.Game.Tests.Support;

public static class Tutoring
{
    extension(TestHost game)
    {
        /// <summary>Clicks through the tutorial match to its win panel.</summary>
        /// <param name="shot">Takes a picture of each step, by name.</param>
        public void PlayTutorial(Action<string>? shot = null)
        {
            game.RunUntil(() => TutorialManager.Instance != null);
            foreach (var step in (string[])["welcome", "piece", "goal"])
            {
                game.Run(1);
                shot?.Invoke("tutorial-" + step);
                game.Click("TutorialTouch");
            }

            game.Run(1);
            shot?.Invoke("tutorial-roll");
            game.Click("Die0");
            game.Run(1.6);
            shot?.Invoke("tutorial-select");
            game.PlayUntil(() => TutorialManager.Instance!.selectOnce);
            game.Run(1);
            shot?.Invoke("tutorial-opponent");
            game.Click("TutorialTouch");
            game.Run(1);
            shot?.Invoke("tutorial-play");
            game.PlayToEnd();
            game.Run(5);
            shot?.Invoke("tutorial-won");
        }

        /// <summary>From a first start to the main panel, once the tutorial's prize has landed.</summary>
        public void BecomeAPlayer(string serverUrl)
        {
            game.SignIn(serverUrl);
            game.PlayTutorial();
            game.Click("ادامه");
            game.WaitForMenu();
            game.RunUntil(() => game.Menu.gemContainer.IsAwake);
            game.RunUntil(() => !game.Menu.gemContainer.IsAwake);
        }
    }
}
