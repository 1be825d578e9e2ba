using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Menu;

static class Refusals
{
    /// <summary>What to tell the player about a request that failed or was turned down, even without a word.</summary>
    public static string Reason(RPCError? error, BooleanRPCResult? reply) =>
        error?.message ?? Localize.Get(reply?.msg ?? "خطایی پیش آمده!");
}
