/*
 * Routes what the session client receives to handlers looked up by message class or room error.
 * The client's listeners, added in connect, call onRoomMesg directly but reach direct messages and
 * room errors through two delegates that setup fills; while those are null, such events are passed
 * over. The tables belong to this object, so they survive a reconnect, but a replacement instance
 * starts with empty ones.
 */
using Dorvalo.Online.Common;
using QelStandalone.Core.ClientMessage;
using static Qel.Client.Client;

namespace Dorvalo.Online;

// A route holds for exactly one message class, not for its subclasses, and the last one registered wins.
public partial class MainApi
{
    readonly Dictionary<Type, Action<BaseMsg>> directs = [];
    readonly Dictionary<Type, Action<RoomMsg>> roomMessags = [];
    readonly Dictionary<RoomErrorType, Action<RoomErrorEventArgs>> roomErros = [];
    Action<DirectMessageEventArgs>? onDirectMesg;
    Action<RoomErrorEventArgs>? onRoomError;

    public void addToDirectHandler(Type type, Action<BaseMsg> handler) => directs[type] = handler;

    /// <summary>
    /// The cast cannot fail by way of RouteDirect, which looks handlers up by the message's exact
    /// class, here T.
    /// </summary>
    public void addToDirectHandler<T>(Action<T> handler)
        where T : BaseMsg => addToDirectHandler(typeof(T), message => handler((T)message));

    public void addToRoomHandler(Type type, Action<RoomMsg> handler) => roomMessags[type] = handler;

    public void addToRoomHandler<T>(Action<T> handler)
        where T : RoomMsg => addToRoomHandler(typeof(T), message => handler((T)message));

    public void addToRoomError(RoomErrorType error, Action<RoomErrorEventArgs> handler) => roomErros[error] = handler;

    void setup()
    {
        onDirectMesg = e => RouteDirect(e.body);
        // An error without a handler is passed over without a log line, unlike an unrouted
        // message.
        onRoomError = e => roomErros.GetValueOrDefault(e.error)?.Invoke(e);
    }

    void RouteDirect(BaseMsg message)
    {
        Log.Info("get DirectMessage " + message);
        if (directs.TryGetValue(message.GetType(), out var handler))
            handler(message);
        else
            Log.Info("miss DirectMessage not register route " + message.GetType().Name);
    }

    void onRoomMesg(RoomMessageEventArgs e)
    {
        var type = e.message.GetType();
        if (roomMessags.TryGetValue(type, out var handler))
        {
            Log.Info($"roomMessags  contain [{type}] ");
            handler(e.message);
        }
        else
        {
            Log.Info($"roomMessags not contain [{type}] ");
        }
    }

    /// <summary>
    /// Registered ahead of onRoomMesg, so a message is logged before its handler can change it. The
    /// JSON is masked because messages may carry tokens.
    /// </summary>
    static void LogRoomMessage(RoomMessageEventArgs e)
    {
        Log.Info($"onRoomMessage: [{e}] {Credentials.MaskedJson(e)}");
        Log.Info($"onRoomMessage: [{e.message}] {Credentials.MaskedJson(e.message)}");
    }
}
