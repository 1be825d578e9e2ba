namespace Dorvalo.Engine.Widgets;

/// <summary>Children side by side, the first on the left unless reversed.</summary>
public sealed class Row() : Line(Vector2.UnitX);

/// <summary>Children under each other, the first on top unless reversed.</summary>
public sealed class Column() : Line(Vector2.UnitY);

/// <summary>Children one after another along an axis.</summary>
public abstract class Line(Vector2 axis) : LayoutGroup
{
    public bool Reversed
    {
        get;
        set => Change(ref field, value);
    }

    protected override void Arrange()
    {
        var length = -Spacing;
        for (var i = 0; i < Children.Count; i++)
            if (IsArranged(Children[i]))
                length += Vector2.Dot(Children[i].Extent, axis) + Spacing;
        length = MathF.Max(0, length);

        if (FitsContent && axis.X > 0)
            Width = length + 2 * Padding.X;
        else if (FitsContent)
            Height = length + 2 * Padding.Y;

        var along = 0f;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[Reversed ? Children.Count - 1 - i : i];
            if (!IsArranged(child))
                continue;

            PlaceChild(child, Corner(axis * length + (Vector2.One - axis) * child.Extent) + axis * along);
            along += Vector2.Dot(child.Extent, axis) + Spacing;
        }
    }
}
