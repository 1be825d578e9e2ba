/*
 * Pays a player the next amount of the catalog's daily list when the claim is due. Claim answers
 * Never without a list and NotNow before the stored time, and changes nothing in either case. The
 * record holds a running count of claims, from which the place in the list follows.
 */
using Result = Dorvalo.Entity.MyClientUserData.DailyClaclResult;

namespace Dorvalo.LocalServer.Rewards;

/// <summary>One chest a day, round and round the catalog's amounts. A missed day loses nothing.</summary>
static class DailyRewards
{
    public static void Register(World world) =>
        world.Requests.On<DailyRewardRequst>((me, _) => new DailyRewardResponse { res = Claim(world, me) });

    static Result Claim(World world, MyClientUserData me)
    {
        if (world.Shelf.Catalog.dailyRewards is not { Count: > 0 } prizes)
            return new() { type = Result.Type.Never };
        if (world.Now < me.nextDailytime)
            return new() { type = Result.Type.NotNow };

        // With 7 prizes and a count of 6, this pays prizes[6] and raises the count to 7, so the
        // next day is 0 and the list starts over.
        var prize = prizes[me.dailyRewardsCount++ % prizes.Count];
        me.nextRewardDay = me.dailyRewardsCount % prizes.Count;
        me.nextDailyPrize = prizes[me.nextRewardDay];
        (me.lastDailyRewardTime, me.nextDailytime) = (world.Now, world.Midnight);
        world.Players.AddGems(me, prize);
        return new() { type = Result.Type.Ok, addedGem = prize };
    }
}
