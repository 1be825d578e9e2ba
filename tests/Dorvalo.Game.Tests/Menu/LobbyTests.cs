/*
 * Follows the lobby of a friendly match from the host's side and from a guest's: answers that come
 * in, a damaged state, cancelling, expiry and coming back after the menu is loaded anew. The tests
 * call PrivateRooms on the server to join or leave for the other players, while the game's own
 * player acts mainly through clicks and Back. Play supplies both sides, and game time must pass
 * between a change on the server and the check of the lobby. Seated and Names read the cards and
 * the waiting places off the screen.
 */
using Dorvalo.Game.Menu.Lobby;
using Dorvalo.Game.Menu.Waiting;
using Dorvalo.Game.Services.Friends;
using Dorvalo.LocalServer.Friends;
using Dorvalo.PWF.Messages;
using static Dorvalo.Game.Tests.Menu.FriendsScreens;
using static Dorvalo.Game.Tests.Support.Acquaintances;

namespace Dorvalo.Game.Tests.Menu;

public class LobbyTests
{
    const string CancelQuestion = "آیا مطمئنید که میخواهید بازی دوستانه را لغو کنید؟";
    const string NeedsAnotherPlayer = "برای شروع بازی حداقل یک بازیکن دیگر نیاز است";

    /// <summary>
    /// Searches the stage anew whenever it is read, so it tells who is seated at that moment. The
    /// tests expect the player's own card last, after those of the others.
    /// </summary>
    static List<string> Seated => [.. Stage.Root.FindAll<PlayerInfoMM>().Select(card => card.username.Text)];

    [Fact]
    public void TheHostSeesEachAnswerAndLeavesUnaskedWhenNobodyIsLeft() =>
        Play(
            (game, server) =>
            {
                string[] names = ["Ann_1", LongestName, "Cyrus"];
                var guests = Array.ConvertAll(names, name => server.FriendOf(game, name));
                game.OpenFriends();
                game.InviteFriends(names);
                // Single also checks that the first guest is in no second room.
                var room = server.Server.Run(world => world.PrivateRooms.Of(guests[0]).Single());
                Assert.Equal(names, Names<FriendlyMatchMaking.WaitingOppInfo>());
                AssertLobby(status: 0, NeedsAnotherPlayer, canStart: false);
                game.Picture("lobby-waiting");

                // One guest joins, one turns the room down and Ann_1 hasn't answered, so the lobby
                // is in between: the host and one guest can already start a match for two.
                server.Server.Run(world => world.PrivateRooms.Join(room, guests[1]));
                server.Server.Run(world => world.PrivateRooms.Leave(room, guests[2]));
                AssertLobby(status: 1, "در حال شروع بازی 2 نفره", canStart: true);
                Assert.Equal([LongestName, game.Me.displayName!], Seated);
                Assert.Contains("1 بازیکن به بازی پیوست", game.Texts);
                game.Picture("lobby-mixed");

                server.Server.Run(world => world.PrivateRooms.Join(room, guests[0]));
                game.RunUntil(() => game.Shows("2 بازیکن به بازی پیوستند"));

                // Cyrus leaves for the second time here, so Leave is also called for a guest who
                // is out already.
                server.Server.Run(world => Array.ForEach(guests, guest => world.PrivateRooms.Leave(room, guest)));
                AssertLobby(status: 2, NeedsAnotherPlayer, canStart: false);
                game.Picture("lobby-deserted");
                game.Back();
                Assert.Same(game.Panel.Node, game.Top);

                void AssertLobby(int status, string text, bool canStart)
                {
                    game.Step(5);
                    // Single throws unless exactly one status line is active, so this rules out
                    // two lines showing at once as well as the wrong one.
                    Assert.Same(game.Lobby.status[status], game.Lobby.status.Single(line => line.Active));
                    Assert.Equal(
                        (text, canStart),
                        (game.Lobby.duringStartTxt.Text, game.Lobby.startButton.Interactable)
                    );
                }
            }
        );

