namespace Dorvalo.LocalServer.Shop;

/// <summary>Pays for watched videos, up to the catalog's number a day.</summary>
sealed class VideoRequests(World world)
{
    public static void Register(World world)
    {
        var requests = new VideoRequests(world);
        world.Requests.On<AddVideoRequest>(requests.Count);
        world.Requests.On<AddVideoSeenRequeset>(requests.Pay);
    }

    /// <summary>Starts the player's count anew when the day of their last video is over.</summary>
    public static void RollOver(MyClientUserData player, DateTime now)
    {
        if (now >= player.nextVideoTime)
            (player.videoWatchedCount, player.nextVideoTime) = (0, now.Date.AddDays(1));
    }

    AddVideoResult Count(MyClientUserData me, AddVideoRequest request)
    {
        var left = VideosLeft(me);
        var restOfDay = (long)(me.nextVideoTime - world.Now).TotalMilliseconds;
        return new()
        {
            numberOfAvailbe = left,
            startAfterTime = left > 0 ? 0 : restOfDay,
            untilToTime = restOfDay,
        };
    }

    // The client sends a report again after every error, so one too many is answered, with no gems.
    AddVideoWatchedResult Pay(MyClientUserData me, AddVideoSeenRequeset request)
    {
        if (VideosLeft(me) == 0)
            return new() { msg = "ویدیوهای امروز تمام شده است" };

        var prize = world.Shelf.Catalog.prizeOfAddVideo;
        me.videoWatchedCount++;
        world.Players.AddGems(me, prize);
        return new() { res = true, addedGem = prize };
    }

    int VideosLeft(MyClientUserData player)
    {
        RollOver(player, world.Now);
        return Math.Max(0, world.Shelf.Catalog.availbeAddVideoCount - player.videoWatchedCount);
    }
}
