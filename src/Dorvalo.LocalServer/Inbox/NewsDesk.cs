using Dorvalo.NewsModule.Messages;

namespace Dorvalo.LocalServer.Inbox;

/// <summary>The news of the data file, each dated from the moment when this server first saw it in its present form.</summary>
sealed class NewsDesk
{
    readonly World world;
    readonly List<News> news;

    NewsDesk(World world)
    {
        this.world = world;

        // An item's date is its version. If it moved with the clock, clients would show the item as unread for ever.
        var postings = world.State.Slice<Dictionary<int, Posting>>("news");
        news = DataFiles
            .Read<List<Story>>("news")
            .ConvertAll(story =>
            {
                if (postings.GetValueOrDefault(story.Id)?.Story != story)
                    postings[story.Id] = new(story, world.Now);
                return Publish(story, postings[story.Id].At);
            });
    }

    IEnumerable<News> Current =>
        news.Where(item => item.publishDate <= world.Now && world.Now < item.expiryDate)
            .OrderBy(item => item.publishDate);

    public static void Register(World world)
    {
        var desk = new NewsDesk(world);
        world.Requests.On<GetNewsRequest>(
            (_, _) =>
                new GetNewsResponse
                {
                    lastFetch = world.Now,
                    news = desk.Current.ToDictionary(item => item.id, item => item.lastUpdate),
                }
        );
        world.Requests.On<GetNewsListRequest>(
            (_, request) =>
                new GetNewsListResponse
                {
                    news = [.. desk.Current.Where(item => request.ids?.Contains(item.id) == true)],
                }
        );
    }

    static News Publish(Story story, DateTime posted) =>
        new()
        {
            id = story.Id,
            title = story.Title,
            body = story.Body,
            buttons = story.Button is var (behaviour, text, data)
                ?
                [
                    new()
                    {
                        behaviour = behaviour,
                        text = text,
                        data = data,
                    },
                ]
                : [],
            dactiveLevel = News.DactiveLevel.OnOpenList,
            published = true,
            createdAt = posted,
            lastUpdate = posted,
            publishDate = posted.AddHours(story.FromHour),
            expiryDate = story.UntilHour is { } end ? posted.AddHours(end) : posted.AddYears(100),
        };

    /// <param name="FromHour">Hours from the posting; below 0 the story is already old.</param>
    /// <param name="UntilHour">Null for a story that stays.</param>
    sealed record Story(int Id, double FromHour, double? UntilHour, string Title, string Body, StoryButton? Button);

    sealed record StoryButton(News.Behaviour Behaviour, string Text, string Data);

    sealed record Posting(Story Story, DateTime At);
}
