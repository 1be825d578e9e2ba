namespace Kestro;

/// <summary>What the singletons share: a second one destroys its own node as it is created.</summary>
public abstract class UniqueBehaviour<T> : CommonBehaviour
    where T : UniqueBehaviour<T>
{
    static T? instance;

    /// <summary>The living instance, else the first active one on the stage.</summary>
    protected static T? Existing => instance is { IsDestroyed: false } ? instance : instance = Stage.Find<T>();

    protected virtual bool OutlivesScenes => false;

    protected virtual void Init() { }

    protected override void OnCreate()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Node.Destroy();
            return;
        }

        instance = (T)this;
        if (OutlivesScenes)
            Node.KeepAcrossScenes();
        Init();
    }
}

/// <summary>A singleton that is made in the current scene on first use.</summary>
public abstract class SingletonBehaviour<T> : UniqueBehaviour<T>
    where T : SingletonBehaviour<T>, new()
{
    public static T Instance => Existing ?? Scenes.Root.Add(new Node { Name = typeof(T).Name }).Attach(new T());
}

/// <summary>A singleton that is made on first use and survives scene loads.</summary>
public abstract class DontDestroySingletonBehaviour<T> : SingletonBehaviour<T>
    where T : DontDestroySingletonBehaviour<T>, new()
{
    protected override void Init()
    {
        base.Init();
        Node.KeepAcrossScenes();
    }
}

/// <summary>A singleton that a scene has to place, and that then survives scene loads.</summary>
public abstract class DoNotDestroySingleton<T> : UniqueBehaviour<T>
    where T : DoNotDestroySingleton<T>
{
    public static T? Instance => Existing;

    protected override bool OutlivesScenes => true;
}
