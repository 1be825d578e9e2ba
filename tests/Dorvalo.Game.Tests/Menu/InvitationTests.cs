/*
 * Plays out how invitations to a friendly match reach the player and how they go again: by
 * rejection, the host leaving, expiry, a block, or a reply that the room is gone. The tests hand
 * Play a callback that gets the running game and a local server. The callback changes the server's
 * rooms or answers, moves game time on with Step, Run or RunUntil, and then reads rows, texts and
 * badges off the screen.
 */
using Dorvalo.Game.Menu.Friends;
using Dorvalo.Game.Services.Friends;
using Dorvalo.LocalServer.Friends;
using Dorvalo.PWF.Messages;
using static Dorvalo.Game.Tests.Menu.FriendsScreens;
using static Dorvalo.Game.Tests.Support.Acquaintances;
using static Dorvalo.PWF.Messages.PwfClientAnswerResponse;

namespace Dorvalo.Game.Tests.Menu;

public class InvitationTests
{
    const string NoInvitations = "هیچ بازیکنی شما را به بازی دوستانه دعوت نکرده است";

    [Fact]
    public void InvitationsComeAndGoWithTheirBadges() =>
        Play(
            (game, server) =>
            {
                string[] hosts = ["Ann_1", LongestName, "Cyrus", "Dara", "Elham"];
                // ToList sends the five invitations at this point and keeps their rooms in the
                // order of hosts; Select alone would invite nobody until something read it.
                var rooms = hosts.Select(name => server.Invite(server.Stranger(name), game.Me.id!)).ToList();
                game.RunUntil(() => game.Menu.notifPwf.Active);
                game.Picture("invited");
                game.OpenFriends();
                Assert.Equal(hosts, Names<InviteItem>());
                Assert.True(game.Shows("02:57") && game.Menu.notifTabInvite.IsAwake);
                game.Picture("invitations-full");

                game.ClickRow("Ann_1", "رد");
                game.Confirm(Localize.Get("Do you want to reject invitation request?"), "Yes");
                Assert.Equal([rooms[0].HostId], rooms[0].Members);
                // A host who leaves his own room withdraws its invitation, so the second row goes
                // without a click and hosts[2..] remains: Cyrus, Dara and Elham.
                server.Server.Run(world => world.PrivateRooms.Leave(rooms[1], rooms[1].HostId));
                game.Step();
                Assert.Equal(hosts[2..], Names<InviteItem>());

                // The three rooms left were made before this wait begins, so one full lifetime is
                // enough for them to run out.
                game.RunUntil(() => game.Shows(NoInvitations), PrivateRoom.Lifetime.TotalSeconds);
                Assert.Empty(Names<InviteItem>());
                Assert.False(game.Menu.notifPwf.Active || game.Menu.notifTabInvite.Active);
                game.Picture("invitations-empty");
            }
        );

    [Fact]
    public void AnInvitationOpensItsTabFirstAndLaterTheTabLastShownStays() =>
        Play(
            (game, server) =>
            {
                server.Invite(server.Stranger("Ann_1"), game.Me.id!);
                game.OpenFriends();
                // Pages lists the friends tab first and the invitations tab second, so [false,
                // true] means that the waiting invitation decided which tab opened.
                Assert.Equal([false, true], Pages());

                game.Click("دوستان");
                game.Back();
                game.OpenFriends();
                Assert.Equal([true, false], Pages());

                List<bool> Pages() => [.. game.Panel.pwfTabs.Select(tab => tab.boardContainer.Active)];
            }
        );

    [Fact]
    public void ABlockedHostIsNotHeardUntilUnblocked() =>
        Play(
            (game, server) =>
            {
                var host = server.Stranger(LongestName);
                server.Invite(host, game.Me.id!);
                game.OpenFriends();
                game.ClickRow(LongestName, "مسدود");
                server.Invite(host, game.Me.id!);
                // The second of game time gives the blocked host's new invitation the chance to
                // turn up; without it the empty list would prove nothing.
                game.Run(1);
                Assert.True(game.Shows(NoInvitations));

                game.Click("دوستان");
                game.Click("Edit");
                game.Click("لیست مسدودها");
                game.Picture("blocked-full");
                game.ClickRow(LongestName, "آزاد کردن");
                game.Confirm(Localize.Get("Are you sure to unblock this user?"), "Yes");
                Assert.Empty(Names<BlockUserItem>());
                game.Picture("blocked-empty");

                server.Invite(host, game.Me.id!);
                game.RunUntil(() => game.Menu.notifTabInvite.Active);
            }
        );

    [Fact]
    public void AnAcceptThatFailsSaysWhyAndOpensNoLobby() =>
        Play(
            (game, server) =>
            {
                server.Invite(server.Stranger("Ann_1"), game.Me.id!);
                game.OpenFriends();
                (RPCMsg? Reply, string Text)[] failures =
                [
                    (null, Localize.Get("No response from server")),
                    (new PwfClientAnswerResponse { msg = JoinResponseType.unknownTryAgain }, "دوباره تلاش کنید"),
                    (new PwfClientAnswerResponse { msg = JoinResponseType.NotExist }, "درخواست وجود ندارد"),
                ];
                // The same row is accepted three times, so a failed answer must leave the
                // invitation in the list as well as the panel on top. A null reply stands for a
                // server that stays silent.
                foreach (var (reply, text) in failures)
                {
                    server.Answer<PwfClientAnswer>(() => reply);
                    game.ClickRow("Ann_1", "قبول");
                    game.Confirm(text);
                    Assert.Same(game.Panel.Node, game.Top);
                }
            }
        );

    [Fact]
    public void ARoomThatTheServerHasForgottenGoesWhenAcceptedOrWhenTheTabIsOpened() =>
        Play(
            (game, server) =>
            {
                var host = server.FriendOf(game, "Ann_1");
                game.OpenFriends();
                AddForgottenRoom(PwfState.UserState.InvitationStatus.Accept);
                game.Click("دعوت‌ها");
                game.RunUntil(() => game.Shows(NoInvitations));
                Assert.Same(game.Panel.Node, game.Top);

                AddForgottenRoom(PwfState.UserState.InvitationStatus.Pending);
                game.ClickRow("Ann_1", "قبول");
                game.Confirm("درخواست وجود ندارد");
                Assert.True(game.Shows(NoInvitations));

                // Puts the room into the client's own state and not on the server, so the two
                // disagree. The end lies five minutes ahead, which keeps expiry from being the
                // reason that the room goes.
                void AddForgottenRoom(PwfState.UserState.InvitationStatus own) =>
                    PwfApi.Instance.pwfProcess.updateOrPush(
                        new()
                        {
                            id = "forgotten",
                            ownerId = host,
                            finish_time = MainApi.CurrentUtc.AddMinutes(5),
                            usersState = new() { [game.Me.id!] = new() { state = own } },
                        }
                    );
            }
        );
}
