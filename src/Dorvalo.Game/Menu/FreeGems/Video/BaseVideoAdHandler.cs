namespace Dorvalo.Game.Menu.FreeGems.Video;

/// <summary>One ad network's videos. The base has none.</summary>
public class BaseVideoAdHandler : Behaviour
{
    /// <summary>The network's name in the catalog.</summary>
    public string Provider { get; private init; } = "";

    public static T Create<T>(string provider)
        where T : BaseVideoAdHandler, new() => Stage.Host(new T { Provider = provider });

    public virtual void Init() => Log.Info("BaseVideoAdProvider.Init");

    /// <param name="timeout">Seconds within which the handler must answer whether it has an ad.</param>
    public virtual void RequestAd(float timeout, Action<bool> callback) => callback(false);

    /// <param name="callback">Takes whether the video was watched and, if not, why.</param>
    public virtual void Play(Action<bool, string?> callback) => callback(false, Localize.Get("Not implemented"));
}
