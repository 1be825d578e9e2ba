using Dorvalo.Game.Startup;

namespace Dorvalo.Game.Tests.Startup;

public class StartupTests
{
    [Fact]
    public void AGuestSignsUpAndIsTheSameGuestAfterARestartOrAWipe()
    {
        var options = new ScenarioOptions();
        using var server = new StandIn(options.Clock);
        var url = server.Url;
        List<string> ids = [];

        foreach (var start in (ScenarioOptions[])[options, options, options with { Disk = [] }])
        {
            Scenario.Run(
                start,
                game =>
                {
                    game.Launch(url);
                    game.RunUntil(() => Initializer.instance?.state == Initializer.State.API_INITING);
                    game.Screenshot("boot");
                    game.RunUntil(() => Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED);
                    ids.Add(game.Me.id!);
                    game.Run(0.5);
                    game.Screenshot("notice");
                }
            );
        }

        Assert.Single(ids.Distinct());
    }
}