    /// <summary>
    /// A damaged state of the room gives two guests, ahead of the others, a seat that the room does not have: one who
    /// has joined and one who has turned the room down. Neither gets a card, and each keeps its place with its answer;
    /// the host and the guest after them are seated.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(int.MaxValue)]
    public void AGuestOnASeatThatDoesNotExistGetsNoCardAndTheRestOfTheStateIsShown(int seat) =>
        Play(
            (game, server) =>
            {
                string[] names = ["Ann_1", "Cyrus", "Dara"];
                var (me, guests) = (game.Me.id!, Array.ConvertAll(names, name => server.FriendOf(game, name)));
                game.OpenFriends();
                game.InviteFriends(names);
                var room = server.Server.Run(world => world.PrivateRooms.Of(guests[0]).Single());
                var state = new PwfState
                {
                    id = room.Id,
                    ownerId = me,
                    finish_time = room.Expiry,
                    usersState = new()
                    {
                        [guests[1]] = new() { role = seat, state = PwfState.UserState.InvitationStatus.Accept },
                        [guests[2]] = new() { role = seat, state = PwfState.UserState.InvitationStatus.Reject },
                        [me] = new() { role = 0, state = PwfState.UserState.InvitationStatus.Accept },
                        [guests[0]] = new() { role = 1, state = PwfState.UserState.InvitationStatus.Accept },
                    },
                };
                // The state goes to this player's session as a push, without changing the server's
                // room, which keeps its own seats.
                server.Server.Run(world => world.Sessions.Push(me, new PwfUpdateEvent(state)));
                game.RunUntil(() => Seated.Count == 2, what: "the host and the guest to be seated");
                game.Step(5);

                Assert.Empty(game.Errors);
                Assert.Equal(["Ann_1", game.Me.displayName!], Seated);
                // The colour goes with the player's own seat, 0 here, so the two damaged entries
                // before it must not change it.
                Assert.Equal("قرمز", game.Lobby.colorText.Text);
                var places = game.Lobby.wOppInfo;
                // The places follow the order of names. Ann_1 has joined and is seated, so that
                // place is hidden; Cyrus has joined without a seat and keeps a place with no mark,
                // hence -1; Dara has refused and shows mark 1.
                Assert.Equal(
                    (false, true, -1, true, 1),
                    (
                        places[0].Node.Active,
                        places[1].Node.Active,
                        Array.FindIndex(places[1].status, mark => mark.Active),
                        places[2].Node.Active,
                        Array.FindIndex(places[2].status, mark => mark.Active)
                    )
                );

                // The next room gives the player's own entry such a seat: no card, and no colour of the last room.
                var next = new PwfProccess();
                next.setState(
                    new()
                    {
                        id = "next",
                        ownerId = guests[0],
                        finish_time = room.Expiry,
                        usersState = new()
                        {
                            [guests[0]] = new() { role = 0, state = PwfState.UserState.InvitationStatus.Accept },
                            [me] = new() { role = seat, state = PwfState.UserState.InvitationStatus.Accept },
                        },
                    }
                );
                game.Lobby.Init(next);
                Assert.Equal(
                    (SearchMMManager.Unknown, false),
                    (game.Lobby.colorText.Text, game.Lobby.currentPlayerInfo.Node.Active)
                );
            }
        );

