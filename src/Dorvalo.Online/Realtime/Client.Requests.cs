using BaseDataStructure;
using Dorvalo.Shared;
using Qel.Common;
using QelStandalone.Core.ClientMessage;

namespace Qel.Client;

// The table of requests that wait for their reply.
public sealed partial class Client
{
    public const int DefaultRpcTimeoutSeconds = 20;

    readonly FastList<string, RPCCall> rpcCallbacks = new();
    readonly Dictionary<string, Routine> rpcTimeoutRoutines = [];
    int rpcSeq;

    /// <summary>Some request has had neither its reply nor its time-out yet.</summary>
    public bool AwaitsReply => rpcTimeoutRoutines.Count > 0;

    /// <inheritdoc cref="SendRPC{T}(RPCMsg, int, Action{RPCError, T})"/>
    public void SendRPC<T>(RPCMsg request, Action<RPCError?, T?> onResult)
        where T : RPCMsg => SendRPC(request, DefaultRpcTimeoutSeconds, onResult);

    /// <summary>
    /// Calls back exactly once while the client lives. A time-out and a session reset give an error with code 0; a reply
    /// that is not a <typeparamref name="T"/> gives neither error nor result.
    /// </summary>
    /// <param name="timeout">In seconds from now, whether or not the request can be sent yet.</param>
    public void SendRPC<T>(RPCMsg request, int timeout, Action<RPCError?, T?> onResult)
        where T : RPCMsg
    {
        if (disposed)
            return;

        var id = request.reqId = $"{++rpcSeq:X}";
        rpcCallbacks.Add(id, new(id, request, (result, error) => Deliver(onResult, result, error)));
        rpcTimeoutRoutines[id] = monoHost.StartRoutine(handleRpcTimeout(id, timeout));
        refreshRpcCallbacks();
    }

    /// <summary>Queues the oldest unsent request, and only that one: a backlog leaves at the pace of its replies.</summary>
    void refreshRpcCallbacks()
    {
        if (SessionState != ClientEventType.SessionStarted)
            return;
        if (rpcCallbacks.FirstOrDefault(pending => !pending.sended) is not { } call)
            return;

        Log.Info("------------ send out box rpc now --------------");
        call.sended = true;
        call.msg.reqId = call.id; // One message object may be waiting under several ids.
        send(call.msg);
    }

    IEnumerable<Wait> handleRpcTimeout(string id, int seconds)
    {
        yield return Wait.RealSeconds(seconds);
        rpcTimeoutRoutines.Remove(id);
        invokeRpcTimeout(id);
    }

    void invokeRpcTimeout(string id) => invokeRpc(id, null, NoResponse());

    void invokeRpc(string id, RPCMsg? result, RPCError? error)
    {
        if (rpcCallbacks.get(id) is { } call)
        {
            Forget(call);
            call.action(result, error);
        }
        else
        {
            Log.Error($"Dropped a reply to the request {id}, which is not pending");
        }

        refreshRpcCallbacks();
    }

    // A callback that asks again makes a call of the next session; failing that one too would never end.
    void FailPendingCalls()
    {
        var calls = rpcCallbacks.ToList();
        calls.ForEach(Forget);
        foreach (var call in calls.TakeWhile(_ => !disposed))
            call.action(null, NoResponse());
    }

    void Forget(RPCCall call)
    {
        rpcCallbacks.remove(call.id);
        if (rpcTimeoutRoutines.Remove(call.id, out var timeout))
            timeout.Stop();
    }

    static void Deliver<T>(Action<RPCError?, T?> onResult, RPCMsg? result, RPCError? error)
        where T : RPCMsg
    {
        if (TryCallBack(error, result as T) is not { } invokeFailure)
            return;

        Log.Warning("Action invoke error: " + invokeFailure);
        if (TryCallBack(DeliveryError("action-invoke-error", "111s"), null) is not { } parseFailure)
            return;

        Log.Warning("Response parse error: " + parseFailure);
        TryCallBack(DeliveryError("response-parse-error", "222"), null);

        // What the callback throws is only logged. Delivery has failed when not even that can be done.
        Exception? TryCallBack(RPCError? givenError, T? givenResult)
        {
            try
            {
                CallBack(onResult, givenError, givenResult);
                return null;
            }
            catch (Exception e)
            {
                return e;
            }
        }
    }

    static void CallBack<T>(Action<RPCError?, T?> onResult, RPCError? error, T? result)
    {
        try
        {
            onResult(error, result);
        }
        catch (Exception e)
        {
            Log.Error("Exception in RPC action: " + e);
            Log.Error("Exception in RPC action err: " + error);
            Log.Error("Exception in RPC action res: " + result);
        }
    }

    static RPCError NoResponse()
    {
        var phrase = Localize.Get("No response from server");
        return new() { detail = phrase, message = phrase };
    }

    static RPCError DeliveryError(string detail, string phraseKey) =>
        new()
        {
            code = -1,
            detail = detail,
            message = Localize.Get(phraseKey),
        };

    public sealed class RPCResponse<T>
    {
        public T? result;
        public Error? error;
    }

    sealed record RPCCall(string id, RPCMsg msg, Action<RPCMsg?, RPCError?> action)
    {
        /// <summary>The request is in the outbox already, or has left it.</summary>
        public bool sended;
    }
}
