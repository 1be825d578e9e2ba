namespace Dorvalo.Engine;

/// <summary>One scene at a time, drawn below the nodes that outlive it.</summary>
public static class Scenes
{
    static readonly Dictionary<string, (Func<Node> Build, Action? Prepare, Func<Task>? PaintAhead)> known = [];
    static string? next;
    static Node? root;
    static bool hidden;
    static bool fresh;

    public static string? Current { get; private set; }

    /// <summary>The background work that the next scene waits for.</summary>
    public static Task Preparation { get; private set; } = Task.CompletedTask;

    /// <summary>The node that holds the current scene.</summary>
    public static Node Root => root ??= Stage.Root.Add(NewRoot("Scene"));

    /// <param name="prepare">Work that makes the building quick, such as reading art. Runs on a pool thread.</param>
    /// <param name="paintAhead">
    /// Starts painting the sprites that the scene's first frame would otherwise paint, which the scenes since it last
    /// showed may have let go. Called on the main thread.
    /// </param>
    public static void Register(string name, Func<Node> build, Action? prepare = null, Func<Task>? paintAhead = null) =>
        known[name] = (build, prepare, paintAhead);

    /// <summary>Replaces the scene at the start of the next frame. Of several requests the last one wins.</summary>
    public static void Load(string name)
    {
        if (!known.ContainsKey(name))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));

        next = name;
        Preparation = Task.CompletedTask;
    }

    /// <summary>
    /// Like <see cref="Load"/>, but the current scene plays on while the next one is prepared. Without a current scene
    /// the next one plays at once, unseen and out of reach of the pointer until it is prepared.
    /// </summary>
    public static void LoadInBackground(string name)
    {
        Load(name);
        var (_, prepare, paintAhead) = known[name];
        Preparation = Task.WhenAll(
            prepare == null ? Task.CompletedTask : Task.Run(() => Guard.Run(prepare)),
            paintAhead?.Invoke() ?? Task.CompletedTask
        );
    }

    internal static void Switch()
    {
        if (hidden && Preparation.IsCompleted)
            (root!.Opacity, hidden) = (1, false);

        // What the first scene asks of the network is not held back by its art.
        if (next == null || (!Preparation.IsCompleted && Current != null))
            return;

        (Current, next) = (next, null);
        root?.Destroy();
        RasterCache.SceneChanged();
        root = Stage.Root.Add(NewRoot(Current));
        hidden = !Preparation.IsCompleted;
        root.Opacity = hidden ? 0 : 1;
        Guard.Run(Current, static name => Root.Add(known[name].Build()));
        fresh = true;
        Log.Info($"Loaded scene {Current}");
    }

    /// <summary>The scene, the first time that a frame is drawn after it was built, seen or not; otherwise null.</summary>
    internal static Node? TakeFresh()
    {
        if (!fresh)
            return null;

        fresh = false;
        return root;
    }

    static Node NewRoot(string name) =>
        new()
        {
            Name = name,
            Anchor = Anchor.Fill,
            Order = int.MinValue,
        };
}
