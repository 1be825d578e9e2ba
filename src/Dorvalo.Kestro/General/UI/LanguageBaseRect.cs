namespace Kestro.UI;

/// <summary>Mirrors a layout that was made for one reading direction when the language runs the other way.</summary>
public class LanguageBaseRect : CommonUIBehaviour
{
    /// <summary>The direction that the layout was made for.</summary>
    public bool IsBaseArrangementRTL = true;

    public bool symmetryBaseTransform;
    public bool flipHorizontalBase;
    public bool symmetryChildren;
    public bool flipHorizontalChild;

    public bool IsRTL => Localisation.IsRightToLeft;

    public void SetAnchorBaseOnLanguage()
    {
        AlignGroup(Node);
        if (IsRTL == IsBaseArrangementRTL)
            return;

        if (symmetryChildren)
            MirrorBranch(Node, mirrorsTop: false);
        if (symmetryBaseTransform)
            Mirror(Node, flipHorizontalBase);
        ReverseRow(Node);
        RebuildAllRects();
    }

    protected override void OnStart() => SetAnchorBaseOnLanguage();

    void MirrorBranch(Node top, bool mirrorsTop)
    {
        // A child with a behaviour like this one looks after its own branch.
        foreach (var child in top.Children.Where(child => child.Get<LanguageBaseRect>() == null))
            MirrorBranch(child, mirrorsTop: true);
        if (mirrorsTop)
            Mirror(top, flipHorizontalChild);
        AlignGroup(top);
        ReverseRow(top);
    }

    void AlignGroup(Node node)
    {
        if (node is LayoutGroup group && !IsRTL)
            group.Alignment = group.Alignment.Mirrored;
        if (node is Grid grid)
            grid.StartCorner = (grid.StartCorner, IsRTL) switch
            {
                (GridCorner.UpperLeft or GridCorner.UpperRight, true) => GridCorner.UpperRight,
                (GridCorner.UpperLeft or GridCorner.UpperRight, false) => GridCorner.UpperLeft,
                (_, true) => GridCorner.LowerRight,
                (_, false) => GridCorner.LowerLeft,
            };
    }

    static void Mirror(Node node, bool flips)
    {
        var (min, max) = node.Anchor;
        node.Anchor = new(min with { X = 1 - max.X }, max with { X = 1 - min.X });
        node.Pivot = node.Pivot with { X = 1 - node.Pivot.X };
        node.X = -node.X;
        if (flips)
            node.Scale = node.Scale with { X = -node.Scale.X };
    }

    static void ReverseRow(Node node)
    {
        if (node is Row row)
            row.Reversed = !row.Reversed;
    }
}
