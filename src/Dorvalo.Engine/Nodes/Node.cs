namespace Dorvalo.Engine.Nodes;

/// <summary>A rectangle in the tree, with children and behaviours. Widgets derive from it.</summary>
public partial class Node
{
    readonly List<Node> children = [];
    readonly List<Behaviour> behaviours = [];
    bool isRoot;

    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>Later children draw over earlier ones.</summary>
    public IReadOnlyList<Node> Children
    {
        get => children;
        init
        {
            foreach (var child in value)
                Add(child);
        }
    }

    public IReadOnlyList<Behaviour> Behaviours
    {
        get => behaviours;
        init
        {
            foreach (var behaviour in value)
                Attach(behaviour);
        }
    }

    /// <summary>Switched off, a node and all below it are neither drawn nor updated, and their routines end.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>On the stage, with itself and every ancestor switched on.</summary>
    public bool IsAwake { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal static Node CreateRoot(Vector2 size) =>
        new()
        {
            Name = "Stage",
            Size = size,
            isRoot = true,
            IsAwake = true,
        };

    /// <summary>Makes the node the last child, taking it from its former parent. Its local placement stays.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.Parent?.children.Remove(child);
        child.Parent?.ChildrenChanged();
        child.Parent = this;
        children.Add(child);
        ChildrenChanged();
        if (IsDestroyed)
            child.Destroy();
        child.Refresh();
        return child;
    }

    /// <summary>Adds the node that a view built for the behaviour, and returns the behaviour.</summary>
    public T Spawn<T>(T behaviour)
        where T : Behaviour
    {
        Add(behaviour.Node);
        return behaviour;
    }

    public T Attach<T>(T behaviour)
        where T : Behaviour
    {
        behaviour.Node = this;
        behaviours.Add(behaviour);
        behaviour.Refresh();
        return behaviour;
    }

    /// <summary>Draws the node over its siblings of the same order.</summary>
    public void BringToFront() => Parent?.MoveChild(this, Parent.children.Count - 1);

    public void MoveChild(Node child, int index)
    {
        if (!children.Remove(child))
            return;

        children.Insert(Math.Clamp(index, 0, children.Count), child);
        ChildrenChanged();
    }

    /// <summary>Moves the node out of its scene and above it, where scene loads leave it alone.</summary>
    public void KeepAcrossScenes() => Stage.Root.Add(this);

    /// <summary>Ends the node and everything below it, at once. It can still be read and set, to no effect.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        foreach (var behaviour in behaviours.ToArray())
            behaviour.Destroy();
        DestroyChildren();
        OnDestroyed();
        Parent?.children.Remove(this);
        Parent?.ChildrenChanged();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>This node or the first of its behaviours that is of the type.</summary>
    public T? Get<T>()
        where T : class => this as T ?? behaviours.Find(static behaviour => behaviour is T) as T;

    /// <summary>The nearest node or behaviour of the type, from this node upward.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    public T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>The nodes and behaviours of the type from this node downward, parents first.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        if (!Active && !includeInactive)
            yield break;

        if (this is T self)
            yield return self;
        foreach (var behaviour in behaviours.OfType<T>())
            yield return behaviour;
        foreach (var found in children.SelectMany(child => child.FindAll<T>(includeInactive)))
            yield return found;
    }

    public override string ToString() =>
        Name.Length > 0 ? Name : (behaviours.FirstOrDefault() ?? (object)this).GetType().Name;

    /// <summary>A widget's own work in every frame in which it is awake.</summary>
    protected virtual void Tick() { }

    protected virtual void OnAwakeChanged() { }

    protected virtual void OnDestroyed() { }

    internal void Detach(Behaviour behaviour) => behaviours.Remove(behaviour);

    internal void CollectAwake(List<Node> into)
    {
        if (!IsAwake)
            return;

        into.Add(this);
        foreach (var child in children)
            child.CollectAwake(into);
    }

    internal void StartBehaviours()
    {
        for (var i = 0; i < behaviours.Count; i++)
            behaviours[i].StartOnce();
    }

    internal void Update()
    {
        if (IsAwake)
            Guard.Run(this, static node => node.Tick());
        for (var i = 0; i < behaviours.Count; i++)
            behaviours[i].Update();
    }

    void Refresh()
    {
        if (IsAwake == ShouldBeAwake)
            return;

        // The whole branch changes before any hook runs, so a hook can already use the nodes below it.
        List<Node> changed = [];
        SpreadAwake(changed);
        Stage.Invalidate();
        MarkChanged();
        MarkReshaped();
        foreach (var node in changed)
        {
            Guard.Run(node, static node => node.OnAwakeChanged());
            for (var i = 0; i < node.behaviours.Count; i++)
                node.behaviours[i].Refresh();
        }
    }

    bool ShouldBeAwake => Active && !IsDestroyed && (isRoot || Parent is { IsAwake: true });

    void SpreadAwake(List<Node> changed)
    {
        if (IsAwake == ShouldBeAwake)
            return;

        IsAwake = !IsAwake;
        changed.Add(this);
        foreach (var child in children)
            child.SpreadAwake(changed);
    }
}
