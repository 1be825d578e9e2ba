/*
 * Runs two complete games, a host and a guest, against one server and one clock, from the friend
 * request to the end of a private match. The two scripts keep in step through the shared list of
 * words in said: one side adds an entry once it has reached a point, and the other runs its game
 * until the entry is there. The order of these entries is what makes the chat checks mean
 * anything, so a new step must add its word only after its work is done.
 */
using Dorvalo.Game.Match.Cards;
using Dorvalo.Game.Match.Controls;
using Dorvalo.Game.Menu.Friends;
using Dorvalo.Game.Services.Friends;
using Dorvalo.Game.Tests.Menu;

namespace Dorvalo.Game.Tests.Match;

public class PrivateMatchTests
{
    const string Host = "Host_Roya";
    const string Guest = "نیلوفر_شاهزاده_جنگل";
    /// <summary>
    /// Both messages have the same text, so it is the bubble being hidden in between that tells the
    /// second from the first.
    /// </summary>
    const string Greeting = "سلام دوست من";

    /// <summary>
    /// Two players befriend each other and play a private match. The guest mutes the host on the host's card, and
    /// hears the host again once unmuted.
    /// </summary>
    [Fact]
    public void TwoFriendsPlayAPrivateMatchAndTheGuestMutesTheHostForAWhile()
    {
        var clock = Scenario.NewClock();
        using var server = new StandIn(clock);
        var url = server.Url;
        var welcome = Welcomes(server);

        // What each player has got to, for the other one to wait for.
        List<string> said = [];

        Scenario.RunTogether(
            clock,
            host =>
            {
                host.OpenMenu(url, welcome[0]);
                // The guest has to be in the menu before the host looks for the name and sends a
                // request.
                host.RunUntil(() => said.Contains("guest ready"));
                host.OpenFriends();
                host.Find(Guest);
                host.ClickRow(Guest, "افزودن");
                host.Back();
                host.InviteFriends(Guest);
                // The start button becomes usable only after the invitation, so the host waits for
                // it before starting.
                host.RunUntil(() => host.Lobby.startButton.Interactable);
                host.Click("شروع بازی");
                host.WaitForBoard();

                host.RunUntil(() => said.Contains("muted"));
                // Sent between the guest's words for muted and unmuted, so this message falls
                // wholly within the mute.
                Say(host);
                said.Add("said while muted");
                host.RunUntil(() => said.Contains("unmuted"));
                Say(host);

                // The own words show on the own card as they are sent.
                var ownCard = host.Controller.boardManager.currentPlayerInfo;
                Assert.Equal((true, Greeting), (ownCard.chatBubble!.Node.Active, ownCard.chatBubble.chatTxt.Text));
                host.PlayToEnd();
            },
            guest =>
            {
                guest.OpenMenu(url, welcome[1]);
                said.Add("guest ready");
                // Waits until something has come in for the guest, so that the host's row is there
                // to be accepted.
                guest.RunUntil(() => PwfApi.Instance.pwfProcess.Count > 0);
                guest.OpenFriends();
                guest.ClickRow(Host, "قبول");
                guest.WaitForBoard();

                var hostCard = Stage.Root.FindAll<PlayerInfoUI>().Single(card => card.username.Text == Host);
                var friendCard = GameSceneManager.Instance!.addFriendData;
                guest.Click(hostCard.Node);
                guest.RunUntil(() => friendCard.Node.Active);
                Assert.True(friendCard.tickIcon.Active, "The host is a friend already.");
                Assert.False(friendCard.addFrriendBtn.Interactable);
                guest.Click("MuteChat");
                Assert.Equal("فعال کردن چت", friendCard.muteChatDes.Text);
                guest.Run(1);
                guest.Screenshot("private-match-muted");
                guest.Click(friendCard.Node.FindAll<Node>().First(node => node.Name == "Close"));
                guest.RunUntil(() => !friendCard.Node.Active);
                said.Add("muted");

                guest.RunUntil(() => said.Contains("said while muted"));
                // Gives the message two seconds to show; checked at once, a hidden bubble could
                // just mean that it had not arrived.
                guest.Run(2);
                Assert.False(hostCard.chatBubble!.Node.Active);

                guest.Click(hostCard.Node);
                guest.RunUntil(() => friendCard.Node.Active);
                // The card is opened anew, and must still show the mute before the same button
                // lifts it.
                Assert.True(friendCard.line.Active);
                guest.Click("MuteChat");
                guest.Click(friendCard.Node.FindAll<Node>().First(node => node.Name == "Close"));
                // Added after the click that unmutes, since the host speaks again as soon as it
                // sees this word.
                said.Add("unmuted");
                guest.RunUntil(() => hostCard.chatBubble.Node.Active);
                Assert.Equal(Greeting, hostCard.chatBubble.chatTxt.Text);
                guest.Run(0.5);
                guest.Screenshot("private-match-chat");
                guest.PlayToEnd();
            }
        );
    }

    /// <summary>
    /// Sends the greeting as a player would, through the chat button, the keyboard and Enter, with
    /// half a second for the field to open and for the message to leave.
    /// </summary>
    static void Say(TestHost game)
    {
        game.Click("Chat");
        game.Run(0.5);
        game.Type(Greeting);
        game.Press(Key.Enter);
        game.Run(0.5);
    }

    /// <summary>The scenarios take what they need from outside in a list.</summary>
    static List<Action<string>> Welcomes(StandIn server) =>
        [
            id => server.Welcome(id, player => player.displayName = Host),
            id => server.Welcome(id, player => player.displayName = Guest),
        ];
}
