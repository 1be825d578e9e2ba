namespace Dorvalo.Game.Ui.Dialogs;

/// <summary>Pages outside the game, which a player with no program for them would otherwise wait for in vain.</summary>
public static class Outside
{
    /// <summary>Opens an address in the system's program for it, or says that none could.</summary>
    public static void Open(string? address)
    {
        if (!Device.OpenUrl(address))
            Dialog.OpenDefault(Localize.Get("The browser could not be opened"));
    }
}
