namespace Dorvalo.LocalServer.Core;

public static class PlayerIds
{
    extension(UserDataEsencial player)
    {
        /// <summary>A record from the wire may lack its id, but none of the server's own does.</summary>
        public string UserId => player.id!;
    }
}
