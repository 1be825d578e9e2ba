using Dorvalo.Game.Menu.Hints;
using Dorvalo.Game.Menu.Shell;

namespace Dorvalo.Game.Menu.Tables;

/// <summary>The list of tables, built from the catalog when it is first shown.</summary>
public sealed class RoomListManager : Behaviour
{
    public required Func<TableItem> tableItemPerfab;
    public required Node tableItemContaner;

    protected override void OnStart()
    {
        foreach (var room in CatalogManager.GetCatalog()?.rooms ?? [])
            if (room?.match != null)
                tableItemContaner.Spawn(tableItemPerfab()).Init(room);

        // The bubble with a table's lock reason lies among the tables.
        var first = tableItemContaner.Children.FirstOrDefault(child => child.Get<TableItem>() != null);
        if (MenuTutorialManager.IsNewcomer && first != null)
        {
            // The hand reaches over the second table.
            first.Order = 1;
            MenuPages.Shell.menuTutorialManager.SetMMTut(first);
        }
    }
}
