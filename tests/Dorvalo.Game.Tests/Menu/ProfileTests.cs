namespace Dorvalo.Game.Tests.Menu;

public class ProfileTests
{
    [Fact]
    public void OnlyAFitNameIsSentAndTheFieldAlwaysReturnsToTheOwnName() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var (profile, guest) = (game.Menu.menuProfile, game.Me.displayName);
            game.Click("Profile");

            foreach (var refused in (string[])["GUEST77", "Brenwick_1", "abc", "two words"])
            {
                Submit(refused);
                Assert.True(game.Shows("نام کاربری انتخابی صحیح نیست"));
                game.Click(Localize.Get("OK"));
                Assert.Equal(guest, profile.displayNameProfile.Text);
            }

            Submit("Arman_5");
            game.Click(Localize.Get("OK"));
            game.Run(1);
            game.Screenshot("profile");
            Assert.Equal("Arman_5", profile.displayName.Text);
            Assert.Equal("Arman_5", server.Server.Run(world => world.Players[game.Me.id!].displayName));

            void Submit(string name)
            {
                game.Click("EditName");
                game.Press(Key.A, KeyModifiers.Control);
                game.Type(name);
                game.Press(Key.Enter);
            }
        });
}
