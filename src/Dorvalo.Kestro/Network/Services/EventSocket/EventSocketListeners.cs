/*
 * Parses a pushed text as an envelope, then parses the envelope's Message as a second JSON
 * document and raises it as a typed event. EventSocketServices subscribes CompileEvent to its
 * OnEventReceived.
 */
using Kestro.NetworkAdapter.Entities;
using Newtonsoft.Json;

namespace Kestro.NetworkAdapter.Services.EventSocket;

/// <summary>Turns pushed events into typed ones.</summary>
public sealed class EventSocketListeners
{
    public event Action<MatchMakingTracker>? OnMatchMakingTrackerReceived;

    public void CompileEvent(string text)
    {
        var envelope = Read<DirectMessage>(text);
        // An envelope without a Type counts as TrackerChange, the enum's zero value.
        if (envelope.Type != PushEventType.TrackerChange)
            return;

        var tracker = Read<MatchMakingTracker>(envelope.Message);
        OnMatchMakingTrackerReceived?.Invoke(tracker);
    }

    /// <summary>
    /// The JSON literal null would deserialize to a null object; it becomes an exception, so
    /// callers need no null check.
    /// </summary>
    static T Read<T>(string? json) =>
        JsonConvert.DeserializeObject<T>(json ?? "")
        ?? throw new JsonSerializationException($"A pushed event holds no {typeof(T).Name}.");
}
