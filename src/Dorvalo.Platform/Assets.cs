namespace Dorvalo.Platform;

/// <summary>The packaged resources, named by their path below <c>assets/</c> with "/" and without an extension.</summary>
public static class Assets
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The JSON or plain text resource, or null when there is none.</summary>
    public static string? ReadText(string path) =>
        (Find(path, ".json") ?? Find(path, ".txt")) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The resource's file, or null. Paths can come from the server, so none leads out of the package.</summary>
    public static string? Find(string path, string extension)
    {
        if (path.Contains('\0'))
            return null;

        var file = Path.GetFullPath(path + extension, Root);
        return file.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(file)
            ? file
            : null;
    }
}
