using Dorvalo.Game.Menu.News;
using Dorvalo.Game.Services.News;
using Dorvalo.NewsModule.Messages;
using static Dorvalo.Entity.UserEmailData;
using static Dorvalo.NewsModule.Messages.UseGitCardResponse;

namespace Dorvalo.Game.Tests.Menu;

public class NewsWindowTests
{
    /// <summary>
    /// Matched against the text on screen. The same word opens the window from the menu and leads
    /// back to the news tab inside it.
    /// </summary>
    const string NewsTitle = "اخبار";
    const string InboxTitle = "پیام‌ها";
    /// <summary>
    /// The gift code expected on the first news card: the test clicks Cards[0] and then looks this
    /// code up in Api.
    /// </summary>
    const string Code = "DORVALO-WELCOME";

    static EmailNewsApi Api => EmailNewsApi.Instance;

    /// <summary>
    /// Searched anew at each access, so it follows tab changes and scene loads. An index taken
    /// before such a change may mean another card after it.
    /// </summary>
    static List<MessageCard> Cards => [.. Stage.Root.FindAll<MessageCard>()];

    /// <summary>
    /// Reading both tabs takes the badge from 5 to 1. The 1 that remains is the uncollected prize,
    /// so it lasts through a scene load and goes only when the prize is paid.
    /// </summary>
    [Fact]
    public void ReadingClearsTheBadgeButForAClaimWhichPaysOnce() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            // Taken before the delivery, so the check below proves a rise of exactly 70 in spite
            // of the double click.
            var before = game.Me.gem;
            Deliver(game, server);
            Assert.Equal("5", Badge(game));

            Open(game, NewsTitle);
            game.Screenshot("news");
            // The list runs opposite to the screen: the last entry of newsList.data is the first
            // card.
            Assert.Equal(Api.newsList.data.Select(news => news.title).Reverse(), Cards.Select(card => card.Title.Text));
            // The date is written in the Persian calendar as year, month and day, and the time has
            // a text of its own.
            Assert.Equal(("1404/12/11", "05:48"), (Cards[0].DateTxt.Text, Cards[0].timeTxt.Text));
            Open(game, InboxTitle);
            game.Screenshot("inbox");
            Assert.Equal("1", Badge(game));
            Open(game, NewsTitle);
            Assert.DoesNotContain(Cards, card => card.IconBox.Active);

            // A new menu scene has to work the badge out again from what was read before, and the
            // open prize must still count.
            Scenes.Load(SceneNames.Menu);
            game.Run(1);
            Assert.Equal("1", Badge(game));
            Open(game, NewsTitle);
            Open(game, InboxTitle);
            game.DoubleClick(Cards[0].button);
            game.Run(1.3);
            game.Screenshot("inbox-flying");
            game.ExpectGems(server, before + 70);
            // One tuple covers three results: the card shows as collected, no dialog was raised,
            // and the badge is gone, which Badge reports as null.
            Assert.Equal((true, 0, null), (Cards[0].CollectedObj.Active, Dialog.StackCount, Badge(game)));

