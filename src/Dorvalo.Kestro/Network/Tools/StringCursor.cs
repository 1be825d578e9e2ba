namespace Kestro.NetworkAdapter.Tools;

/// <summary>Reads a text from left to right. Reading past the end, or to a delimiter that is not there, fails.</summary>
public struct StringCursor(string text)
{
    public readonly string str = text;
    public int index;

    public readonly bool IsEnded => index == str.Length;

    public string Read(int count)
    {
        var read = str.Substring(index, count);
        index += count;
        return read;
    }

    public string ReadTo(char delimiter, bool includeEnd = false) => ReadTo(delimiter.ToString(), includeEnd);

    /// <summary>Stops just past the phrase, whether or not the result includes it.</summary>
    public string ReadTo(string phrase, bool includeEnd = false)
    {
        var at = str.IndexOf(phrase, index, StringComparison.Ordinal);
        if (at < 0)
            throw new FormatException($"Expected '{phrase}' after position {index}.");

        var read = Read(at - index + phrase.Length);
        return includeEnd ? read : read[..^phrase.Length];
    }

    public string ReadToEnd() => Read(str.Length - index);

    public void Skip(int count) => index += count;

    public void Reset() => index = 0;
}
