namespace Dorvalo.Game.Menu.Leaderboards;

/// <summary>A tab of a ranking panel, for one kind of board.</summary>
public sealed class LeaderBoardTab(int lbId, KitTab tab)
{
    public int lbId { get; } = lbId;

    public Node onTab => tab.OnFace;

    public Node offTab => tab.OffFace;

    public Button tabButton => tab;

    /// <summary>What the tab says.</summary>
    public string Title
    {
        set => tab.Title.Text = value;
    }

    public void ChangeStatus(bool on) => tab.IsOn = on;
}
