namespace Dorvalo.Game.Menu.FreeGems.Video;

/// <summary>Always has a video, which is over at once.</summary>
public sealed class TestVideoAdHandler : BaseVideoAdHandler
{
    public override void Init() => Log.Info("Initialized TestVideoAdHandler");

    public override void RequestAd(float timeout, Action<bool> callback) => callback(true);

    public override void Play(Action<bool, string?> callback) => callback(true, null);
}
