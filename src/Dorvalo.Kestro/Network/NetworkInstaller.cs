using System.Diagnostics.CodeAnalysis;
using Kestro.NetworkAdapter.Brokers;
using Kestro.NetworkAdapter.Services;
using Kestro.NetworkAdapter.Services.EventSocket;

namespace Kestro.Network;

/// <summary>Makes and holds the library's network objects. Main thread only. The event socket ends with it or with the game.</summary>
public sealed class NetworkInstaller : Behaviour, IDisposable
{
    /// <summary>The application's key at the game center.</summary>
    public int GameKey { get; init; }

    public string BaseUrl => ServerConfig.Required.BaseUrl;

    public NetworkHttpBroker? NetworkHttpBroker { get; private set; }

    public ClientApiService? ClientApiService { get; private set; }

    public EventSocketServices? EventSocketServices { get; private set; }

    public static string GetUuid() => Device.Id;

    /// <summary>Only the first call has an effect.</summary>
    /// <param name="onUnauthorized">Runs when the game server answers 401.</param>
    [MemberNotNull(nameof(NetworkHttpBroker), nameof(ClientApiService))]
    public void InitNetwork(Action? onUnauthorized)
    {
        if (NetworkHttpBroker != null && ClientApiService != null)
            return;

        Log.Info("Setting up the network");
        NetworkHttpBroker = new(BaseUrl);
        ClientApiService = new(NetworkHttpBroker, GameKey, GetUuid());
        ClientApiService.OnUnauthorizedCall += onUnauthorized;
    }

    /// <summary>Replaces the event socket, and ends when the new one first connects, however long that takes.</summary>
    public Task InitEventSocket()
    {
        var broker = NetworkHttpBroker ?? throw new InvalidOperationException("Call InitNetwork first.");
        EventSocketServices?.Dispose();
        EventSocketServices = new(broker, BaseUrl);

        var connected = new TaskCompletionSource();
        EventSocketServices.OnConnect += () => connected.TrySetResult();
        EventSocketServices.StartSocket();
        return connected.Task;
    }

    public void Dispose() => EventSocketServices?.Dispose();

    protected override void OnCreate() => Stage.Stopping += Dispose;

    protected override void OnDestroy()
    {
        Stage.Stopping -= Dispose;
        Dispose();
    }
}
