using Dorvalo.LocalServer.Friends;

namespace Dorvalo.Game.Tests.Support;

/// <summary>Other players for a test's player, who exist on the server alone and do only what the test makes them do.</summary>
public static class Acquaintances
{
    /// <summary>The widest name that a player may take.</summary>
    public const string LongestName = "WWWWWWWWWWWWWWWWWWWW";

    extension(StandIn server)
    {
        /// <returns>The new player's id.</returns>
        public string Stranger(string name) =>
            server.Server.Run(world =>
            {
                var player = world.Players.Create(world.Accounts.Create());
                player.displayName = name;
                return player.id!;
            });

        public string FriendOf(TestHost game, string name)
        {
            var (me, friend) = (game.Me.id!, server.Stranger(name));
            server.Server.Run(world => world.Friends.Befriend(friend, me));
            return friend;
        }

        public PrivateRoom Invite(string host, params string[] guests) =>
            server.Server.Run(world => world.PrivateRooms.Open(host, guests));

        /// <summary>From now on the server answers this kind of request so; with null, not at all.</summary>
        public void Answer<TRequest>(Func<RPCMsg?> reply) =>
            server.Server.Run(world =>
                world.Requests.Interference = (request, answer) => request is TRequest ? reply() : answer()
            );
    }
}
