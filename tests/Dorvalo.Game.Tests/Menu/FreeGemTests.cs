/*
 * Checks the ways to earn gems on the free page of the shop: social links, gift and referral
 * codes, videos and the daily reward. OpenPage starts a test server and walks to that page, after
 * which a test may rig the server's replies, act by clicks and read the dialogs with game.Answer.
 * Balances start at 1000, and AssertGems is given the total expected after each step. Most
 * scenarios end by checking that the shop can still be left, so a dialog or loading state that
 * stays behind makes them fail.
 */
using Dorvalo.Game.Menu.FreeGems;
using Dorvalo.Game.Menu.FreeGems.Video;
using Dorvalo.MetaMessage;
using Dorvalo.NewsModule.Messages;
using static Dorvalo.Entity.Catalog;

namespace Dorvalo.Game.Tests.Menu;

public class FreeGemTests
{
    [Fact]
    public void A_social_page_pays_once_on_the_way_back_however_often_the_focus_returns() =>
        Scenario.Run(game =>
        {
            using var server = OpenPage(game);
            game.Screenshot("shop-free");
            var claims = 0;
            // Counts each claim that arrives, also the refused one: the first gets an error and
            // the later ones are handled normally.
            server.Rig<FreeGemPackUseRequest>(
                (_, answer) => ++claims == 1 ? new RPCError { message = "خراب شد" } : answer()
            );

            // No app takes the first link, so the browser gets the page.
            game.Click(Row(game, FreeGemPackage.Instagram).socialBtn);
            game.Run(1.2);
            // Two addresses are tried in order, first the app's own scheme and then the web page.
            Assert.Equal(["instagram", "http"], game.Device.Opened.Select(address => address.Scheme));
            // Coming back into focus is what sends the claim, so the error shows up only now.
            LeaveAndReturn();
            game.Answer("خراب شد");
            game.AssertGems(server, 1000);

            // Instagram comes first again, because the failed claim must have left it open for
            // another try.
            foreach (
                var package in (FreeGemPackage[])
                    [FreeGemPackage.Instagram, FreeGemPackage.Twitter, FreeGemPackage.Telegram]
            )
            {
                // Emptied so that the check for a single address below covers this package alone.
                // Here the focus goes away right after the click, and the second address is not
                // tried.
                game.Device.Opened.Clear();
                game.Click(Row(game, package).socialBtn);
                LeaveAndReturn();
                // A second return with the reward already claimed must not send another claim.
                LeaveAndReturn();
                game.Answer("100 الماس دریافت کردید.");
                game.Run(1);
                Assert.Single(game.Device.Opened);
                Assert.True(Row(game, package) is { usedGO.Active: true, socialBtn.Interactable: false });
                // Relies on the enum values running 0, 1, 2 in the order of the loop: the balance
                // is 1100 after the first package, 1200 after the second and 1300 after the third.
                game.AssertGems(server, 1100 + 100 * (int)package);
            }

            LeaveAndReturn();
            game.Run(0.5);
            // One refused claim and three paid ones; the extra returns added none.
            Assert.Equal(4, claims);
            game.Screenshot("shop-free-used");
            game.AssertCanLeaveShop();

            static void LeaveAndReturn()
            {
                Stage.SetFocus(false);
                Stage.SetFocus(true);
            }
        });

    [Fact]
    public void A_social_page_that_nothing_can_open_says_so_and_pays_nothing_later() =>
        Scenario.Run(game =>
        {
            using var server = OpenPage(game);
            game.Device.CanOpen = false;
            game.Click(Row(game, FreeGemPackage.Twitter).socialBtn);
            // Long enough for both attempts, the app link and the browser, to be made and to fail.
            game.Run(1.2);
            // Opened also records attempts that did not succeed.
            Assert.Equal(2, game.Device.Opened.Count);
            game.Answer(Localize.Get("The browser could not be opened"));

            // The claim must have been dropped with the failure, otherwise this return would pay
            // for a page that was never seen.
            Stage.SetFocus(false);
            Stage.SetFocus(true);
            game.Run(1);
            game.AssertGems(server, 1000);
            Assert.True(Row(game, FreeGemPackage.Twitter).socialBtn.Interactable);
            game.AssertCanLeaveShop();
        });

    [Fact]
    public void A_gift_code_pays_once_in_Persian_digits_too_and_its_window_holds_the_back_key() =>
        Scenario.Run(game =>
        {
            using var server = OpenPage(game);
            game.Click("وارد کردن");
            // Pressed with the field still empty: no dialog may appear.
            game.Click("دریافت جایزه");
            game.Run(0.5);
            Assert.Equal(0, Dialog.StackCount);
            game.Screenshot("shop-gift");

            Redeem("۱۰۰۱۰۰", "100 الماس دریافت کردید.");
            // The field holds Latin digits although Persian ones were typed. The next line then
            // enters the same code in Latin digits and finds it used, so both spellings count as
            // one code.
            Assert.Equal("100100", game.Menu.freeGemMenu.giftCode.Text);
            Redeem("100100", Localize.Get("Gift code is used before"));
            Redeem("nothing", Localize.Get("Gift code does not exist"));
            Redeem("yalda", Localize.Get("Gift code is expired"));
            Redeem("nowruz", "Giftcode not started");
            // A response that carries just a message: its text is shown as it came, unlike a
            // missing reply, which gets a localized text of its own.
            server.Rig<UseGitCardRequest>((_, _) => new UseGitCardResponse { msg = "بعدا بیایید" });
            Redeem("dorvalo", "بعدا بیایید");
            server.Rig<UseGitCardRequest>((_, _) => null);
            Redeem("dorvalo", Localize.Get("No response from server"));
            // Of all the codes above only the first paid: 1000 + 100.
            game.AssertGems(server, 1100);

            game.Press(Key.Escape);
            // The window is still there after the back key and goes away by its own button.
            game.Click("Close");
            game.Run(0.5);
            Assert.True(game.CanClick(game.Menu.shopManager.lbTAbs[0].tabButton));
            game.AssertCanLeaveShop();

            // Selects the old text before typing, so each code replaces the previous one instead
            // of being appended to it.
            void Redeem(string code, string answer)
            {
                game.Click(game.Menu.freeGemMenu.giftCode);
                game.Press(Key.A, KeyModifiers.Control);
                game.Type(code);
                game.Click("دریافت جایزه");
                game.Answer(answer);
            }
        });

