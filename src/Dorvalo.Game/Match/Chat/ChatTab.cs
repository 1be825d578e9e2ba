/*
 * Shows one pack's title, its chosen or unchosen face and its padlock, as ChatManager directs, and
 * holds the rule for when a pack is locked.
 */
using Dorvalo.Entity;

namespace Dorvalo.Game.Match.Chat;

/// <summary>The tab of one chat pack.</summary>
public sealed class ChatTab : Behaviour
{
    public required Node offTab;
    public required Node onTab;
    public required TextWidget tittle;
    public required Button tabButton;
    public required Node lockIcon;
    public Catalog.BuyableItemR? packId;

    /// <summary>
    /// A pack priced 0 is open to everyone. Without user data HasItem yields null, which is not
    /// true, so a priced pack counts as locked.
    /// </summary>
    public static bool IsLocked(Catalog.BuyableItemR pack) =>
        pack.price > 0 && UserDataManager.getMyUserData()?.HasItem(pack.itemId) != true;

    public void Init(string t, bool on, Catalog.BuyableItemR item)
    {
        (tittle.Text, packId) = (t, item);
        ChangeStatus(on);
        ChangeLockState(IsLocked(item));
    }

    public void ChangeStatus(bool turnningOn) => (onTab.Active, offTab.Active) = (turnningOn, !turnningOn);

    public void ChangeLockState(bool isLock) => lockIcon.Active = isLock;
}
