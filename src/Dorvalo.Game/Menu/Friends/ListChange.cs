using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Menu.Friends;

static class ListChange
{
    /// <summary>The callback for a change to the friend or block list. It tells the player why one failed.</summary>
    public static Action<RPCError?, BooleanRPCResult?> Then(Action? succeeded) =>
        (error, reply) =>
        {
            if (error == null && reply is { res: true })
                succeeded?.Invoke();
            else
                Dialog.OpenDefault(Localize.Get(error?.message ?? reply?.msg ?? ""));
        };
}
