namespace Dorvalo.Engine;

/// <summary>Calls into game code. A failure there is logged and ends that call, never the game.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(action, static action => action?.Invoke());

    /// <summary>The form for per-frame calls, which with a static lambda allocates nothing.</summary>
    public static void Run<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception e)
        {
            Log.Error(e);
        }
    }
}
