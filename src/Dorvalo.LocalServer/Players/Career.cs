/*
 * Adds each finished match to the records of the players who sat in it. Register hooks Record to
 * the rooms' MatchEnded event, which hands over every seat of the outcome in turn. Record counts
 * the result, then lets PlayerBook add the prize and send the record to the client.
 */
using Dorvalo.LocalServer.Matches;

namespace Dorvalo.LocalServer.Players;

/// <summary>What a finished match does to a player's record, and the prize for becoming a pro.</summary>
sealed class Career(World world)
{
    const int XpForWin = 25;
    const int XpForLoss = 5;
    const int XpPerLevel = 100;

    // Where a fresh record stands.
    static readonly UserDataEsencial Newcomer = new();

    readonly ProPrize pro = DataFiles.Read<ProPrize>("pro-prize");

    public static void Register(World world)
    {
        var career = new Career(world);
        world.Rooms.MatchEnded += outcome => outcome.Seats.ForEach(career.Record);
    }

    void Record(SeatOutcome seat)
    {
        var player = seat.Player;
        if (seat.Won)
            player.win++;
        else
            player.lose++;
        player.score += seat.Prize;
        player.xp += seat.Won ? XpForWin : XpForLoss;
        // Integer division, so with 100 per level a player 125 xp above a newcomer stands one
        // level higher.
        player.level = Newcomer.level + (player.xp - Newcomer.xp) / XpPerLevel;
        world.Players.AddGems(player, seat.Prize);

        // Equality, not at least: wins grow by one, so the letter goes out on the match that
        // reaches the number and not on later ones.
        if (seat.Won && player.win == pro.Wins)
        {
            world.Inboxes.Deliver(
                player.UserId,
                new UserEmailData.ForClaim
                {
                    title = pro.Title,
                    body = pro.Body,
                    gem = pro.Gems,
                    announcetype = UserEmailData.ForClaim.AnnounceType.ProPlayer,
                }
            );
        }
    }

    sealed record ProPrize(int Wins, int Gems, string Title, string Body);
}
