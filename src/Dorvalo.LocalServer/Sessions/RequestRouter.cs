namespace Dorvalo.LocalServer.Sessions;

/// <summary>Answers each request of a session with the handler of its class, or with an error.</summary>
public sealed class RequestRouter
{
    readonly World world;
    readonly Dictionary<Type, Func<MyClientUserData, RPCMsg, RPCMsg>> handlers = [];

    internal RequestRouter(World world)
    {
        this.world = world;
        world.Sessions.Received += (session, message) =>
        {
            if (message is RPCMsg request && Interference(request, () => Answer(session.UserId, request)) is { } reply)
            {
                reply.reqId = request.reqId;
                session.Send(reply);
            }
        };
    }

    /// <summary>
    /// Lets a test play a failing server. Takes a request and the way to its proper answer, and returns what is sent:
    /// null for nothing.
    /// </summary>
    public Func<RPCMsg, Func<RPCMsg>, RPCMsg?> Interference { get; set; } = (_, answer) => answer();

    /// <param name="handler">
    /// Takes the asking player and returns the reply, or throws a <see cref="Refusal"/>. What it pushes arrives before
    /// the reply; <see cref="Loop.Post"/> sends something after it.
    /// </param>
    public void On<TRequest>(Func<MyClientUserData, TRequest, RPCMsg> handler)
        where TRequest : RPCMsg => handlers.Add(typeof(TRequest), (me, request) => handler(me, (TRequest)request));

    RPCMsg Answer(string userId, RPCMsg request)
    {
        RPCMsg reply;
        try
        {
            var handler = handlers.GetValueOrDefault(request.GetType()) ?? throw Refusal.UnknownRequest();
            reply = handler(world.Players[userId], request);
        }
        catch (Exception e)
        {
            var refusal = Refusal.For(e);
            reply = new RPCError
            {
                code = refusal.Code,
                detail = refusal.Detail,
                message = refusal.Message,
            };
        }
        reply.reqId = request.reqId;
        return reply;
    }
}
