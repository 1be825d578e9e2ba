namespace Dorvalo.Desktop;

/// <summary>The command line makes no sense.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>The game cannot run here. The message is the one line that the player gets.</summary>
public sealed class LaunchException(string message) : Exception(message);
