namespace Dorvalo.Platform;

/// <summary>Texts by key. Changes are seen at once and reach the disk with <see cref="Save"/>.</summary>
public interface IKeyValueStore
{
    string? Get(string key);

    void Set(string key, string value);

    void Remove(string key);

    void Clear();

    void Save();
}
