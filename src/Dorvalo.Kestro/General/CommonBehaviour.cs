namespace Kestro;

/// <summary>A behaviour that remembers its look-ups and cancels its set-up work when it ends.</summary>
public class CommonBehaviour : Behaviour
{
    CancellationTokenSource? _initCancellationTokenSource;

    /// <summary>Nodes and behaviours, by the short name of the type that was asked for.</summary>
    public Dictionary<string, object> cachedComponents => field ??= [];

    /// <summary>For asynchronous set-up work.</summary>
    public CancellationTokenSource initCancellationTokenSource => _initCancellationTokenSource ??= new();

    public static string GetCachedTypeName(Type componentType) => componentType.Name;

    public T? GetCachedComponentInChildren<T>(bool includeInactive = true)
        where T : class => GetCachedComponentInChildren(typeof(T), includeInactive) as T;

    /// <summary>The first node or behaviour of the type from this node downward.</summary>
    public object? GetCachedComponentInChildren(Type componentType, bool includeInactive = true)
    {
        var name = GetCachedTypeName(componentType);
        if (
            cachedComponents.GetValueOrDefault(name)
            is { } cached
                and (Node { IsDestroyed: false } or Behaviour { IsDestroyed: false })
        )
            return cached;

        var found = Node.FindAll<object>(includeInactive).FirstOrDefault(componentType.IsInstanceOfType);
        if (found != null)
            cachedComponents[name] = found;
        return found;
    }

    public void CancelPreviousInitOperation()
    {
        using var previous = _initCancellationTokenSource;
        _initCancellationTokenSource = null;
        previous?.Cancel();
    }

    public virtual void SetActive(bool active) => Node.Active = active;

    protected override void OnDestroy() => CancelPreviousInitOperation();
}