            Deliver(game, server);
            game.Run(3);
            game.Screenshot("inbox-more");
            // The second prize arrived while the tab was open and is now the first of three cards.
            // It alone offers a button, since the first prize is already collected.
            Assert.Equal([true, false, false], Cards.Select(card => card.buttonContainer.Active));
        });

    /// <summary>
    /// This prize is collected through the celebration's button and not through its card, so the
    /// card has to be found collected afterwards without ever being clicked.
    /// </summary>
    [Fact]
    public void AProPrizeThatArrivesIsCelebratedAndLeavesTheInboxCollected() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var before = game.Me.gem;
            Open(game, NewsTitle);
            Open(game, InboxTitle);
            var prize = new ForClaim { gem = 300, announcetype = ForClaim.AnnounceType.ProPlayer };
            server.Server.Run(world => world.Inboxes.Deliver(game.Me.id!, prize));
            game.Run(1);
            game.Click(game.Menu.celebrationManager.button);
            game.ExpectGems(server, before + 300);

            Open(game, NewsTitle);
            Open(game, InboxTitle);
            Assert.Equal((true, null), (Cards[0].CollectedObj.Active, Badge(game)));
        });

    /// <summary>
    /// An RPCError or a missing reply leaves the claim open, with the badge at 1, so it can be
    /// tried again. A UseClaimResponse with a msg is the server's own refusal: the card is put away
    /// as collected and the balance stays as it was.
    /// </summary>
    [Fact]
    public void AFailedClaimChangesNothingAndARefusedOneIsPutAwayWithoutGems() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var before = game.Me.gem;
            Deliver(game, server);
            Open(game, NewsTitle);
            Open(game, InboxTitle);
            (RPCMsg? Reply, string Message)[] failures =
            [
                (new RPCError { message = "Broken" }, "Broken"),
                (null, Localize.Get("No response from server")),
            ];
            // Both failures use the same card, which works only because each leaves it clickable
            // for the next.
            foreach (var (reply, message) in failures)
            {
                server.Answer<UseClaimRequest>(reply);
                game.Click(Cards[0].button);
                game.Acknowledge(message);
                game.ExpectGems(server, before);
                Assert.Equal((false, "1"), (Api.claimList.data[0].collected, Badge(game)));
            }

            server.Answer<UseClaimRequest>(new UseClaimResponse { msg = "Too late" });
            game.Click(Cards[0].button);
            game.Acknowledge("Too late");
            game.ExpectGems(server, before);
            Assert.Equal(
                (true, true, null),
                (Api.claimList.data[0].collected, Cards[0].CollectedObj.Active, Badge(game))
            );
            // The balance alone would not reveal gems that were added and then taken back, but the
            // log would.
            Assert.DoesNotContain(game.Log, line => line.Contains("Adding gems"));
            game.Press(Key.Escape);
            Assert.Single(game.Menu.stack);
        });

    /// <summary>
    /// Refusals that may pass leave the code unused, while NotExist marks it as used even though
    /// the open card does not yet show that. In both cases the code pays its 150 gems once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGiftCodeIsPutAwayOnceItWasUsedOrCanNeverBe(bool usedElsewhere) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var before = game.Me.gem;
            Open(game, NewsTitle);
            (RPCMsg Reply, string Message, bool IsFinal)[] refusals =
            [
                (new UseGitCardResponse { errorType = ErrorType.NotStarted }, "Giftcode not started", false),
                (new UseGitCardResponse { errorType = ErrorType.CustomError, msg = "Not today" }, "Not today", false),
                (new RPCError { message = "Broken" }, "Broken", false),
                (
                    new UseGitCardResponse { errorType = ErrorType.NotExist },
                    Localize.Get("Gift code does not exist"),
                    true
                ),
            ];
            // The order matters: NotExist comes last because it sets the used flag, which the
            // refusals before it expect to find unset.
            foreach (var (reply, message, isFinal) in refusals)
            {
                server.Answer<UseGitCardRequest>(reply);
                game.Click(Cards[0].button);
                game.Acknowledge(message);
                Assert.Equal((isFinal, false), (Api.getCodeUsed(Code), Cards[0].CollectedObj.Active));
            }

            server.AnswerProperly();
            // Uses the code without going through the card, so the click that follows meets a code
            // already spent and gets a message, yet the total still rises by 150.
            if (usedElsewhere)
                Api.useGiftCode(Code, (_, _) => { });
            game.DoubleClick(Cards[0].button);
            if (usedElsewhere)
                game.Acknowledge(Localize.Get("Gift code is used before"));
            game.ExpectGems(server, before + 150);

            Scenes.Load(SceneNames.Menu);
            game.Run(1);
            Open(game, NewsTitle);
            Assert.True(Cards[0].CollectedObj.Active);
        });

    [Fact]
    public void EmptyListsSaySoUntilSomethingArrives() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // Put in place before the menu opens, so that a fetch made on the way there already
            // meets it. The empty reply and the error must both end as an empty tab, and other
            // requests get their ordinary answer.
            server.Server.Run(world =>
                world.Requests.Interference = (request, answer) =>
                    request switch
                    {
                        GetNewsRequest => new GetNewsResponse(),
                        GetEmailRequest => new RPCError(),
                        _ => answer(),
                    }
            );
            game.OpenMenu(server);
            Assert.Null(Badge(game));
            Open(game, NewsTitle);
            game.Screenshot("news-empty");
            Assert.True(game.Shows("در حال حاضر خبری وجود ندارد!"));

            var link = new Entity.News.Button
            {
                behaviour = Entity.News.Behaviour.OpenLink,
                text = "Visit",
                data = "https://example.com/",
            };
            // Goes straight into the client's list while the window is open, without the server,
            // so the window has to notice the change by itself.
            Api.newsList.updateOrPush(new() { buttons = [link], dactiveLevel = Entity.News.DactiveLevel.Never });
            game.Click("Visit");
            Assert.Equal(new Uri(link.data), Assert.Single(game.Device.Opened));
            // This fragment occurs in the empty text of both tabs, so neither of the two may be
            // showing.
            Assert.False(game.Shows("وجود ندارد"));
            game.Device.CanOpen = false;
            game.Click("Visit");
            game.Answer(Localize.Get("The browser could not be opened"));

            Open(game, InboxTitle);
            game.Screenshot("inbox-empty");
            Assert.True(game.Shows("در حال حاضر پیامی وجود ندارد!"));
            Open(game, NewsTitle);
            // The news has been seen and its button clicked, yet it still counts, as its
            // dactiveLevel is Never.
            Assert.Equal("1", Badge(game));
        });

    /// <summary>
    /// The name holds characters with a meaning in an address. Unescaped, its &amp; would end the
    /// subject and bcc= would start a field of its own, so they must arrive as %26 and %3D.
    /// </summary>
    [Fact]
    public void TheSupportMailOpensOnceWithTheNameKeptInsideItsSubject() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server, player => player.displayName = "a&bcc=x@y #");
            Open(game, NewsTitle);
            Open(game, "درباره ما");
            game.Screenshot("about");

            var support = Stage.Root.Find<Game.Menu.Effects.DoAfterIntraction>()!.button;
            game.DoubleClick(support);
            game.Run(1);
            // A third click, after a pause and aimed at the place instead of the widget.
            // Assert.Single below shows that the three clicks opened one mail.
            game.ClickAt(support.WorldCentre);
            game.Run(1);
            Assert.Equal(
                $"mailto:support@dorvalo.example?subject=Dorvalo-{game.Me.id}-a%26bcc%3Dx%40y%20%23-Myket-{Device.AppVersion}",
                Assert.Single(game.Device.Opened).AbsoluteUri
            );
            Assert.True(support.Interactable);
        });

    /// <summary>
    /// Null means that there is no text to find under newsNotif, which the tests take as no badge
    /// at all.
    /// </summary>
    static string? Badge(TestHost game) => game.Menu.newsNotif.Find<TextWidget>()?.Text;

    /// <summary>The news button of the menu, or a tab.</summary>
    static void Open(TestHost game, string title)
    {
        game.Click(title);
        // Callers read Cards straight afterwards, so the change of tab has to be over by then.
        game.Run(0.6);
    }

    /// <summary>
    /// Puts a new claim of 70 gems into the player's inbox on the server, then lets the game run so
    /// that the client hears of it. Two calls leave two separate prizes.
    /// </summary>
    static void Deliver(TestHost game, StandIn server)
    {
        var claim = new ForClaim
        {
            title = "جایزه لیگ",
            body = "در لیگ این هفته سوم شدید.",
            gem = 70,
        };
        server.Server.Run(world => world.Inboxes.Deliver(game.Me.id!, claim));
        game.Run(0.5);
    }
}
