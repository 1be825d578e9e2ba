using Dorvalo.Game.Services.News;
using Dorvalo.Shared.Collections;

namespace Dorvalo.Game.Menu.News;

/// <summary>The rows of the news tab. An item that is withdrawn keeps its row until the next visit to the menu.</summary>
public sealed class NewsHandler : MessageList<Entity.News>
{
    public required Node newscontainer;
    public required Func<NewsItem> newsItemPrefab;

    protected override ListModel<Entity.News> Items => EmailNewsApi.Instance.getNewsList();

    protected override Node Container => newscontainer;

    protected override string EmptyText => "در حال حاضر خبری وجود ندارد!";

    protected override MessageRow MakeRow(Entity.News item)
    {
        var row = newsItemPrefab();
        row.Init(item);
        return row;
    }
}
