using System.Collections.Concurrent;

namespace Dorvalo.Engine;

/// <summary>Hands work to the thread that runs the frames. An await begun on that thread resumes through here.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Runs the work early in the next frame. Safe from any thread.</summary>
    public static void Post(Action work) => posted.Enqueue(work);

    internal static void Bind() => SynchronizationContext.SetSynchronizationContext(new Context());

    internal static void RunPosted()
    {
        // What is posted meanwhile waits a frame, so work that posts itself again cannot hang the game.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Guard.Run(work);
    }

    sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
