namespace Qel.Common;

/// <summary>The settings of <see cref="Config"/> behind a further prefix.</summary>
public class PrefHandler(string prefix)
{
    public bool Has(string key) => Config.HasPref(prefix + key);

    public void Set(string key, object? value) => Config.SetPref(prefix + key, value);

    public T? GetPref<T>(string key, T? fallback = default) => Config.GetPref(prefix + key, fallback);
}
