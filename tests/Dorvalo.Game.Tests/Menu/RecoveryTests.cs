using Dorvalo.Game.Menu.Recovery;
using Dorvalo.Game.Startup;

namespace Dorvalo.Game.Tests.Menu;

public class RecoveryTests
{
    const string Address = "a.rather.long.address.of.a.player@mail.example.com";

    static RecoveryManager Box => Stage.Find<RecoveryManager>()!;

    [Fact]
    public void BadInputEndsInAMessageAndCancellingGoesOnToTheDeviceCheck() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            Initializer.RecoveryStateData.getInstance().state = Initializer.RecoveryStateData.State.ChooseMethod;
            game.Launch(server.Url);
            game.RunUntil(() => game.Shows("ورود با تلگرام"));
            game.Run(1);
            game.Screenshot("recovery-choice");
            game.Click("Email");
            game.RunUntil(() => Box.email.HasFocus);
            game.Run(1);
            game.Screenshot("recovery-address");
            game.Type(Address);
            game.Click("ارسال کد");
            game.RunUntil(() => game.Shows("پیدا نشد"));
            game.Run(1);
            game.Screenshot("recovery-unknown");
            game.Click("انصراف");
            game.RunUntil(() => Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED);
        });
}
