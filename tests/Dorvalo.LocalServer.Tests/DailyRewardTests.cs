/*
 * Claims the daily chest through one whole round of prizes and one day more, moving the clock to
 * the server's own nextDailytime and restarting between days.
 */
using Outcome = Dorvalo.Entity.MyClientUserData.DailyClaclResult.Type;

namespace Dorvalo.LocalServer.Tests;

public class DailyRewardTests : ServerTest
{
    [Fact]
    public async Task A_chest_opens_once_a_day_and_the_week_starts_over()
    {
        var login = await SignUp();
        var prizes = Catalog.dailyRewards!;
        long balance = Catalog.startingMony;

        for (var day = 0; day <= prizes.Count; day++)
        {
            var peer = await Connect(login);
            // On the last pass day equals prizes.Count, so the remainder is 0 and the first prize
            // is due again.
            Assert.Equal((Outcome.Ok, prizes[day % prizes.Count]), await Claim(peer));
            Assert.Equal((Outcome.NotNow, 0), await Claim(peer));

            // Single also shows that the refused second claim pushed no profile.
            var me = Assert.Single((await peer.Drain()).OfType<MyUserProfileResult>()).data!;
            balance += prizes[day % prizes.Count];
            Assert.Equal((balance, day + 1, (day + 1) % 7), (me.gem, me.dailyRewardsCount, me.nextRewardDay));

            await Restart();
            // One second early is still refused; the exact time, set below, is accepted by the
            // next pass.
            Time.SetUtcNow(me.nextDailytime.AddSeconds(-1));
            Assert.Equal((Outcome.NotNow, 0), await Claim(await Connect(login)));
            Time.SetUtcNow(me.nextDailytime);
        }
    }

    static async Task<(Outcome, int)> Claim(Peer peer)
    {
        var result = (await peer.Ask<DailyRewardResponse>(new DailyRewardRequst())).res!;
        return (result.type, result.addedGem);
    }
}
