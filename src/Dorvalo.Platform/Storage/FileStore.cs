using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;

namespace Dorvalo.Platform.Storage;

/// <summary>A store kept in one file as a JSON object. Any thread may use it.</summary>
public sealed class FileStore : IKeyValueStore
{
    readonly string path;
    readonly FileCipher? cipher;
    readonly Dictionary<string, string> values;
    readonly Lock valuesGate = new();

    // Apart from the gate of the values, so that a reader never waits for the disk.
    readonly Lock fileGate = new();

    long version;
    long savedVersion;
    long failedVersion;

    /// <summary>Reads the file. One that is damaged is set aside, and the store starts empty.</summary>
    /// <param name="cipher">Encrypts the file; without one it is plain text.</param>
    public FileStore(string path, FileCipher? cipher = null)
    {
        this.path = path;
        this.cipher = cipher;
        values = Load();
    }

    public string? Get(string key)
    {
        lock (valuesGate)
            return values.GetValueOrDefault(key);
    }

    public void Set(string key, string value)
    {
        lock (valuesGate)
        {
            if (values.TryGetValue(key, out var old) && old == value)
                return;
            values[key] = value;
            version++;
        }
    }

    public void Remove(string key)
    {
        lock (valuesGate)
            if (values.Remove(key))
                version++;
    }

    public void Clear()
    {
        lock (valuesGate)
        {
            values.Clear();
            version++;
        }
    }

    /// <summary>Costs nothing while nothing has changed. What the disk refuses is kept for the next save.</summary>
    public void Save()
    {
        lock (fileGate)
        {
            KeyValuePair<string, string>[] snapshot;
            long snapshotVersion;
            lock (valuesGate)
            {
                if (version == savedVersion)
                    return;
                (snapshot, snapshotVersion) = ([.. values], version);
            }

            try
            {
                var json = ToJson(snapshot);
                AtomicFile.WriteAllBytes(path, cipher?.Encrypt(json) ?? json);
                savedVersion = snapshotVersion;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (failedVersion != snapshotVersion)
                    Log.Error($"Could not save {path}: {e.Message}");
                failedVersion = snapshotVersion;
            }
        }
    }

    Dictionary<string, string> Load()
    {
        if (!File.Exists(path))
            return [];

        var bytes = File.ReadAllBytes(path);
        try
        {
            return FromJson(cipher?.Decrypt(bytes) ?? bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or CryptographicException)
        {
            AtomicFile.SetAside(path);
            return [];
        }
    }

    static Dictionary<string, string> FromJson(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var entries = new Dictionary<string, string>();
        foreach (var entry in document.RootElement.EnumerateObject())
            entries[entry.Name] = entry.Value.GetString() ?? throw new JsonException("A value is null.");
        return entries;
    }

    static ReadOnlySpan<byte> ToJson(KeyValuePair<string, string>[] entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new() { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan;
    }
}
