/*
 * Sends a friend request from an opponent's card during a match, first with the server refusing
 * and then with it accepting. After each answer it compares the card's icons and button with the
 * outcome, and at the end the player's list of friends.
 */
using Dorvalo.Game.Match.Cards;
using Dorvalo.Game.Match.Controls;
using Dorvalo.Game.Services.Friends;
using Dorvalo.MetaMessage;
using Dorvalo.PWF.Messages;

namespace Dorvalo.Game.Tests.Match;

public class AddFriendCardTests
{
    [Fact]
    public void ARefusalLeavesTheAddButtonAndASuccessTicksItAtOnce() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.JoinTable("جنگل");
            // The own card is in the tree as well, so the opponent's is picked by a name that
            // differs from the player's.
            var opponent = Stage.Root.FindAll<PlayerInfoUI>().First(card => card.username.Text != game.Me.displayName);
            var name = opponent.username.Text;
            var friendCard = GameSceneManager.Instance!.addFriendData;
            game.Click(opponent.Node);
            game.RunUntil(() => friendCard.Node.Active);
            Assert.True(friendCard.addIcon.Active);

            server.Answer<AddFriendRequest>(() => new BooleanRPCResult { msg = "refused" });
            game.Click("AddFriend");
            game.RunUntil(() => game.Shows("refused"));
            Assert.True(friendCard.addIcon.Active && friendCard.addFrriendBtn.Interactable);
            Assert.False(OverlayCanvas.instance.loadingPage.Active);

            // Lets the server's real answer through again; without this the second click would be
            // refused like the first.
            server.Server.Run(world => world.Requests.Interference = (_, answer) => answer());
            game.Run(3.5);
            game.Click("AddFriend");
            game.RunUntil(() => game.Shows($"{name} به لیست دوستان شما اضافه شد"));
            Assert.True(friendCard.tickIcon.Active);
            Assert.False(friendCard.addFrriendBtn.Interactable);
            Assert.Contains(FriendsManager.getFreinds(game.Me).data, friend => friend.displayName == name);
            game.Run(0.5);
            game.Screenshot("add-friend-card");
        });
}
