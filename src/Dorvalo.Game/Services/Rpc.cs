using Qel.Client;

namespace Dorvalo.Game.Services;

static class Rpc
{
    /// <summary>
    /// Sends a request. A reply goes to <paramref name="first"/>, then the caller gets exactly one of error and reply.
    /// </summary>
    public static void Send<T>(
        RPCMsg request,
        Action<RPCError?, T?>? callback,
        Action<T>? first = null,
        int timeoutSeconds = Client.DefaultRpcTimeoutSeconds
    )
        where T : RPCMsg =>
        MainApi.Instance.SendRPC<T>(
            request,
            timeoutSeconds,
            (error, reply) =>
            {
                // An answer of the wrong kind arrives as neither, and must not pass for a success.
                if (reply == null)
                    error ??= new()
                    {
                        code = -1,
                        detail = "invalid-response",
                        message = Localize.Get("Invalid Response"),
                    };

                // The caller may be holding up a loading page, so it hears back even if applying the reply fails.
                if (error == null && first != null)
                    Guard.Run(reply!, first);
                callback?.Invoke(error, reply);
            }
        );
}