    [Fact]
    public void The_invitation_holds_the_own_code_and_a_friends_code_pays_once() =>
        Scenario.Run(game =>
        {
            using var server = OpenPage(game);
            game.Click("دعوت");
            game.Answer("هر کدام 200 الماس", "بله", screenshot: "shop-invite");
            Assert.Matches($"کد معرف {game.Me.id} .* http.*/dorvalo$", game.Device.Clipboard);

            game.Click("ثبت کد");
            // Confirmed without a code, which must be refused before a real one is entered.
            game.Click("تایید");
            game.Answer("این کد معرف درست نیست");

            game.Click(game.Menu.freeGemMenu.referralCode);
            // The friend's code is the id of a player created on the server just for this step.
            game.Type(server.Server.Run(world => world.Players.Create(world.Accounts.Create()).id!));
            game.Screenshot("shop-referral");
            game.Press(Key.Enter);
            game.Answer("200 الماس دریافت کردید.");
            game.AssertGems(server, 1200);
            Assert.False(Row(game, FreeGemPackage.Referal).socialBtn.Interactable);
            game.AssertCanLeaveShop();
        });

    [Fact]
    public void A_video_is_reported_until_the_server_takes_it_and_the_days_limit_holds() =>
        Scenario.Run(game =>
        {
            using var server = OpenPage(game);
            // The limit drops to one video a day, and None stands ahead of Test in the list, so a
            // provider without a video to show must not end the search.
            var catalog = CatalogManager.GetCatalog()!;
            (catalog.availbeAddVideoCount, catalog.videoAdProviders) = (
                1,
                [VideoAdProvider.None, VideoAdProvider.Test]
            );
            var reports = 0;
            // Refuses the first two reports and lets the third through, so the reward depends on
            // the client repeating itself.
            server.Rig<AddVideoSeenRequeset>((_, answer) => ++reports < 3 ? new RPCError() : answer());

            Watch(game);
            string? busy = null;
            // Called while the first video is still playing. The error must arrive at once through
            // the callback, as no time passes before it is checked.
            VideoAdWrapper.PlayVideo((error, _, _) => busy = error?.message);
            Assert.Equal(Localize.Get("A video is already playing"), busy);
            game.Run(1);
            // All three reports are out, but the number on screen stays at 1000 until the reward
            // dialog has been answered.
            Assert.Equal((3, 1000), (reports, game.GemsShown));
            game.Answer("100 الماس گرفتید");

            // The second video of the day goes over the limit of one, so the balance ends at 1100
            // and not at 1200.
            Watch(game);
            game.Answer("به پایان رسیده است");
            game.AssertGems(server, 1100);
            game.AssertCanLeaveShop();
        });

    [Fact]
    public void Networks_without_a_handler_have_no_video() =>
        Scenario.Run(game =>
        {
            using var server = OpenPage(game);
            CatalogManager.GetCatalog()!.videoAdProviders = [VideoAdProvider.Tapsell, VideoAdProvider.EngineAds];
            Watch(game);
            game.Answer(Localize.Get("No video ad is available"));
            Assert.True(game.Me.animationActive);
            game.AssertCanLeaveShop();
        });

    [Fact]
    public void The_daily_reward_button_leaves_the_shop_for_the_daily_reward() =>
        Scenario.Run(game =>
        {
            using var server = OpenPage(game);
            var daily = game.Menu.freeGemMenu.dailyButton;
            // Scrolls the list that holds the daily entry, to bring its button within reach of the
            // click.
            game.TurnWheel(daily.Parent!, -30);
            game.Click(daily.FindAll<KitButton>().Single());
            game.Run(1.5);
            game.Screenshot("shop-daily");
            Assert.Same(game.Menu.main, game.Menu.stack.Peek());
            var panel = game.Menu.drManager;
            // Being able to click the close button shows that the daily panel lies open in front,
            // not merely that the shop has gone.
            Assert.True(game.CanClick(panel.Node.FindAll<Node>().Last(node => node.Name == "Close")));
            Assert.StartsWith("03:59:", panel.timeTxt.Text);
        });

    /// <summary>
    /// The caller owns the returned server and must dispose it, which the tests do with using.
    /// </summary>
    static StandIn OpenPage(TestHost game)
    {
        var server = new StandIn(game.Clock);
        game.OpenMenu(server);
        game.Screenshot("shop-entries");
        game.Click("الماس رایگان");
        game.Run(0.5);
        return server;
    }

    /// <summary>
    /// Uses the enum value as the index, so the order of the rows in the menu has to match the
    /// order of FreeGemPackage.
    /// </summary>
    static FreeGemMenu.PackageRow Row(TestHost game, FreeGemPackage package) =>
        game.Menu.freeGemMenu.packages[(int)package];

    /// <summary>
    /// The video row must be inactive on entry, also at the second call within one test. It is
    /// switched on by hand, so that its button can be clicked whatever hides it.
    /// </summary>
    static void Watch(TestHost game)
    {
        var row = game.Menu.freeGemMenu.videoButtons[0];
        Assert.False(row.Active);
        row.Active = true;
        game.Click("تماشا");
    }
}