    [Fact]
    public void TheHostIsAskedOnceAndAFailedCancelKeepsTheLobby() =>
        Play(
            (game, server) =>
            {
                var ann = server.FriendOf(game, "Ann_1");
                game.OpenFriends();
                game.InviteFriends("Ann_1");

                server.Answer<PwfCancelRequest>(() => null);
                // The second Back comes while the question is open and must not stack another one
                // on it.
                game.Back();
                game.Back();
                Assert.Equal(1, Dialog.StackCount);
                game.Confirm(CancelQuestion, "Yes");
                game.Confirm(Localize.Get("No response from server"));
                Assert.Same(game.Lobby.Node, game.Top);

                // Lets requests through to the server again, so that the same question now leads
                // to a cancel that works.
                server.Server.Run(world => world.Requests.Interference = (_, answer) => answer());
                game.Click("Back");
                game.Confirm(CancelQuestion, "Yes");
                Assert.Same(game.Panel.Node, game.Top);
                Assert.Empty(server.Server.Run(world => world.PrivateRooms.Of(ann)));
                // The host closed the room himself, so he isn't given the message that a guest
                // gets in that case.
                Assert.False(game.Shows(Localize.Get("friendly match is closed by admin")));
            }
        );

    [Fact]
    public void AnExpiredRoomClosesItsLobbyAndItsQuestion() =>
        Play(
            (game, server) =>
            {
                server.FriendOf(game, "Ann_1");
                game.OpenFriends();
                game.InviteFriends("Ann_1");
                // Leaves the cancel question open and unanswered over the lobby, so the expiry has
                // to close both.
                game.Back();

                game.RunUntil(() => game.Top == game.Panel.Node, PrivateRoom.Lifetime.TotalSeconds);
                game.Run(1);

                Assert.Equal(0, Dialog.StackCount);
                Assert.Equal(1000, game.GemsShown);
            }
        );

    [Fact]
    public void AGuestLeavesWithoutAQuestionAndIsToldWhenTheHostCancels() =>
        Play(
            (game, server) =>
            {
                var (host, early) = (server.Stranger("Ann_1"), server.Stranger("Cyrus"));
                var room = server.Invite(host, game.Me.id!, early, server.Stranger(LongestName));
                // Cyrus joins before the player accepts, so he takes the second seat and the
                // player the third, which is blue. When he leaves, the player moves up to the
                // second and turns green.
                server.Server.Run(world => world.PrivateRooms.Join(room, early));
                game.OpenFriends();
                game.ClickRow("Ann_1", "قبول");
                game.Picture("lobby-guest");
                Assert.Equal(["Ann_1", "Cyrus", game.Me.displayName!], Seated);
                Assert.False(game.Lobby.startButton.IsAwake);
                Assert.Equal("آبی", game.Lobby.colorText.Text);

                server.Server.Run(world => world.PrivateRooms.Leave(room, early));
                game.RunUntil(() => game.Lobby.colorText.Text == "سبز");
                game.Back();
                // Back asked nothing, and on the server the room is down to its host again.
                Assert.Equal([host], room.Joined);

                room = server.Invite(host, game.Me.id!);
                game.ClickRow("Ann_1", "قبول");
                Assert.Equal(["Ann_1", game.Me.displayName!], Seated);
                game.Run(1);
                // The host's leaving ends the room for the guest still in it, which brings up the
                // message and shuts the lobby.
                server.Server.Run(world => world.PrivateRooms.Leave(room, host));
                game.RunUntil(() => game.Shows(Localize.Get("friendly match is closed by admin")));
                Assert.Same(game.Panel.Node, game.Top);
            }
        );

    [Fact]
    public void APlayerWhoHadJoinedIsTakenBackToTheLobby() =>
        Play(
            (game, server) =>
            {
                var me = game.Me.id!;
                var room = server.Invite(server.Stranger("Ann_1"), me);
                // The player is joined on the server, without a click in the game, so the lobby
                // that appears after loading has to come from what the server knows.
                server.Server.Run(world => world.PrivateRooms.Join(room, me));

                Scenes.Load(SceneNames.Menu);
                game.RunUntil(() => Stage.Root.Find<FriendlyMatchMaking>() != null);
                game.Run(1);

                game.Back();
                // The friends panel was not opened in this test, so Back leads to the main menu,
                // and as a guest the player is asked nothing.
                Assert.Same(game.Menu.main, game.Top);
            }
        );
}
