using System.Diagnostics.CodeAnalysis;

namespace Dorvalo.Engine.Nodes;

/// <summary>
/// Game code on a node. Its hooks run in this order: <see cref="OnCreate"/> when the node first wakes,
/// <see cref="OnEnable"/>, <see cref="OnStart"/> before its first update, <see cref="OnUpdate"/> every frame,
/// <see cref="OnDisable"/>, and <see cref="OnDestroy"/> if it was ever created.
/// </summary>
public abstract class Behaviour
{
    Node? node;
    bool created;
    bool started;

    public Node Node
    {
        get => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");
        internal set => node = value;
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, and on a node that is awake.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool CanRun => Enabled && !IsDestroyed && node is { IsAwake: true };

    /// <summary>Lets a view list a behaviour among its children.</summary>
    [return: NotNullIfNotNull(nameof(behaviour))]
    public static implicit operator Node?(Behaviour? behaviour) => behaviour?.Node;

    /// <summary>
    /// Runs the routine up to its first wait at once and the rest over the next frames. It ends early when this
    /// behaviour stops running, and does not begin on one that is switched off.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Scheduler.Start(this, steps);

    public void StopAllRoutines() => Scheduler.StopAll(this);

    /// <summary>Ends this behaviour and leaves its node.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        if (created)
            Guard.Run(OnDestroy);
        node?.Detach(this);
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The window lost the focus (the pause) or regained it (the resume).</summary>
    protected virtual void OnFocusChanged(bool hasFocus) { }

    internal void Refresh()
    {
        if (!created && !IsDestroyed && node is { IsAwake: true })
        {
            created = true;
            Guard.Run(OnCreate);
        }

        if (!CanRun)
            StopAllRoutines();
        if (IsRunning == CanRun)
            return;

        IsRunning = CanRun;
        Guard.Run(IsRunning ? OnEnable : OnDisable);
    }

    internal void StartOnce()
    {
        if (started || !IsRunning)
            return;

        started = true;
        Guard.Run(OnStart);
    }

    internal void Update()
    {
        if (started && IsRunning)
            Guard.Run(this, static behaviour => behaviour.OnUpdate());
    }

    internal void NotifyFocus(bool hasFocus) => Guard.Run(() => OnFocusChanged(hasFocus));
}
