using Dorvalo.Game.Menu.Shell;

namespace Dorvalo.Game.Menu.Shop;

/// <summary>How the shop's tabs wait for the server and show what it answered.</summary>
static class ShopReplies
{
    /// <summary>The loading page, with the back key locked while it shows. A reply may come after the menu has gone.</summary>
    public static void SetLoading(bool show)
    {
        if (MenuManager.Instance is { } menu)
            menu.SetLoading(show);
        else
            OverlayCanvas.setLoading(show);
    }

    public static void Tell(string? text, Action? closed = null) => Dialog.OpenDefault(text ?? "", "باشه", closed);
}
