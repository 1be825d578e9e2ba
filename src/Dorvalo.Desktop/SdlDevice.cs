/*
 * Answers the game's questions about its device from the data folder, the network check and SDL.
 */
using Dorvalo.Platform.Storage;

namespace Dorvalo.Desktop;

sealed class SdlDevice(DataFolder data, Reachability network, Action quit) : IDevice
{
    public string Id => data.DeviceId;

    public string DataFolder => data.FullPath;

    public bool IsOnline => network.IsOnline;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set
        {
            // A failed copy is only logged; the code that set the clipboard is not told.
            if (!SDL_SetClipboardText(value))
                Log.Warning($"Could not copy to the clipboard: {SDL_GetError()}");
        }
    }

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        // SDL's switch is the reverse of this one: staying awake means that the screen saver is
        // disabled.
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>SDL passes the address to the system's handler as one argument, with no shell between.</summary>
    public bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;

        Log.Warning($"Could not open a {address.Scheme} address: {SDL_GetError()}");
        return false;
    }

    /// <summary>
    /// App passes Loop.Stop here, so the loop's current turn still finishes.
    /// </summary>
    public void Quit() => quit();
}
