namespace Dorvalo.Game.Menu.Shell;

public sealed partial class MenuManager
{
    public required Node MMTables;
}
