using Dorvalo.Entity;
using Dorvalo.MetaMessage;

namespace DorvaloAPI;

// Requests that are worth gems go one at a time, and each is sent again until the server accepts it.
public sealed partial class DorvaloAPI
{
    readonly Queue<ImportantRequest> reqs = new();

    public void addImportantRequest(ImportantRequest request) => reqs.Enqueue(request);

    /// <summary>The callback runs only when an attempt succeeds.</summary>
    public void videoSeen(Catalog.VideoAdProvider chanel, Action<RPCError?, AddVideoWatchedResult?> cb) =>
        addImportantRequest(new VideoAddSeen(chanel, cb));

    IEnumerable<Wait> SendImportantRequests()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (!reqs.TryPeek(out var head))
                continue;

            if (head.done == ImportantRequest.State.Created && CanSend)
            {
                Log.Info("--------------video add send--------------");
                head.done = ImportantRequest.State.Sended;
                head.run0();
            }

            if (head.done == ImportantRequest.State.Done)
            {
                Log.Info("--------------video add Dequeue--------------");
                reqs.Dequeue();
            }
        }
    }

    /// <summary>An attempt that went with an earlier session's client is never answered, and would block the queue.</summary>
    void ResendInterrupted()
    {
        if (
            reqs.TryPeek(out var head)
            && head.done == ImportantRequest.State.Sended
            && head.SentWith != MainApi.Instance.client
        )
            head.done = ImportantRequest.State.Created;
    }

    public class ImportantRequest
    {
        public State done;

        public enum State
        {
            Created,
            Sended,
            Done,
        }

        internal Qel.Client.Client? SentWith { get; private set; }

        /// <summary>Makes one attempt. The queue does not look at the result.</summary>
        public virtual bool run0() => true;

        protected bool Attempt<T>(RPCMsg request, string kind, Action<RPCError?, T?>? onResult)
            where T : RPCMsg
        {
            SentWith = MainApi.Instance.client;
            Rpc.Send<T>(
                request,
                (error, reply) =>
                {
                    Log.Info($"--------------{kind} add {(error == null ? "done" : "er")}--------------");
                    done = error == null ? State.Done : State.Created;
                    if (error == null)
                        onResult?.Invoke(null, reply);
                }
            );
            return false;
        }
    }

    public sealed class VideoAddSeen(Catalog.VideoAdProvider chanel, Action<RPCError?, AddVideoWatchedResult?> onResult)
        : ImportantRequest
    {
        public readonly Catalog.VideoAdProvider chanel = chanel;
        public readonly AddVideoSeenRequeset msg = new() { chanel = chanel };

        public override bool run0() => Attempt(msg, "video", onResult);
    }
}
