/*
 * Runs the search and block boxes of the friends panel. A search compares the name with the
 * player's friends, then with the player, and asks the server only if neither matches; ShowResults
 * turns the reply into rows. The blocked players come from a model that a RowList follows, so that
 * list needs no search or refresh here.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Services.Friends;
using Dorvalo.PWF.Messages;
using Dorvalo.Shared.Collections;

namespace Dorvalo.Game.Menu.Friends;

public sealed partial class PWFManager
{
    public required StackedBox searchBox;
    public required TextField searchField;
    public required TextWidget searchTopTxt;
    public required Func<FriendSearchItem> searchTemplate;
    public required Node searchContainer;
    public required Node noResults;

    public required StackedBox blockBox;
    public required Func<BlockUserItem> blockTemplate;
    public required Node blockContainer;
    public required Node noBlocked;

    RowList<UserDataEsencial, BlockUserItem>? blockedViews;

    static ListModel<UserDataEsencial> blockedModel => FriendsManager.getBlocks(Me);

    public void OpenSearchBox()
    {
        searchBox.Open();
        searchField.Focus();
    }

    public void CloseSearchBox() => searchBox.Close();

    public void OpenBlockBox() => blockBox.Open();

    public void CloseBlockBox() => blockBox.Close();

    public void FindByDisplayName()
    {
        var name = searchField.Text;
        // An empty name leaves the earlier results as they are.
        if (name.Length == 0)
            return;

        searchContainer.DestroyChildren();
        // Shown first as the default; AddResult hides it as soon as there is a row.
        noResults.Active = true;
        if (friendsModel.data.Find(IsNamed) is { } friend)
        {
            searchTopTxt.Text = Localize.Get("Player already is in your friend list");
            AddResult(friend).MarkAdded();
        }
        else if (IsNamed(Me))
        {
            searchTopTxt.Text = Localize.Get("میخوای خودتو به لیست دوستات اضافه کنی؟");
        }
        else
        {
            // ShowResults turns this off before anything else, on failure too.
            OverlayCanvas.setLoading(true);
            PwfApi.Instance.searchUserListByNameRequst(name, ShowResults);
        }

        // Compares whole names without regard to case: "ALI" matches "ali" but not "ali2". A
        // missing user or name matches nothing.
        bool IsNamed(UserDataEsencial? user) => name.Equals(user?.displayName, StringComparison.OrdinalIgnoreCase);
    }

    void ShowResults(RPCError? error, SearchUserListByNameResult? reply)
    {
        OverlayCanvas.setLoading(false);
        if (error != null)
        {
            Dialog.OpenDefault(Localize.Get(error.message ?? ""));
            return;
        }

        var users = reply?.users ?? [];
        searchTopTxt.Text = users.Count == 0 ? Localize.Get("Not match found") : Localize.Get("Users are Found");
        // The row is built from the user that addUser returns, not from the one in the reply.
        foreach (var user in users)
            AddResult(UserDataManager.addUser(user, updateTime: true));
    }

    FriendSearchItem AddResult(UserDataEsencial user)
    {
        noResults.Active = false;
        return searchContainer.Spawn(Row(searchTemplate, user));
    }

    void ListBlocked()
    {
        blockedViews = new(blockedModel, blockContainer, user => Row(blockTemplate, user));
        blockedViews.Changed += ShowEmptiness;
        // Called once by hand, because Changed reports only later changes.
        ShowEmptiness();

        void ShowEmptiness() => noBlocked.Active = blockedModel.Count == 0;
    }
}
