using System.Collections.Concurrent;

/// <summary>Runs what the socket threads hand to the main thread. One must be running before a socket starts.</summary>
public sealed class ExecuteOnMainThread : Behaviour
{
    public static readonly ConcurrentQueue<Action?> RunOnMainThread = new();

    protected override void OnCreate() => Node.KeepAcrossScenes();

    // An action that fails ends this frame's turn; the rest keep their order for the next.
    protected override void OnUpdate()
    {
        while (RunOnMainThread.TryDequeue(out var action))
            action?.Invoke();
    }
}
