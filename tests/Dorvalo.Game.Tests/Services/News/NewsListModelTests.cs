/*
 * Checks how the news lists add, replace and drop items, and which events each change raises. The
 * first test records one list's events as text and compares them after each change. The second
 * feeds two typed lists into one inbox and into a merged view, which must agree.
 */
using Dorvalo.Game.Services.News;
using static Dorvalo.Entity.UserEmailData;

namespace Dorvalo.Game.Tests.Services.News;

public class NewsListModelTests
{
    [Fact]
    public void AnItemIsAddedLoudlyReplacedQuietlyAndPrunedById()
    {
        var list = new EmailNewsApi.NewsListModel<Email>();
        List<string> events = [];
        list.onAdd += (_, item) => events.Add($"add {item.id}");
        list.onRemove += (_, item) => events.Add($"remove {item.id}");
        list.onCountChange += (_, count) => events.Add($"count {count}");
        list.onActiveChange += (_, count) => events.Add($"active {count}");
        list.onNewsChange += (_, count) => events.Add($"new {count}");

        Expect("add 1, count 1, active 1, new 1", () => list.updateOrPush(new() { id = 1 }));
        Expect("add 2, count 2, active 2", () => list.updateOrPush(new() { id = 2, isNew = false }));
        Expect("active 1", () => list.updateOrPush(new() { id = 1, active = false }));
        // Item 1 was pushed first but stands last after its replacement, which raised neither add
        // nor remove.
        Assert.Equal([2, 1], list.data.Select(item => item.id));
        Expect("", () => list.updateOrPush(new() { id = 1, active = false }));
        Expect("", () => list.removeWithKey(9));
        // The ids given are the ones to keep: 2 is not among them and goes, while 9 matches
        // nothing and adds nothing.
        Expect("remove 2, count 1", () => list.setSetId([1, 9]));
        Expect("active 0, new 1", list.resetNews);

        void Expect(string raised, Action change)
        {
            events.Clear();
            change();
            Assert.Equal(raised, string.Join(", ", events));
        }
    }

    [Fact]
    public void AMailAndAClaimWithOneIdAreBothKept()
    {
        var (mails, claims) = (new EmailNewsApi.NewsListModel<Email>(), new EmailNewsApi.NewsListModel<ForClaim>());
        var merged = new EmailNewsApi.MergedNewsListModel<UserInboxItem, Email, ForClaim>(mails, claims);
        var inbox = new EmailNewsApi.NewsListModel<UserInboxItem>();
        inbox.updateOrPush(mails.updateOrPush(new() { id = 1 }));
        // Both ids are 1, so a key made of the id alone would leave one item here.
        inbox.updateOrPush(claims.updateOrPush(new() { id = 1 }));
        Assert.Equal(2, inbox.Count);
        Assert.Equal(inbox.data, merged.data);

        mails.removeWithKey(1);
        Assert.IsType<ForClaim>(Assert.Single(merged.data));
    }
}
