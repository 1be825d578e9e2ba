namespace Dorvalo.Game.Menu.News;

/// <summary>A tab of the news window, with its two looks.</summary>
public sealed class NewsTab : Behaviour
{
    public required int id;
    public required Node offTab;
    public required Node onTab;
    public required Button tabButton;

    public void ChangeStatus(bool on) => (onTab.Active, offTab.Active) = (on, !on);
}
