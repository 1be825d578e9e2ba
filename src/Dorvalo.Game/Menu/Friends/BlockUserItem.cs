/*
 * Asks for confirmation, then sends the unblock request for this row's user; ListChange opens a
 * dialog if it fails.
 */
using Dorvalo.Game.Services.Friends;

namespace Dorvalo.Game.Menu.Friends;

/// <summary>A blocked player.</summary>
public sealed class BlockUserItem : ProfileRow
{
    public void UnblockUser() =>
        Dialog.OpenDefaultYesNo(
            Localize.Get("Are you sure to unblock this user?"),
            () => PwfApi.Instance.sendBlockRequest(UserId, false, ListChange.Then(null))
        );
}
