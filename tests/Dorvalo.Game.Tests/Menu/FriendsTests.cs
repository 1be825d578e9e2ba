/*
 * Checks the friends panel: finding, adding and removing players, selecting them for a game, and
 * the answers to refusals and missing replies. Most tests run through Play, set up acquaintances
 * on the server before the panel opens and then steer it with the shared steps of FriendsScreens.
 * What the server says is replaced per request type with server.Answer, from that point on.
 * Results are read from the rows on the stage and from the menu's stack.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Menu.Friends;
using Dorvalo.MetaMessage;
using Dorvalo.PWF.Messages;
using static Dorvalo.Game.Menu.Friends.FriendItem.FriendStatus;
using static Dorvalo.Game.Tests.Menu.FriendsScreens;
using static Dorvalo.Game.Tests.Support.Acquaintances;

namespace Dorvalo.Game.Tests.Menu;

public class FriendsTests
{
    [Fact]
    public void APlayerIsFoundAddedAndRemoved() =>
        Play(
            (game, server) =>
            {
                server.Stranger(LongestName);
                game.OpenFriends();
                game.Picture("friends-empty");
                game.Click("افزودن دوست");
                game.Picture("search-empty");

                // Typed without clicking the field, so the box must take the focus when it opens;
                // Enter then has to work like the search button.
                game.Type("a");
                game.Press(Key.Enter);
                game.ClickRow("Arash!", "افزودن");
                game.Picture("search-full");
                game.Find("www");
                game.ClickRow(LongestName, "افزودن");
                game.Picture("search-long");
                game.Back();
                // One step back closes the search box alone, and the list beneath already holds
                // both new friends in the order in which they were added.
                Assert.Equal(["Arash!", LongestName], Names<FriendItem>());

                game.Click("Edit");
                game.Picture("friends-removing");
                game.ClickRow("Arash!", "حذف");
                game.Confirm(Localize.Get("Are you sure to remove this user?"), "Yes");
                Assert.Equal([LongestName], Names<FriendItem>());
            }
        );

    [Fact]
    public void OnlyASearchForAStrangerAsksTheServer() =>
        Play(
            (game, server) =>
            {
                server.FriendOf(game, "Ann_1");
                game.OpenFriends();
                game.Find("nobody");
                Assert.True(game.Shows(Localize.Get("Not match found")));

                // From here a search that reaches the server betrays itself by an error dialog
                // with this text, and one that is answered locally stays silent.
                server.Answer<SearchUserListByNameRequst>(() => new RPCError { message = "asked" });
                // Differs from the friend's name in case only, and must still find her without
                // asking.
                game.Find("ANN_1");
                Assert.Equal(["Ann_1"], Names<FriendSearchItem>());
                Assert.DoesNotContain("افزودن", game.Texts);
                // The player's own name, in lower case: no row and no dialog, just a remark in the
                // box.
                game.Find(game.Me.displayName!.ToLowerInvariant());
                Assert.Empty(Names<FriendSearchItem>());
                Assert.Equal(0, Dialog.StackCount);

                // Merely a part of the friend's name, so it is not settled locally and goes to the
                // server.
                game.Find("Ann");
                game.Confirm("asked");
                // The remark belongs to the earlier search for the own name: the failed request
                // has not cleared it.
                Assert.True(game.Shows("میخوای خودتو به لیست دوستات اضافه کنی؟"));
            }
        );

    [Fact]
    public void ARefusalOrALostConnectionIsToldAndLeavesThePanelUsable() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.OpenFriends();
            // Found while the server still answers properly, because the refusals below need an
            // existing row to click.
            game.Find("Sohrab");

            server.Answer<AddFriendRequest>(() => new BooleanRPCResult { msg = "refused" });
            game.ClickRow("Sohrab", "افزودن");
            game.Confirm("refused");
            // Given for the base message type, so the silence covers the adding as well as the
            // search that follows.
            server.Answer<RPCMsg>(() => null);
            game.ClickRow("Sohrab", "افزودن");
            game.Confirm(Localize.Get("No response from server"));
            game.Find("Yasaman");
            game.Confirm(Localize.Get("No response from server"));

            // A second press while the box shrinks must not take the panel under it along.
            game.Press(Key.Escape);
            game.Back();
            Assert.Same(game.Panel.Node, game.Top);
            Assert.Empty(Names<FriendItem>());
            game.Back();
            Assert.Same(game.Menu.main, game.Top);
        });

    [Fact]
    public void AtMostThreeAreSelectedUntilThePanelIsShownAgain() =>
        Play(
            (game, server) =>
            {
                string[] names = ["Ann_1", LongestName, "Cyrus", "Dara", "Elham", "Farid", "Golnaz"];
                foreach (var name in names)
                    server.FriendOf(game, name);
                game.OpenFriends();
                Assert.False(game.Panel.inviteBtn.Interactable);
                game.Picture("friends-full");

                // The first three names in the list take the places there are; the fourth row then
                // becomes UnInvitable.
                foreach (var name in names[..3])
                    game.ClickRow(name, "انتخاب");
                Assert.Equal([ReadyToRefuse, ReadyToRefuse, ReadyToRefuse, UnInvitable], Statuses()[..4]);
                Assert.True(game.Shows("بازی 4 نفره - جایزه برنده 90"));
                game.Picture("friends-selected");

                // Removing a selected friend frees a place, but the rows stay in their mode.
                game.Click("Edit");
                game.ClickRow("Ann_1", "حذف");
                // An empty text asks for no particular wording of the dialog.
                game.Confirm("", "Yes");
                Assert.All(Statuses(), status => Assert.Equal(ReadyToRemove, status));
                game.Click("Edit");
                game.ClickRow("Cyrus", "لغو");
                // Ann_1 is removed and Cyrus deselected, so the first three rows are now the long
                // name, still selected, then Cyrus and Dara, both open to invitation again.
                Assert.Equal([ReadyToRefuse, ReadyToInvite, ReadyToInvite], Statuses()[..3]);

                game.Back();
                game.OpenFriends();
                // The long name was still selected on leaving, so an empty list shows that opening
                // the panel resets the choice.
                Assert.Empty(game.Panel.selectedFriends);

                static List<FriendItem.FriendStatus> Statuses() =>
                    [.. Stage.Root.FindAll<FriendItem>().Select(row => row.friendItemData.friendStatus)];
            }
        );

    [Fact]
    public void FriendsFromEarlierGetTheirNamesAndOnlineStates() =>
        Play(
            (game, server) =>
            {
                var (me, away) = (game.Me.id!, server.Stranger("Away"));
                // The locally kept data calls this friend online and was updated just now. The
                // grey expected below shows that this must not be believed once the server's state
                // is in.
                var stale = UserDataManager.getUserData(away);
                (stale.displayName, stale.activityState) = ("Away", UserDataEsencial.ActivityState.Online);
                stale.lastUpdateFromServer = MainApi.CurrentUtc;
                server.Server.Run(world =>
                {
                    // Befriended directly in the server's world, so the client has not gone
                    // through adding them and must get the rows from the server.
                    world.Friends.Befriend(me, away);
                    world.Friends.Befriend(me, world.Bots.Ids.First());
                });

                game.OpenFriends();

                Assert.Equal(["Away", "Kian_77"], Names<FriendItem>());
                // Colours in row order: grey for Away, who is not online, and green for the bot.
                Assert.Equal(
                    [Color.Hex(0x6e6f82), Color.Hex(0x00ee78)],
                    Stage.Root.FindAll<FriendItem>().Select(row => row.friendItemData.onlineStatus.Color)
                );
            }
        );

    [Fact]
    public void TooFewGemsStopBothInvitingAndAccepting() =>
        Play(
            (game, server) =>
            {
                const string Offer = "الماس کافی نداری میخوای بریم فروشگاه؟";
                var ann = server.FriendOf(game, "Ann_1");
                game.OpenFriends();
                game.ClickRow("Ann_1", "انتخاب");
                game.Click("ارسال دعوت");
                // Turning the offer down must leave the panel open, as the accepting half of the
                // test goes on from there.
                game.Confirm(Offer, "No");

                server.Invite(ann, game.Me.id!);
                game.Click("دعوت‌ها");
                game.ClickRow("Ann_1", "قبول");
                game.Confirm(Offer, "Yes");
                // Listed from the top: the shop opens above the friends panel, which stays in
                // place under it.
                Assert.Equal([game.Menu.shop, game.Panel.Node, game.Menu.main], game.Menu.stack);
            },
            gems: 49
        );

    [Fact]
    public void TwoQuickClicksSendOneInvitation() =>
        Play(
            (game, server) =>
            {
                var sent = 0;
                server.FriendOf(game, "Ann_1");
                // The first request gets no reply at all, while a second would be met with an
                // error, so a duplicate would be noticed both by the count and on screen.
                server.Answer<PwfCreateMatchRequest>(() => ++sent > 1 ? new RPCError { message = "busy" } : null);
                game.OpenFriends();
                game.ClickRow("Ann_1", "انتخاب");

                game.Click("ارسال دعوت");
                // Aimed at the button's position right after the first click, with no time run in
                // between.
                game.ClickAt(game.Panel.inviteBtn.WorldCentre);
                game.Run(1.1);
                Assert.Equal(1, sent);

                // After the pause the button works again: this request is the second one and so
                // gets the error.
                game.Click("ارسال دعوت");
                game.Confirm("busy");
            }
        );
}
