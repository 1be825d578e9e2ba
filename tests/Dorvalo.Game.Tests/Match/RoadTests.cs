using Dorvalo.Game.Match.Tutorial;

namespace Dorvalo.Game.Tests.Match;

public class RoadTests
{
    [Fact]
    public void Tutorial() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.SignIn(server.Url);
            game.RunUntil(() => TutorialManager.Instance != null);
            foreach (var step in (string[])["welcome", "piece", "goal"])
            {
                game.Run(1);
                game.Screenshot("tutorial-" + step);
                game.Click("TutorialTouch");
            }
            game.Run(1);
            game.Screenshot("tutorial-roll");
            game.Click("Die0");
            game.Run(1.6);
            game.Screenshot("tutorial-select");
            game.PlayUntil(() => TutorialManager.Instance!.selectOnce);
            game.Run(1);
            game.Screenshot("tutorial-opponent");
            game.Click("TutorialTouch");
            game.Run(1);
            game.Screenshot("tutorial-play");
            game.PlayToEnd();
            game.Run(5);
            game.Screenshot("tutorial-won");
            Assert.True(game.HasWon);
        });
}
