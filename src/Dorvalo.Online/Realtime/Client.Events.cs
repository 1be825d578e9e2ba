/*
 * Keeps the client's listeners by event type and calls them in the order they were added. Dispatch
 * turns an incoming frame into an event and hands it to callEvent, which runs the listeners
 * synchronously. After disposal callEvent does nothing.
 */
using QelStandalone.Core.ClientMessage;

namespace Qel.Client;

public sealed partial class Client
{
    /// <summary>
    /// A type has an entry only while it has listeners; RemoveListener drops the entry along with
    /// its last one.
    /// </summary>
    readonly Dictionary<ClientEventType, List<Action<ClientEventArgs>>> listeners = [];

    /// <summary>The first five are the session's states; the others are events only.</summary>
    public enum ClientEventType
    {
        Disconnected,
        Connecting,
        Connected,
        StartingSession,
        SessionStarted,
        SessionReset,
        ForceLogout,
        RoomMessage,
        DirectMessage,
        RoomError,
    }

    public enum RoomErrorType
    {
        NotFound,
        NotMember,
    }

    public void AddListener(ClientEventType type, Action<ClientEventArgs> listener)
    {
        if (!listeners.TryAdd(type, [listener]))
            listeners[type].Add(listener);
    }

    /// <summary>
    /// Takes out one matching registration, so a listener added twice stays once. A lambda must be
    /// passed as the same delegate that was added.
    /// </summary>
    public void RemoveListener(ClientEventType type, Action<ClientEventArgs> listener)
    {
        if (listeners.TryGetValue(type, out var list) && list.Remove(listener) && list.Count == 0)
            listeners.Remove(type);
    }

    public void RemoveListeners(ClientEventType type) => listeners.Remove(type);

    public void RemoveAllListeners() => listeners.Clear();

    void callEvent(ClientEventType type, ClientEventArgs args)
    {
        if (disposed || !listeners.TryGetValue(type, out var list))
            return;

        // The copy lets a listener add or remove others, which would otherwise break the loop.
        // Changes count from the next event on.
        foreach (var listener in list.ToArray())
        {
            try
            {
                listener(args);
            }
            catch (Exception e)
            {
                // Caught per listener, so one that throws does not keep the later ones from
                // running.
                Log.Error($"Exception in listener with type {type} -> {e}");
            }
        }
    }

    public class ClientEventArgs;

    public sealed class RoomMessageEventArgs : ClientEventArgs
    {
        public string? roomId;
        public string? senderId;
        public required RoomMsg message;
    }

    public sealed class DirectMessageEventArgs : ClientEventArgs
    {
        public required BaseMsg body;
    }

    public sealed class RoomErrorEventArgs : ClientEventArgs
    {
        public string? roomId;
        public RoomErrorType error;
    }
}
