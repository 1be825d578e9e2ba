/*
 * Checks that a name and an avatar chosen on the profile page reach the screen and the server, and
 * that they outlast a restart without a connection. The first test tries unfit names and then a
 * fit one. The second plays two scenarios on the same options, so the later one starts from what
 * the earlier one stored. Rename expects the profile page to be open already.
 */
using Dorvalo.Game.Menu.Offline;
using Dorvalo.Game.Menu.Shop;
using static Dorvalo.Game.Menu.Shop.ShopManager;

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
                // The field has to fall back to the old name, and each pass checks this before the
                // next name is typed.
                Assert.Equal(guest, profile.displayNameProfile.Text);
            }

            Rename(game, "Arman_5");
            game.Run(1);
            game.Screenshot("profile");
            Assert.Equal("Arman_5", profile.displayName.Text);
            // Read from the server's own record, since the label alone would not show that the
            // name was sent.
            Assert.Equal("Arman_5", server.Server.Run(world => world.Players[game.Me.id!].displayName));

            // Unlike Rename, this leaves the dialog open, because the refusal has to be read
            // before OK closes it.
            void Submit(string name)
            {
                game.Click("EditName");
                game.Press(Key.A, KeyModifiers.Control);
                game.Type(name);
                game.Press(Key.Enter);
            }
        });

    /// <summary>The own profile on disk is what a start without the server shows.</summary>
    [Fact]
    public void TheNameAndAvatarChosenOnlineAreTheOnesShownOfflineAfterARestart()
    {
        var options = new ScenarioOptions();
        using var server = new StandIn(options.Clock);
        var url = server.Url;
        var welcome = Welcome(server);
        // Carries the avatar from the first scenario to the second. It is filled once, which
        // Single relies on.
        List<int> worn = [];
        Scenario.Run(
            options,
            game =>
            {
                game.OpenMenu(url, welcome[0]);
                game.Click("Profile");
                Rename(game, "Arman_5");
                Assert.Equal("Arman_5", game.Me.displayName);
                game.Click("ChangeAvatar");
                game.Run(0.5);
                // Status is indexed by the state, so this clicks the part that belongs to a
                // selectable avatar.
                game.Click(Cell(102).Status[(int)AvaterState.Selectable]);
                game.RunUntil(() => Cell(102).state == AvaterState.Selected);
                // The cell is looked up by id, but the profile stores its pid.
                worn.Add(Cell(102).pid);
                Assert.Equal(worn[0], game.Me.avatarId);
            }
        );
        Scenario.Run(
            options,
            game =>
            {
                game.Device.IsOnline = false;
                game.Launch(url);
                game.RunUntil(() => Dialog.StackCount > 0);
                game.Click("بازی آفلاین");
                game.RunUntil(() => Stage.Root.FindAll<SelectionManager>().Any());
                game.Run(0.5);
                Assert.True(game.Shows("Arman_5"));
                Assert.Equal(worn.Single(), game.Me.avatarId);
            }
        );
    }

    static List<Action<string>> Welcome(StandIn server) => [id => server.Welcome(id, player => player.avatarId = 1)];

    static AvatarShopItem Cell(int id) => Stage.Root.FindAll<AvatarShopItem>().Single(cell => cell.id == id);

    static void Rename(TestHost game, string name)
    {
        game.Click("EditName");
        // Selects the old name, so that typing replaces it instead of adding to it.
        game.Press(Key.A, KeyModifiers.Control);
        game.Type(name);
        game.Press(Key.Enter);
        game.Click(Localize.Get("OK"));
    }
}
