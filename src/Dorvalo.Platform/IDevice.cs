namespace Dorvalo.Platform;

/// <summary>What the game asks of the computer that it runs on. Reached through <see cref="Device"/>.</summary>
public interface IDevice
{
    /// <summary>Stays the same for one data folder.</summary>
    string Id { get; }

    /// <summary>An existing folder for the player's files.</summary>
    string DataFolder { get; }

    bool IsOnline { get; }

    string Clipboard { get; set; }

    /// <summary>Holds off the screen saver.</summary>
    bool KeepAwake { get; set; }

    /// <summary>Hands an address that was already checked to the system's handler.</summary>
    /// <returns>Whether the system took it.</returns>
    bool Open(Uri address);

    void Quit();
}
