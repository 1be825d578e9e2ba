namespace Dorvalo.Engine.Widgets;

/// <summary>What a <see cref="RecyclingList"/> asks about its rows.</summary>
public interface IRecyclingSource
{
    int GetNumberOfCells();

    float GetCellViewSize(int index);

    /// <summary>A filled view of the row, taken from <see cref="RecyclingList.TakeCell"/>.</summary>
    Node GetCellView(RecyclingList list, int index);
}

/// <summary>A scroll view that holds views only for the rows in sight, so that its length costs nothing.</summary>
public sealed class RecyclingList() : ScrollView(new Node())
{
    readonly Dictionary<int, Node> shown = [];
    readonly Stack<Node> spare = [];

    // The top of each row, then the bottom of the last.
    readonly List<float> edges = [0];

    public IRecyclingSource? Source { get; set; }

    /// <summary>Asks the source again for everything, keeping the scroll position where it can.</summary>
    public void Reload()
    {
        RecycleOutside(0, -1);
        edges.RemoveRange(1, edges.Count - 1);
        for (int i = 0, count = Source?.GetNumberOfCells() ?? 0; i < count; i++)
            edges.Add(edges[^1] + Source!.GetCellViewSize(i));
        Content.Height = edges[^1];
        Offset = Offset;
        Invalidate();
    }

    /// <summary>A view that has left the sight, or else a new one from the template.</summary>
    public T TakeCell<T>(Func<T> template)
        where T : Behaviour => spare.TryPop(out var node) ? node.Get<T>()! : template();

    protected override void Arrange()
    {
        var (first, last) = (Math.Max(0, RowAt(Offset)), Math.Min(edges.Count - 2, RowAt(Offset + Height)));
        RecycleOutside(first, last);
        for (var i = first; i <= last; i++)
        {
            if (shown.ContainsKey(i))
                continue;

            var cell = shown[i] = Content.Add(Source!.GetCellView(this, i).Dock(Anchor.Top, 0, -edges[i]));
            cell.Active = true;
            cell.LayOut();
        }
    }

    int RowAt(float offset) => edges.BinarySearch(offset) is var found && found >= 0 ? found : ~found - 1;

    void RecycleOutside(int first, int last)
    {
        foreach (var (index, cell) in shown)
        {
            if (index >= first && index <= last)
                continue;

            shown.Remove(index);
            spare.Push(cell.Hidden());
        }
    }
}
