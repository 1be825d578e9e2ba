/*
 * Checks that a pro prize from the inbox is paid and marked as taken only once the server accepts
 * the claim. The server is first set to refuse, then to answer properly, and the menu is loaded
 * again in between.
 */
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Services.News;
using Dorvalo.NewsModule.Messages;
using static Dorvalo.Entity.UserEmailData;

namespace Dorvalo.Game.Tests.Menu;

public class CelebrationTests
{
    [Fact]
    public void AProPrizeThatTheServerRefusesIsNeitherPaidNorMarkedTaken() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var before = game.Me.gem;
            server.Answer<UseClaimRequest>(new UseClaimResponse { msg = "این جایزه دیگر معتبر نیست" });
            var prize = new ForClaim { gem = 300, announcetype = ForClaim.AnnounceType.ProPlayer };
            server.Server.Run(world => world.Inboxes.Deliver(game.Me.id!, prize));
            game.RunUntil(() => game.Menu.proCelebration.Active);
            game.Click(game.Menu.celebrationManager.button);
            game.Acknowledge("این جایزه دیگر معتبر نیست");
            game.ExpectGems(server, before);
            // Both marks must stay unset, the local setting and the claim's own flag, since the
            // prize has to be offered again.
            Assert.Equal(0, Settings.GetInt(MenuManager.proKey));
            Assert.False(EmailNewsApi.Instance.claimList.data.Single().collected);

            // The prize is offered again on the next visit, and then it can be taken.
            server.AnswerProperly();
            // Loading the menu scene again stands for the next visit and brings the celebration
            // back.
            Scenes.Load(SceneNames.Menu);
            game.WaitForMenu();
            game.RunUntil(() => game.Menu.proCelebration.Active);
            game.Click(game.Menu.celebrationManager.button);
            game.ExpectGems(server, before + 300);
            Assert.Equal(1, Settings.GetInt(MenuManager.proKey));
        });
}
