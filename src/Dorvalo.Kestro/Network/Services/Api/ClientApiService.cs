using Kestro.Network;
using Kestro.NetworkAdapter.Brokers;
using Kestro.NetworkAdapter.Entities;

namespace Kestro.NetworkAdapter.Services;

/// <summary>The game server's operations together with the account service.</summary>
public sealed class ClientApiService : ApiServices
{
    /// <param name="customIdentifier">Stands for the device at the game center; when empty, the device's own.</param>
    public ClientApiService(NetworkHttpBroker broker, int gameKey, string? customIdentifier = null)
        : base(broker)
    {
        Broker = broker;
        var device = string.IsNullOrEmpty(customIdentifier) ? Device.Id : customIdentifier;
        AuthServices = new(broker, device, ServerConfig.Required.GameCenterUrl, gameKey);
    }

    public NetworkHttpBroker Broker { get; }

    public AuthServices AuthServices { get; }

    public async Task<ZumbraLeaderboard?> GetLeaderboard()
    {
        Log.Info("getLeaderboard Begin ...");
        var board = await GetLeaderboardAsync("default");
        if (board != null)
            Log.Info("leaderboard data recived");
        return board;
    }
}
