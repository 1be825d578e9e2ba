using Dorvalo.LocalServer.Shop;

namespace Dorvalo.LocalServer.Startup;

/// <summary>What a client asks while it starts: discovery, the install report, the init message and the clock.</summary>
sealed class StartupRequests(World world)
{
    readonly List<Notice> notices = DataFiles.Read<List<Notice>>("notices");

    // The ids of the notices that each user has been sent.
    readonly Dictionary<string, HashSet<int?>> noticesSent = world.State.Slice<Dictionary<string, HashSet<int?>>>(
        "noticesSent"
    );

    public static void Register(World world)
    {
        foreach (var path in (string[])["/extension/api-info", "/api-info.json"])
            world.Web.Json(path, () => new { MinVersion = world.Options.MinClientVersion });
        world.Web.Text("/notification/submit_user/", "OK");

        world.Requests.On<InitMessageRequest>(new StartupRequests(world).Init);
        world.Requests.On<TimeSyncRequestMeta>(
            (_, request) => new TimeSyncResultMeta { client_time = request.client_time, server_time = world.Loop.NowMs }
        );
        // Acknowledged and forgotten: nothing here sends notifications or runs campaigns.
        world.Requests.On<ChangeFcmTokenRequest>((_, _) => new BooleanRPCResult { res = true });
        world.Requests.On<UpdateTrackerInfoRequest>(
            (_, _) => new UpdateTrackerInfoResponse { res = true, result = "ok" }
        );
    }

    // The catalog is sent whatever version the client holds, so that an edit of the data files shows at once.
    InitMessageResult Init(MyClientUserData me, InitMessageRequest request)
    {
        world.Inboxes.Greet(me.UserId);
        VideoRequests.RollOver(me, world.Now);
        return new()
        {
            catalog = world.Shelf.Catalog,
            buyableItems = world.Shelf.Items,
            globalDataVersion = world.Shelf.Catalog.version,
            notices = TakeNotices(me.UserId),
            profile = me,
        };
    }

    List<Notice> TakeNotices(string userId)
    {
        noticesSent.TryAdd(userId, []);
        return notices.FindAll(notice => !notice.showOnce || noticesSent[userId].Add(notice.id));
    }
}
