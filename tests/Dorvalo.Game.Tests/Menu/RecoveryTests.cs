using Dorvalo.Game.Menu.Friends;
using Dorvalo.Game.Menu.Recovery;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Services.Friends;
using Dorvalo.Game.Startup;
using Dorvalo.Game.Tests.Support;

namespace Dorvalo.Game.Tests.Menu;

public class RecoveryTests
{
    const string Address = "a.rather.long.address.of.a.player@mail.example.com";

    const string OldFriend = "Old_Friend";
    const string WrongCode = "کد وارد شده صحیح نیست";

    /// <summary>
    /// The menu and the start-up have a recovery panel each. The menu's is used while a MenuManager
    /// exists, otherwise the start-up's, so the same test code works on both sides of a change of
    /// scene. With neither of them present this throws.
    /// </summary>
    static RecoveryManager Box => MenuManager.Instance?.recoveryManager ?? Initializer.instance!.recoveryManager;

    /// <summary>
    /// Three scenarios: the link is made, another device asks for the account, and that device
    /// types the code after a restart. The end must show the first player's id together with the
    /// 4321 gems and the long name given in Welcomes.
    /// </summary>
    [Fact]
    public void AnAccountLinkedByEmailComesBackOnAnEmptyDataFolderAcrossARestart()
    {
        var linked = new ScenarioOptions();
        using var server = new StandIn(linked.Clock);
        var (url, outbox) = (server.Url, server.Server.OutboxPath);

        var welcome = Welcomes(server);
        List<string> ids = [];
        Scenario.Run(
            linked,
            game =>
            {
                ids.Add(OpenLinkPage(game, url, welcome[0]));
                game.Run(1);
                AssertNoRoomLeftUnderTheChannels();
                Assert.False(Box.EmailConnected.Active);
                game.Click("Email");
                game.Type(Address);
                game.Click("ارسال کد");
                game.RunUntil(() => Box.confirmEmail.Active);
                game.Run(1);
                game.Screenshot("link-code");
                // A wrong code must leave the page open and usable, because the right one is typed
                // into it next.
                EnterCode(game, "0000", "تایید");
                game.RunUntil(() => game.Shows(WrongCode));
                // The loading page belongs to the wait for an answer, so it has to be gone once
                // the message is up.
                Assert.False(OverlayCanvas.instance.loadingPage.Active);
                game.Click(Localize.Get("OK"));
                EnterCode(game, LastSent(outbox), "تایید");
                game.RunUntil(() => game.Shows("ایمیل شما با موفقیت متصل شد!"));
                game.Click(Localize.Get("OK"));
                game.RunUntil(() => !Box.Node.Active);
                Assert.True(game.Menu.menuProfile.EditContainer.Active);

                // Asked again, the dialog says which channel is linked.
                var profilePage = game.Menu.stack.Peek();
                game.Click("Linked");
                game.RunUntil(() => Box.connectTo.Active);
                Assert.True(Box.EmailConnected.Active);
                Assert.False(Box.TelegramConnected.Active);
                Assert.Equal(Box.Node, game.Menu.stack.Peek());
                game.Run(1);
                game.Screenshot("link-linked");
                // The panel lies on the menu's stack as a page of its own, so Escape closes it and
                // uncovers the profile page again.
                game.Press(Key.Escape);
                game.RunUntil(() => !Box.Node.Active);
                Assert.Equal(profilePage, game.Menu.stack.Peek());
            }
        );

        // Another device, where a guest starts before the player asks for the account back. Its own seed gives it a
        // session of its own.
        var elsewhere = new ScenarioOptions { Clock = linked.Clock, Seed = 2 };
        Scenario.Run(
            elsewhere,
            game =>
            {
                game.OpenMenu(url, welcome[1]);
                // Makes sure that this device really starts as somebody else; otherwise finding
                // the first id at the end would prove nothing.
                Assert.NotEqual(ids[0], game.Me.id);
                game.Click("Profile");
                game.Run(1);
                game.Click("تغییر حساب کاربری");
                game.Click(Localize.Get("Yes"));
                // Yes leads out of the menu to the start-up, whose Initializer may not exist yet.
                // Comparing with true counts that null as not ready.
                game.RunUntil(() => Initializer.instance?.recoveryManager.connectTo.Active == true);
                game.Click("Email");
                game.RunUntil(() => Box.email.HasFocus);
                // Linked in small letters and asked for in capitals: the account must be found all
                // the same.
                game.Type(Address.ToUpperInvariant());
                game.Click("ارسال کد");
                // Stops with the code asked for but not typed. This is the state from which the
                // next start has to go on.
                game.RunUntil(() =>
                    Initializer.RecoveryStateData.getInstance().state == Initializer.RecoveryStateData.State.GetTempPass
                );
            }
        );
        Scenario.Run(
            elsewhere,
            game =>
            {
                // Launch is used instead of OpenMenu, because this start halts at the code page
                // before any menu appears.
                game.Launch(url);
                game.RunUntil(() => Initializer.instance?.recoveryManager.confirmEmail.Active == true);
                // The page was filled in before the restart, so the new start has to supply its
                // text again.
                Assert.NotEmpty(Box.emailConfirmText.Text);
                game.Run(1);
                game.Screenshot("recovery-code-after-restart");
                EnterCode(game, LastSent(outbox), "تایید");
                game.RunUntil(() => game.Shows("حساب مورد نظر با موفقیت بازیابی شد!"));
                game.Click(Localize.Get("OK"));
                game.CloseNotices();
                Assert.Equal(
                    (ids[0], 4321, Acquaintances.LongestName),
                    (game.Me.id!, game.Me.gem, game.Me.displayName!)
                );
                Assert.DoesNotContain(game.Log, line => line.Contains(LastSent(outbox)));
            }
        );
    }

