namespace Dorvalo.Game.Services;

/// <summary>A service that handles pushes by their exact type.</summary>
public abstract class PushRouter
{
    readonly Dictionary<Type, Action<BaseMsg>> directs = [];

    public void route(BaseMsg msg) => directs.GetValueOrDefault(msg.GetType())?.Invoke(msg);

    /// <summary>Takes this kind of push from the current session; with no handler it is dropped.</summary>
    protected void Listen<T>(Action<T>? handler)
        where T : BaseMsg
    {
        if (handler != null)
            directs[typeof(T)] = msg => handler((T)msg);
        MainApi.Instance.addToDirectHandler(typeof(T), route);
    }
}
