/*
 * Covers what a player can change about themselves: the name, the tutorial step, and the items
 * bought and worn. Each test sends requests through a Peer and then checks the replies, the pushed
 * profile or the server's stored record. The payments are computed from the catalog's figures, so
 * changed prices do not break them as long as the starting gems still cover both purchases.
 */
namespace Dorvalo.LocalServer.Tests;

public class PlayerTests : ServerTest
{
    [Fact]
    public async Task A_name_must_be_well_formed_and_free_and_others_see_it_without_the_private_record()
    {
        var (ava, ben) = (await Connect(), await Connect());
        Assert.True((await Rename(ava, "Ava_1")).done);
        // Ava_1 is taken whatever the case. The others fail by their form, among them one with a
        // line break at its end, which a loose pattern could let through.
        foreach (var name in (string?[])["ava_1", "GUEST77", "abc", "two words", "Ben_1\n", null])
            Assert.False((await Rename(ben, name)).done, name);

        var found = await ben.Ask<UserProfileListResult>(
            new UserProfileListRequest { targetUserIds = [ava.UserId, "nobody", ava.UserId] }
        );
        Assert.Equal("Ava_1", Assert.IsType<UserDataEsencial>(Assert.Single(found.data!)).displayName);

        static Task<ChangeNameResult> Rename(Peer peer, string? name) =>
            peer.Ask<ChangeNameResult>(new ChangeNameRequest { displayName = name });
    }

    [Fact]
    public async Task The_tutorial_pays_once()
    {
        var peer = await Connect();
        await peer.Ask<TutorialPassdMessageResult>(new TutorialPassdMessage { tuturialStep = 1 });
        await peer.Ask<TutorialPassdMessageResult>(new TutorialPassdMessage { tuturialStep = 1 });

        // Two identical messages lead to one pushed profile and one prize.
        var me = Assert.Single((await peer.Drain()).OfType<MyUserProfileResult>()).data!;
        Assert.Equal((1, Catalog.startingMony + Catalog.tutorialPrize), (me.tutorialState, me.gem));
    }

    [Fact]
    public async Task An_item_is_paid_for_once_and_only_an_owned_avatar_is_worn()
    {
        var peer = await Connect();
        // This relies on the catalog's order: the last priced row has to be something that cannot
        // be worn, and the first an avatar.
        var pack = Catalog.buyableItems.Last(row => row.price > 0);
        var avatar = Catalog.buyableItems.First(row => row.price > 0);
        var dearest = Catalog.buyableItems.MaxBy(row => row.price)!;

        Assert.False(await Wear(avatar.itemId));
        Assert.True(await Buy(pack.itemId));
        Assert.True(await Buy(avatar.itemId));
        // Refused in turn: an item already owned, one that the remaining gems do not cover, and an
        // id that does not exist.
        foreach (var id in (int[])[pack.itemId, dearest.itemId, -1])
            Assert.False(await Buy(id));
        Assert.False(await Wear(pack.itemId));
        Assert.True(await Wear(avatar.itemId));

        await Restart();
        Assert.Equal([pack.itemId, avatar.itemId], Record(peer).ownedItems);
        Assert.Equal(Catalog.startingMony - pack.price - avatar.price, Record(peer).gem);

        async Task<bool> Buy(int id) => (await peer.Ask<BuyItemResponse>(new BuyItemRequest { targetId = id })).res;
        async Task<bool> Wear(int id) => (await peer.Ask<UseItemResponse>(new UseItemRequest { targetId = id })).res;
    }
}
