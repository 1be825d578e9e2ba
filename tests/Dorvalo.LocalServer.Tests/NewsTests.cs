/*
 * Reads the news index and the inbox at different times and across restarts, to show that the
 * index follows the clock while versions and the welcome messages are kept.
 */
using Dorvalo.NewsModule.Messages;

namespace Dorvalo.LocalServer.Tests;

public class NewsTests : ServerTest
{
    [Fact]
    public async Task News_come_and_go_with_the_clock_and_keep_their_versions_over_a_restart()
    {
        var first = await Index();
        Assert.Equal([1, 2, 3], first.Keys);

        Time.Advance(TimeSpan.FromHours(1));
        await Restart();
        // Compares the dates as well as the ids, so a restart that stamped the items afresh would
        // fail.
        Assert.Equal(first, await Index());

        Time.Advance(TimeSpan.FromDays(30));
        Assert.Equal([1, 3, 4], (await Index()).Keys);
        // Item 2 has gone by now, so asking for 2 and 3 yields 3 alone, with the date it had at
        // first.
        var fetched = await (await Connect()).Ask<GetNewsListResponse>(new GetNewsListRequest { ids = [2, 3] });
        Assert.Equal(first[3], Assert.Single(fetched.news!).lastUpdate);

        async Task<Dictionary<int, DateTime>> Index() =>
            (await (await Connect()).Ask<GetNewsResponse>(new GetNewsRequest())).news!;
    }

    [Fact]
    public async Task A_player_is_welcomed_once()
    {
        var login = await SignUp();
        // The second visit comes after a restart and must still count one email and one claim.
        for (var visit = 0; visit < 2; visit++)
        {
            var peer = await Connect(login);
            await peer.Ask<InitMessageResult>(new InitMessageRequest());
            var inbox = await peer.Ask<EmailListResponse>(new GetEmailRequest());
            Assert.Equal((1, 1), (inbox.emails!.Count, inbox.claims!.Count));
            await Restart();
        }
    }
}
