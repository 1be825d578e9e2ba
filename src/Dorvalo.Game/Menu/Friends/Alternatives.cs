namespace Dorvalo.Game.Menu.Friends;

static class Alternatives
{
    /// <summary>Shows the node at the index, if there is one, and hides the others.</summary>
    public static void ShowOnly(this Node[] nodes, int index)
    {
        for (var i = 0; i < nodes.Length; i++)
            nodes[i].Active = i == index;
    }
}
