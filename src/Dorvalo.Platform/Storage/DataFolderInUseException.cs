/*
 * Tells DataFolder's caller that another process holds the lock file.
 */
namespace Dorvalo.Platform.Storage;

public sealed class DataFolderInUseException(string path) : IOException($"The data folder {path} is in use.");
