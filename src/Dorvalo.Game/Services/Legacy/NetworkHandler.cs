/*
 * Passes match events to the callbacks registered for them and defines the records that travel
 * with those events. Callers register with AddListener, and invokeListener looks up the event's
 * combined delegate and runs it with the given parameters. An event nobody listens to is dropped
 * silently.
 */
using Newtonsoft.Json;

namespace APIConnector;

/// <summary>The earlier client's hub for match events, with its records.</summary>
public sealed class NetworkHandler
{
    public static NetworkHandler? instance;

    /// <summary>
    /// A value becomes null when an event's last callback is removed, and readers treat that like a
    /// missing key.
    /// </summary>
    Dictionary<GameEvent, Action<GameEvent, BaseEventParams>?> listeners = [];

    /// <summary>
    /// Members are numbered by position from 0, so inserting one shifts the numbers of those after
    /// it.
    /// </summary>
    public enum GameEvent
    {
        Error,
        DieRoll,
        SelectDice,
        FirstMove,
        FirstMoveFinished,
        SecondMove,
        SecondMoveFinish,
        Timeout,
        Chat,
        EndOfGame,
        Kick,
        Sync,
        Ping,
        TeamLeft,
        TeamJoined,
        StartGame,
        TurnChanged,
        IdleTimeout,
        Disconnected,
        Connected,
        GameCancelled,
    }

    /// <summary>
    /// A new event starts from null, and null plus a callback is that callback. Adding the same one
    /// twice makes it run twice.
    /// </summary>
    public void AddListener(GameEvent gameEvent, Action<GameEvent, BaseEventParams> callback) =>
        listeners[gameEvent] = listeners.GetValueOrDefault(gameEvent) + callback;

    public void RemoveListener(GameEvent gameEvent, Action<GameEvent, BaseEventParams> callback)
    {
        // Reading a missing key through the indexer would throw, hence the check.
        if (listeners.ContainsKey(gameEvent))
            listeners[gameEvent] -= callback;
    }

    public void RemoveAllListenersForEvent(GameEvent gameEvent) => listeners.Remove(gameEvent);

    public void RemoveAllListeners() => listeners = [];

    public void invokeListener(GameEvent gameEvent, BaseEventParams parameters)
    {
        try
        {
            // Callbacks run in the order they were added. An exception in one skips those after it
            // and ends in the log, not with the caller.
            listeners.GetValueOrDefault(gameEvent)?.Invoke(gameEvent, parameters);
        }
        catch (Exception e)
        {
            Log.Error("Exception in invokeListener: " + e);
        }
    }

    public readonly record struct NetworkEvent(GameEvent type, BaseEventParams parameters);

    public class BaseEventParams
    {
        public static BaseEventParams Empty => new();

        public override string ToString() => $"[{GetType().Name}] {JsonConvert.SerializeObject(this)}";
    }

    public sealed class StartGameParams : BaseEventParams
    {
        public int maxWarnings;
        public int turnTimeMs;
        public List<int>? teams;
        public int turn;
        public int startDelayMs;
    }

    public sealed class GameSync
    {
        public int version;
        public List<List<int>>? pieces;
        public int[] die = new int[2];
        public int turn;
        public int state;
        public int timeout;
        public List<int>? warnings;
        public int winner;
        public int prize;
    }

    public sealed class NetworkMessage
    {
        public int cmd;
        public string? meta;
        public GameSync? sync;
    }
}
