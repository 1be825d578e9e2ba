/*
 * Asks the catalog's ad networks in turn for a rewarded video and plays the first one found.
 * PlayVideo starts FindAndPlay as a routine on a host that Init creates on first use, together
 * with the handlers. The static isPlaying flag admits one request at a time, from the search to
 * the end of the video.
 */
using Qel.Common;
using static Dorvalo.Entity.Catalog;

namespace Dorvalo.Game.Menu.FreeGems.Video;

/// <summary>Plays a rewarded video from the first of the catalog's networks that has one.</summary>
public static class VideoAdWrapper
{
    const float RequestSeconds = 2;

    static readonly List<BaseVideoAdHandler> handlers = [];
    static MonoHost? mono;
    static bool isPlaying;

    /// <param name="callback">Takes the error, if any, the network, and whether the video was watched.</param>
    public static void PlayVideo(Action<Error?, VideoAdProvider, bool> callback)
    {
        if (isPlaying)
        {
            callback(Error.CreateLocalError(Localize.Get("A video is already playing")), VideoAdProvider.None, false);
            return;
        }

        isPlaying = true;
        // Runs on the first play only, so the handlers reflect the catalog as it was then.
        mono ??= Init();
        mono.StartRoutine(
            FindAndPlay(
                (error, provider) =>
                {
                    // Cleared before the callback, so the callback may itself start another video.
                    isPlaying = false;
                    callback(error, provider, error == null);
                }
            )
        );
    }

    static MonoHost Init()
    {
        var providers = CatalogManager.GetCatalog()?.videoAdProviders ?? [];
        providers.Remove(VideoAdProvider.Tapsell);
        foreach (var provider in providers)
        {
            if (HandlerFor(provider) is not { } handler)
                continue;

            handler.Init();
            handlers.Add(handler);
        }

        return MonoHost.GetNew(nameof(VideoAdWrapper));
    }

    /// <summary>
    /// None and values above Test get the base handler, which answers at once that it has no ad.
    /// The remaining values give null, and Init leaves them out.
    /// </summary>
    static BaseVideoAdHandler? HandlerFor(VideoAdProvider provider) =>
        provider switch
        {
            VideoAdProvider.Test => BaseVideoAdHandler.Create<TestVideoAdHandler>(provider.ToString()),
            VideoAdProvider.None or > VideoAdProvider.Test => BaseVideoAdHandler.Create<BaseVideoAdHandler>(
                provider.ToString()
            ),
            _ => null,
        };

    static IEnumerable<Wait> FindAndPlay(Action<Error?, VideoAdProvider> ended)
    {
        foreach (var handler in handlers)
        {
            Log.Info("Requesting ad from " + handler.Provider);
            // Null means no answer yet. The wait has no limit of its own, so a handler must call
            // back even when it finds nothing.
            bool? hasAd = null;
            handler.RequestAd(RequestSeconds, found => hasAd = found);
            yield return Wait.Until(() => hasAd != null);
            if (hasAd == false)
                continue;

            Log.Info("Found ad from " + handler.Provider);
            // Reverses the ToString in HandlerFor.
            var provider = Enum.Parse<VideoAdProvider>(handler.Provider);
            handler.Play((watched, why) => ended(watched ? null : Error.CreateLocalError(why), provider));
            yield break;
        }

        ended(Error.CreateLocalError(Localize.Get("No video ad is available")), VideoAdProvider.None);
    }
}
