/*
 * Covers the rules that sit inside the shared records: who may enter a room, which items a catalog
 * lists, when a table is valid, how a player's record is copied, and which mail and quests are
 * sound. Most tests build a record, call one method and compare the result. The chat pack test
 * fills the static BuyableItem.Manager table and therefore runs in Sandbox.Run.
 */
using Dorvalo.Entity;
using Dorvalo.MetaMessage;
using Newtonsoft.Json;
using Qel.Common;

namespace Dorvalo.Shared.Tests.Entities;

public class EntityTests
{
    [Theory]
    [InlineData(10, 3, 4, false)]
    [InlineData(10, 6, 4, true)]
    [InlineData(0, 0, 0, true)]
    [InlineData(-1, 0, 0, true)]
    public void A_room_asks_for_enough_played_games(int minExp, int wins, int losses, bool open)
    {
        // Wins and losses are added and compared with minExp: 3 + 4 = 7 falls 3 short of 10, and
        // the message names that gap, while 6 + 4 = 10 is just enough. maxExp is 1 in every row
        // and does not keep out the player with 10 games.
        var room = new Catalog.RoomData { minExp = minExp, maxExp = 1 };
        var player = new MyClientUserData { win = wins, lose = losses };

        Assert.Equal(open, room.isAvailabe(player, out var error));
        if (open)
            Assert.Null(error);
        else
            Assert.Contains("3", error);
    }

    [Fact]
    public void Chat_packs_are_listed_by_the_number_the_art_uses() =>
        // The item table is the process's own.
        Sandbox.Run(() =>
        {
            BuyableItem.Manager.data[501] = new()
            {
                id = 501,
                pid = 7,
                btype = BuyableItem.Type.ChatPackage,
            };
            BuyableItem.Manager.data[502] = new()
            {
                id = 502,
                pid = 3,
                btype = BuyableItem.Type.Avatar,
            };
            var catalog = new Catalog
            {
                buyableItems = [new() { itemId = 502, price = 5 }, new() { itemId = 501, price = 40 }],
            };

            var pack = Assert.Single(catalog.GetChatPackIds());
            // The pack carries the item's pid 7, not its id 501, and takes its price of 40 from
            // the catalog row.
            Assert.Equal((7, 40, BuyableItem.Type.ChatPackage), (pack.id, pack.price, pack.type));
            Assert.Equal([502], catalog.getAvatarList().Select(row => row.itemId));
            // A package that the catalog does not offer gives -1 instead of an exception.
            Assert.Equal(-1, catalog.GetFreePackagePrize(Catalog.FreeGemPackage.Referal));

            // Items are the same when they show the same thing.
            var again = new BuyableItem
            {
                id = 999,
                pid = 7,
                btype = BuyableItem.Type.ChatPackage,
            };
            // The ids differ, 999 against 501, so equality leaves the id out. The hash code must
            // do the same, or equal items would miss each other in a hash set.
            Assert.True(again == BuyableItem.Manager.get(501));
            Assert.Equal(again.GetHashCode(), BuyableItem.Manager.get(501)!.GetHashCode());
            // The comparison must cope with null on the right without throwing.
            Assert.False(again == null);
        });

    /// <summary>
    /// Coop passes with exactly four seats and fails when three would do. Normal takes two to four,
    /// and a most of 5 or a least of 1 is refused.
    /// </summary>
    [Theory]
    [InlineData(Match.TeamMode.Coop, 4, 4, true)]
    [InlineData(Match.TeamMode.Coop, 3, 4, false)]
    [InlineData(Match.TeamMode.Normal, 2, 4, true)]
    [InlineData(Match.TeamMode.Normal, 2, 5, false)]
    [InlineData(Match.TeamMode.Normal, 1, 4, false)]
    public void A_table_needs_a_sound_number_of_players(Match.TeamMode mode, int least, int most, bool sound) =>
        Assert.Equal(
            sound,
            new Match
            {
                teamMode = mode,
                minUser = least,
                maxUser = most,
            }.check()
        );

