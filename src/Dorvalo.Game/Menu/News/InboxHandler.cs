/*
 * Shows the user's inbox as rows and, beyond what MessageList does, takes single rows away when
 * their items leave the list. MakeRow records each row under its item in views, and removeItem
 * uses that record to find the row to destroy.
 */
using Dorvalo.Game.Services.News;
using Dorvalo.Shared.Collections;
using static Dorvalo.Entity.UserEmailData;

namespace Dorvalo.Game.Menu.News;

/// <summary>The rows of the inbox tab: mail and claims together.</summary>
public sealed class InboxHandler : MessageList<UserInboxItem>
{
    public required Node Inboxcontainer;
    public required Func<InboxItem> inboxItemPrefab;

    readonly Dictionary<UserInboxItem, InboxItem> views = [];

    protected override ListModel<UserInboxItem> Items => EmailNewsApi.Instance.getUserInboxItem();

    protected override Node Container => Inboxcontainer;

    protected override string EmptyText => "در حال حاضر پیامی وجود ندارد!";

    public override void RefreshList(ListModel<UserInboxItem> list)
    {
        // The base destroys the old rows and fills views again through MakeRow, so clearing has to
        // come first.
        views.Clear();
        base.RefreshList(list);
    }

    public void removeItem(ListModel<UserInboxItem> list, UserInboxItem item)
    {
        // An item without a row is passed over, but the empty notice is still brought up to date.
        if (views.Remove(item, out var row))
            row.Node.Destroy();
        EmptyItem(list.Count == 0);
    }

    protected override MessageRow MakeRow(UserInboxItem item)
    {
        var row = views[item] = inboxItemPrefab();
        row.Init(item);
        return row;
    }

    protected override void OnCreate()
    {
        Items.onRemove += removeItem;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        Items.onRemove -= removeItem;
        base.OnDestroy();
    }
}
