namespace Kestro;

public class CommonUIBehaviour : CommonBehaviour
{
    /// <summary>Every node is a rectangle.</summary>
    public Node RectTransform => Node;

    /// <summary>Starts <see cref="RebuildUI"/> and does not wait for it.</summary>
    public Task RebuildAllRects()
    {
        if (Node.IsAwake)
            StartRoutine(RebuildUI());
        return Task.CompletedTask;
    }

    /// <summary>Lays the groups out in two frames running, so that the outer ones see the new sizes of the inner.</summary>
    public IEnumerable<Wait> RebuildUI()
    {
        yield return Wait.EndOfFrame;
        var groups = Node.FindAll<LayoutGroup>().ToList();
        groups.ForEach(group => group.LayOut());
        yield return Wait.EndOfFrame;
        groups.ForEach(group => group.LayOut());
    }
}
