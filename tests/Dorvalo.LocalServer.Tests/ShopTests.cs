/*
 * Checks the ways a player gains gems: purchases, social pages, referrals, gift codes and videos.
 * Requests go through a peer as a client would send them, and the balance is then read from the
 * server's own record, so a reply that promises gems without paying them is caught. Repeats and
 * refusals come before the final balance check, which therefore also shows that they paid nothing.
 * Two tests restart the server in between to see that what was used up is remembered.
 */
using Dorvalo.NewsModule.Messages;
using Newtonsoft.Json.Linq;
using static Dorvalo.Entity.Catalog;
using static Dorvalo.NewsModule.Messages.UseGitCardResponse;

namespace Dorvalo.LocalServer.Tests;

public class ShopTests : ServerTest
{
    [Fact]
    public async Task A_purchase_token_pays_once_and_only_for_what_its_record_says()
    {
        var login = await SignUp();
        var peer = await Connect(login);
        var (pack, other) = (Catalog.products[2], Catalog.products[0]);

        Assert.Equal((true, false, pack.realGem), await Verify(pack.id, "a", Receipt(pack.id, "a")));
        await Restart();
        peer = await Connect(login);
        // The same receipt wrapped in Item1 is read as well. After the restart the token still
        // counts as spent: verified, already consumed, and 0 gems added.
        Assert.Equal((true, true, 0), await Verify(pack.id, "a", new JObject { ["Item1"] = Receipt(pack.id, "a") }));

        // Each row breaks one thing: a spent token used for another product, a receipt for another
        // product, a receipt for another token, a purchase state other than 0, no receipt, no
        // token, and a product the catalog lacks.
        foreach (
            var (sku, token, meta) in ((string?, string?, JToken?)[])
                [
                    (other.id, "a", Receipt(other.id, "a")),
                    (pack.id, "b", Receipt(other.id, "b")),
                    (pack.id, "b", Receipt(pack.id, "c")),
                    (pack.id, "b", Receipt(pack.id, "b", state: 2)),
                    (pack.id, "b", null),
                    (pack.id, null, Receipt(pack.id, null)),
                    ("unknown", "b", Receipt("unknown", "b")),
                ]
        )
            Assert.Equal((false, false, 0), await Verify(sku, token, meta));
        Assert.Equal(Catalog.startingMony + pack.realGem, Record(peer).gem);

        static JObject Receipt(string? sku, string? token, int state = 0) =>
            new()
            {
                ["ProductId"] = sku,
                ["PurchaseToken"] = token,
                ["PurchaseState"] = state,
            };

        // Uses the current value of peer, which is replaced after the restart.
        async Task<(bool, bool, long)> Verify(string? sku, string? token, JToken? meta)
        {
            var reply = await peer.Ask<IAPVerifyResponse>(
                new IAPVerifyRequest
                {
                    sku = sku,
                    Token = token,
                    metaData = meta,
                }
            );
            return (reply.verified, reply.allreadyConsumed, reply.addedCoin);
        }
    }

    [Fact]
    public async Task A_social_page_and_a_referral_pay_once_and_the_referrer_gets_a_claim()
    {
        var (ava, ben) = (await Connect(), await Connect());
        var prize = Catalog.GetFreePackagePrize(FreeGemPackage.Referal);

        Assert.True(await Visit(FreeGemPackage.Twitter));
        // The second visit to a page pays nothing, and the referral prize cannot be had as if it
        // were a page; it takes a code.
        foreach (var package in (FreeGemPackage[])[FreeGemPackage.Twitter, FreeGemPackage.Referal])
            Assert.False(await Visit(package));
        // Refused are one's own id, an empty or missing code, an unknown id and the id of a bot.
        // None of them uses up the single referral, since Ben's id is accepted afterwards.
        foreach (var code in (string?[])[ava.UserId, "", null, "nobody", Server.Run(world => world.Bots.Ids.First())])
            Assert.False(await Name(code));
        Assert.True(await Name(ben.UserId));
        Assert.False(await Name(ben.UserId));

        Assert.Equal(
            Catalog.startingMony + Catalog.GetFreePackagePrize(FreeGemPackage.Twitter) + prize,
            Record(ava).gem
        );
        // The referrer's share arrives as a claim in the inbox, and there is one only, although
        // his code was sent twice.
        Assert.Single(
            Server.Run(world => world.Inboxes.Of(ben.UserId).claims),
            claim => claim.title == "جایزه معرفی" && claim.gem == prize
        );

        async Task<bool> Visit(FreeGemPackage package) =>
            (await ava.Ask<FreeGemPackUseResponse>(new FreeGemPackUseRequest { option = package })).res;
        async Task<bool> Name(string? code) =>
            (await ava.Ask<SetReferalResponse>(new SetReferalCode { referalCode = code })).res;
    }

    [Fact]
    public async Task A_gift_is_taken_once_under_either_code_and_each_refusal_says_why()
    {
        var (ava, ben) = (await Connect(), await Connect());
        // Taken here under the long code; the short code below must lead to the same gift.
        Assert.Equal(
            500,
            (await ava.Ask<UseGitCardResponse>(new UseGitCardRequest { giftCode = "first-come" })).addedGem
        );

        // Ava is told that she has used the gift and Ben that it is used up, although both name
        // the same one. His capital letters show that case does not matter. A missing code is
        // answered like an unknown one.
        foreach (
            var (peer, code, error) in ((Peer, string?, ErrorType)[])
                [
                    (ava, "first", ErrorType.UseBefor),
                    (ben, "FIRST", ErrorType.ExpiredForUse),
                    (ben, "YALDA", ErrorType.ExpiredForTime),
                    (ben, "NOWRUZ", ErrorType.NotStarted),
                    (ben, "DORVALO-WELCOME", ErrorType.NotExist),
                    (ben, null, ErrorType.NotExist),
                ]
        )
        {
            var reply = await peer.Ask<UseGitCardResponse>(new UseGitCardRequest { giftShortCode = code });
            Assert.Equal((false, error), (reply.res, reply.errorType));
        }
        Assert.Equal((Catalog.startingMony + 500, Catalog.startingMony), (Record(ava).gem, Record(ben).gem));
    }

    [Fact]
    public async Task Videos_pay_up_to_the_days_limit_and_again_the_next_day()
    {
        var login = await SignUp();
        var peer = await Connect(login);
        // Runs one time more than the limit allows, so the balance below shows that the extra
        // video paid nothing.
        for (var seen = 0; seen <= Catalog.availbeAddVideoCount; seen++)
            await peer.Ask<AddVideoWatchedResult>(new AddVideoSeenRequeset());
        Assert.Equal(Catalog.startingMony + Catalog.availbeAddVideoCount * Catalog.prizeOfAddVideo, Record(peer).gem);
        Assert.Equal(0, (await peer.Ask<AddVideoResult>(new AddVideoRequest())).numberOfAvailbe);

        // The clock starts at noon UTC, so twelve hours bring it exactly to midnight, the first
        // moment of the next day.
        Time.Advance(TimeSpan.FromHours(12));
        await Restart();
        peer = await Connect(login);
        // The stored count belongs to the day before, so it must read as 0 even though the server
        // has just loaded it from the file.
        Assert.Equal(0, (await peer.Ask<InitMessageResult>(new InitMessageRequest())).profile!.videoWatchedCount);
        Assert.True((await peer.Ask<AddVideoWatchedResult>(new AddVideoSeenRequeset())).res);
    }
}