    [Fact]
    public void Cloning_the_own_record_shares_its_sets_and_tells_the_screens()
    {
        var source = new MyClientUserData
        {
            id = "u1",
            gem = 70,
            win = 4,
            level = 9,
            ownedItems = [1, 2],
        };
        var shown = new MyClientUserData();
        var (changes, gems) = (0, 0);
        shown.changeHandler += (_, _) => changes++;
        shown.coinChangeHandler += (_, _) => gems++;

        MyClientUserData.clone(shown, source);

        // One clone raises the change event twice and the coin event once.
        Assert.Equal((2, 1), (changes, gems));
        // The level of 9 set on the source does not reach the copy, which gives 3.
        Assert.Equal(("u1", 70L, 4, 3), (shown.id, shown.gem, shown.win, shown.level));
        // The set is not copied, so a later change to it through one record shows in the other.
        Assert.Same(source.ownedItems, shown.ownedItems);

        // With this off, neither the clone nor changeDisplayName raises an event, though gem still
        // becomes 5.
        shown.animationActive = false;
        MyClientUserData.clone(shown, new MyClientUserData { gem = 5 });
        shown.changeDisplayName(shown.displayName);
        Assert.Equal((2, 1, 5L), (changes, gems, shown.gem));
    }

    [Fact]
    public void Only_mail_newer_than_the_last_fetch_is_active()
    {
        // Mail stamped exactly at the fetch time counts as already fetched, so the comparison must
        // be strict.
        var fetched = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        var box = new UserEmailData
        {
            emails = [new() { id = 1, ctime = fetched }, new() { id = 2, ctime = fetched.AddSeconds(1) }],
        };
        Assert.Equal([2], box.getAllActiveEmails(fetched).Select(mail => mail.id));
    }

    [Fact]
    public void A_generated_quest_asks_for_an_amount_that_fits_its_kind()
    {
        // The fixed seed gives the same 300 quests on every run.
        var random = new Random(4);
        for (var i = 0; i < 300; i++)
        {
            var quest = UserQuestData.GenerateNumberdRandom(i, random);
            // A quest for a single game asks for 2 or 3 in both numbers; the "or" belongs to each
            // pattern, so both are checked. Other quests ask for 7 to 9, except winWithotKill,
            // which asks for exactly 1.
            if (quest.sumType == NumberQuest.SumType.InOnePlay)
                Assert.True(quest.richToNumber is 2 or 3 && quest.richToNumberInOnePlay is 2 or 3);
            else
                Assert.InRange(
                    quest.richToNumber,
                    quest.type == NumberQuest.Type.winWithotKill ? 1 : 7,
                    quest.type == NumberQuest.Type.winWithotKill ? 1 : 9
                );
        }
    }

    [Fact]
    public void The_offline_flag_travels_and_is_kept_like_the_rest_of_the_catalog()
    {
        var catalog = new Catalog { oflineIfNetNotExist = true };
        var sent = Link.Pass(new InitMessageResult { catalog = catalog });
        // A member lost on the way would come back as false, and a lost catalog as null; both fail
        // here.
        Assert.True(sent.catalog?.oflineIfNetNotExist);

        // The cache keeps the catalog as plain JSON.
        Assert.True(JsonConvert.DeserializeObject<Catalog>(JsonConvert.SerializeObject(catalog))?.oflineIfNetNotExist);
    }

    [Fact]
    public void Errors_made_here_say_so_and_a_fresh_one_is_unknown()
    {
        Assert.Equal((-1, "unknown-error"), (new Error().code, new Error().detail));
        var local = Error.CreateUnknownError();
        Assert.Equal((100, "local-error"), (local.code, local.detail));
        // The text "OK" alone does not make a response a success.
        Assert.False(new UpdateTrackerInfoResponse { result = "OK" }.IsSuccess);
    }
}
