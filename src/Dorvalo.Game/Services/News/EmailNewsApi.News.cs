/*
 * Keeps the news list in step with the server and in the settings. getAllNews brings an index of
 * ids and update times, ApplyNewsIndex drops items no longer listed and saves, and getOneNews then
 * fetches each item whose cached time differs. loadAll restores the stored state and resumes
 * fetches that never finished. The helpers for loading, comparing and applying an index serve the
 * inbox as well.
 */
using Dorvalo.NewsModule.Messages;
using Qel.Common;

namespace Dorvalo.Game.Services.News;

using News = Entity.News;

public sealed partial class EmailNewsApi
{
    const string NewsKey = "newsData";

    /// <summary>
    /// Sent as the last fetch when there is no block.
    /// </summary>
    static readonly DateTime beforeAllNews = new(1990, 1, 1);

    public readonly NewsListModel<News> newsList = new();

    /// <summary>
    /// Null after a load that found nothing usable; readers allow for that, and writers create a
    /// new block.
    /// </summary>
    ListFetcherDataModel<int, DateTime, News>? newsDataBlock = new();

    public NewsListModel<News> getNewsList() => newsList;

    /// <summary>Loads the cached news and the used gift codes, and asks again for items that never arrived.</summary>
    public void loadAll()
    {
        // The codes are read even without news: the next code used would otherwise be stored alone, over the others.
        usedGiftCode = Config.GetPref<HashSet<string>>(GiftCodesKey) ?? [];
        newsDataBlock = LoadBlock<News>(NewsKey);
        if (newsDataBlock == null)
            return;

        foreach (var item in newsDataBlock.data)
            newsList.updateOrPush(item);
        foreach (var id in newsDataBlock.versions.Keys)
            getOneNews(id);
    }

    public void saveAll()
    {
        newsDataBlock ??= new();
        newsDataBlock.data = newsList.data;
        Config.SetPref(NewsKey, newsDataBlock);
        newsList.resetNews();
    }

    public void getAllNews(Action<RPCError?, GetNewsResponse?>? callback) =>
        Rpc.Send(
            new GetNewsRequest { lastFetch = newsDataBlock?.lastFetch ?? beforeAllNews },
            callback,
            first: ApplyNewsIndex
        );

    /// <summary>Fetches the item unless the cache holds its listed version.</summary>
    public void getOneNews(int id)
    {
        if (IsCurrent(newsDataBlock?.versions, id, newsList.get(id)?.lastUpdate))
            return;

        Rpc.Send<GetNewsListResponse>(
            new GetNewsListRequest { ids = [id] },
            callback: null,
            first: reply =>
            {
                reply.news?.ForEach(item => newsList.updateOrPush(item));
                saveAll();
            }
        );
    }

    /// <summary>Null when nothing is stored, or the stored block lacks a part.</summary>
    static ListFetcherDataModel<int, DateTime, T>? LoadBlock<T>(string key) =>
        Config.GetPref<ListFetcherDataModel<int, DateTime, T>>(key) is { versions: not null, data: not null } block
        && block.data.TrueForAll(item => item != null)
            ? block
            : null;

    /// <summary>
    /// Times are compared for equality, not order, so a cached item newer than the listed one is
    /// fetched again too.
    /// </summary>
    static bool IsCurrent(Dictionary<int, DateTime>? versions, int id, DateTime? cached) =>
        versions != null && versions.TryGetValue(id, out var listed) && cached == listed;

    static void ApplyIndex<T>(
        ListFetcherDataModel<int, DateTime, T> block,
        NewsListModel<T> list,
        DateTime lastFetch,
        Dictionary<int, DateTime>? index
    )
        where T : class, Entity.IHasIntId
    {
        // The time moves on even without an index, which leaves versions and items alone. An empty
        // index, by contrast, removes every item.
        block.lastFetch = lastFetch;
        if (index == null)
            return;

        block.versions = index;
        // With 3 and 4 cached and an index of 3 and 5, item 4 goes and 5 is left for the caller to
        // fetch.
        list.setSetId([.. index.Keys]);
    }

    void ApplyNewsIndex(GetNewsResponse reply)
    {
        ApplyIndex(newsDataBlock ??= new(), newsList, reply.lastFetch, reply.news);
        // Saved before fetching, so loadAll can ask again for items whose replies never come.
        saveAll();
        foreach (var (id, _) in reply.news ?? [])
            getOneNews(id);
    }
}