    [Fact]
    public void ALostConnectionWhileLinkingIsToldAndLeavesTheProfileUsable() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            using var link = new Link(server.Url);
            game.OpenMenu(link.Url, id => server.Welcome(id));
            game.Click("Profile");
            game.Run(1);
            var profilePage = game.Menu.stack.Peek();
            link.Cut();
            game.Click("Link");
            game.RunUntil(() => Dialog.StackCount > 0);
            Assert.False(OverlayCanvas.instance.loadingPage.Active);
            Assert.False(Box.Node.Active);
            game.Run(1);
            game.Screenshot("link-offline");
            game.Click(Localize.Get("OK"));
            game.RunUntil(() => Dialog.StackCount == 0);
            // The failed attempt must leave nothing on the stack: the profile is still on top, and
            // one Escape then leads to the main page.
            Assert.Same(profilePage, game.Menu.stack.Peek());
            game.Press(Key.Escape);
            game.Run(1);
            Assert.Same(game.Menu.main, game.Menu.stack.Peek());
        });

    /// <summary>
    /// Three devices take part. The first links through the browser, the second signs back in the
    /// same way, and the third uses a code sent to Telegram and restarts before typing it.
    /// </summary>
    [Fact]
    public void AnAccountLinkedToTelegramIsSignedBackInThroughTheBrowser()
    {
        var linked = new ScenarioOptions();
        using var server = new StandIn(linked.Clock);
        var url = server.Url;
        var welcome = Welcomes(server);
        List<string> ids = [];
        Scenario.Run(
            linked,
            game =>
            {
                ids.Add(OpenLinkPage(game, url, welcome[0]));

                // Without a browser the page never opens, and nothing would ever end the wait.
                game.Device.CanOpen = false;
                game.Click("Telegram");
                game.RunUntil(() => game.Shows(Localize.Get("The browser could not be opened")));
                Assert.False(OverlayCanvas.instance.loadingPage.Active);
                game.Click(Localize.Get("OK"));
                game.Device.CanOpen = true;
                // Browse waits for an opened page and takes the latest one, so the list must be
                // empty before the second try.
                game.Device.Opened.Clear();

                game.Click("Telegram");
                Browse(game, "player_one");
                game.RunUntil(() => game.Shows(Localize.Get("This Acount is Linked To Telegram Now!")));
                game.Click(Localize.Get("OK"));
                game.RunUntil(() => !Box.Node.Active);
                Assert.True(game.Menu.menuProfile.EditContainer.Active);
            }
        );
        Scenario.Run(
            new ScenarioOptions { Clock = linked.Clock, Seed = 2 },
            game =>
            {
                // This guest has a friend and an invitation from that friend. Both lists are
                // checked now, so that finding them empty after the recovery means something.
                game.OpenMenu(url, welcome[2]);
                game.OpenFriends();
                Assert.Equal([OldFriend], FriendsScreens.Names<InviteItem>());
                game.Click("دوستان");
                game.Run(1);
                Assert.Equal([OldFriend], FriendsScreens.Names<FriendItem>());
                game.Back();
                game.Click("Profile");
                game.Run(1);
                game.Click("تغییر حساب کاربری");
                game.Click(Localize.Get("Yes"));
                game.RunUntil(() => Initializer.instance?.recoveryManager.connectTo.Active == true);
                game.Click("Telegram");
                // Linked as player_one: the leading @ and the capitals must make no difference.
                Browse(game, "@Player_One");
                game.CloseNotices();
                Assert.Equal((ids[0], 4321), (game.Me.id!, game.Me.gem));

                // Nothing of the guest's is left for the player who has come back.
                game.WaitForMenu();
                game.OpenFriends();
                Assert.Empty(FriendsScreens.Names<FriendItem>());
                Assert.Equal(0, PwfApi.Instance.pwfProcess.Count);
            }
        );

        // A third device asks for a code in Telegram instead, and types it after a restart.
        var third = new ScenarioOptions { Clock = linked.Clock, Seed = 3 };
        var outbox = server.Server.OutboxPath;
        Scenario.Run(
            third,
            game =>
            {
                game.OpenMenu(url, welcome[1]);
                game.Click("Profile");
                game.Run(1);
                game.Click("تغییر حساب کاربری");
                game.Click(Localize.Get("Yes"));
                game.RunUntil(() => Initializer.instance?.recoveryManager.connectTo.Active == true);
                game.Click("TelegramCode");
                game.Run(1);
                game.Screenshot("recovery-telegram-name");
                game.Type("@nobody_here");
                game.Click("ارسال کد");
                game.RunUntil(() => game.Shows(Localize.Get("No user found")));
                Assert.False(OverlayCanvas.instance.loadingPage.Active);
                // Trying again goes back to the choice of channel, not to the name, so the channel
                // has to be clicked once more.
                game.Click(Localize.Get("Try again"));
                game.RunUntil(() => Initializer.instance?.recoveryManager.connectTo.Active == true);
                game.Click("TelegramCode");
                // Emptied so that the refused name cannot run together with the new one.
                Box.telegramUserName.Text = "";
                game.Type("@player_one");
                game.Click("ارسال کد");
                game.RunUntil(() =>
                    Initializer.RecoveryStateData.getInstance().state == Initializer.RecoveryStateData.State.GetTempPass
                );
            }
        );
        Scenario.Run(
            third,
            game =>
            {
                game.Launch(url);
                // The restart has to remember the channel as well as the step, since the code page
                // for Telegram is not the one for email.
                game.RunUntil(() => Initializer.instance?.recoveryManager.confirmtelegram.Active == true);
                game.Run(1);
                game.Screenshot("recovery-telegram-code");
                EnterCode(game, LastSent(outbox), "تایید");
                game.RunUntil(() => game.Shows("حساب مورد نظر با موفقیت بازیابی شد!"));
                game.Click(Localize.Get("OK"));
                game.CloseNotices();
                Assert.Equal((ids[0], 4321), (game.Me.id!, game.Me.gem));
                Assert.DoesNotContain(game.Log, line => line.Contains(LastSent(outbox)));
            }
        );
    }

    /// <summary>Leaves the game for the page that it opened, types the name there and comes back.</summary>
    /// <summary>Signs a new player in, and opens the linking page from the profile.</summary>
    /// <returns>The player's id.</returns>
    /// <summary>The start-up lists three channels and the menu two: either way the panel ends just under them.</summary>
    static void AssertNoRoomLeftUnderTheChannels()
    {
        var (panel, lastRow) = (Box.dialogeBoxAnim.Node, Box.connectTo.Children[^1]);
        // Y grows upwards, so this is the height between the last row and the panel's lower edge.
        // With the row ending at -200 and the panel at -300 it is 100, which is in range; the gap
        // of a missing row would push it over the limit.
        var room = Bottom(lastRow) - Bottom(panel);
        Assert.InRange(room, 60, 160);

        // Positions inside a node are measured from its pivot, so its lower corner is at minus
        // pivot times extent. A height of 200 with the pivot at 0.5 gives -100, which is then
        // turned into world coordinates.
        static float Bottom(Node node) => node.ToWorld(-node.Pivot * node.Extent).Y;
    }

    /// <summary>
    /// Leaves the panel at the choice of channel with the profile page beneath it, so the caller
    /// only has to click one.
    /// </summary>
    static string OpenLinkPage(TestHost game, string url, Action<string> welcome)
    {
        game.OpenMenu(url, welcome);
        var id = game.Me.id!;
        game.Click("Profile");
        game.Run(1);
        game.Click("Link");
        game.RunUntil(() => Box.connectTo.Active);
        return id;
    }

    /// <summary>
    /// Plays the part of the browser. It waits for the game to open a page, posts the name to that
    /// address and fails the test unless the server accepts it.
    /// </summary>
    static void Browse(TestHost game, string telegramName)
    {
        game.RunUntil(() => game.Device.Opened.Count > 0);
        var page = game.Device.Opened[^1];
        // Cleared so that a later call waits for a new page instead of taking this one again.
        game.Device.Opened.Clear();
        Stage.SetFocus(false);
        using var browser = new HttpClient();
        // Blocks until the answer is in, so the game does not move on while the player is away.
        var answer = browser
            .PostAsync(page, new FormUrlEncodedContent([new("input", telegramName)]))
            .GetAwaiter()
            .GetResult();
        Assert.True(answer.IsSuccessStatusCode);
        // Focus returns only after the post has succeeded, so the server already knows the name
        // when the game looks again.
        Stage.SetFocus(true);
    }

    /// <summary>The scenarios run in a world of their own, and take from outside only what is held in a list.</summary>
    static List<Action<string>> Welcomes(StandIn server) =>
        [
            id => server.Welcome(id, player => (player.gem, player.displayName) = (4321, Acquaintances.LongestName)),
            id => server.Welcome(id),
            id =>
            {
                // Comes first, because the friendship and the invitation below are tied to this
                // id.
                server.Welcome(id);
                var friend = server.Stranger(OldFriend);
                // The same stranger becomes a friend and sends an invitation, which is why
                // OldFriend is expected in both lists.
                server.Server.Run(world => world.Friends.Befriend(friend, id));
                server.Invite(friend, id);
            },
        ];

    /// <summary>
    /// Takes the last word of the last line, so a line ending in "code 1234" gives 1234. It must be
    /// read after the code was sent, and an empty outbox makes Last throw.
    /// </summary>
    static string LastSent(string outbox) => File.ReadLines(outbox).Last().Split(' ')[^1];

    /// <summary>
    /// Needs a code page to be open. It picks the email field when that page is active and the
    /// Telegram field otherwise.
    /// </summary>
    static void EnterCode(TestHost game, string code, string send)
    {
        var field = Box.confirmEmail.Active ? Box.codeFromEmail : Box.codeFromTelegram;
        // A wrong code may still stand in the field, and typing would add to it.
        field.Text = "";
        game.Click(field);
        game.Type(code);
        game.Click(send);
    }

    [Fact]
    public void BadInputEndsInAMessageAndCancellingGoesOnToTheDeviceCheck() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // Set before Launch, so that the start-up goes straight to the choice of channel
            // without a visit to the menu.
            Initializer.RecoveryStateData.getInstance().state = Initializer.RecoveryStateData.State.ChooseMethod;
            game.Launch(server.Url);
            game.RunUntil(() => game.Shows("ورود با تلگرام"));
            game.Run(1);
            game.Screenshot("recovery-choice");
            AssertNoRoomLeftUnderTheChannels();

            // A name left out is not sent, so nothing answers it.
            game.Click("TelegramCode");
            game.RunUntil(() => Box.telegramUserName.HasFocus);
            game.Click("ارسال کد");
            game.Run(1);
            // Nothing was sent, so there is no dialog to close and the page for the name stays
            // open.
            Assert.Equal((0, true), (Dialog.StackCount, Box.setTelegram.Active));
            game.Click("Back");
            game.RunUntil(() => Box.connectTo.Active);

            game.Click("Email");
            game.RunUntil(() => Box.email.HasFocus);
            game.Run(1);
            game.Screenshot("recovery-address");
            // Has no @, so it must be turned down as an address. The one typed after it is well
            // formed, but no account was linked to it here.
            game.Type("player.at.mail");
            game.Click("ارسال کد");
            game.RunUntil(() => game.Shows("ایمیل وارد شده صحیح نیست!"));
            Assert.False(OverlayCanvas.instance.loadingPage.Active);
            game.Click(Localize.Get("OK"));
            game.RunUntil(() => Dialog.StackCount == 0);
            Box.email.Text = "";
            game.Click(Box.email);
            game.Type(Address);
            game.Click("ارسال کد");
            game.RunUntil(() => game.Shows("پیدا نشد"));
            game.Run(1);
            game.Screenshot("recovery-unknown");
            game.Click("انصراف");
            // The start-up may already be past this state when it is looked at, hence at least and
            // not equal. While there is no Initializer the comparison is false and the wait goes
            // on.
            game.RunUntil(() => Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED);
        });
}
