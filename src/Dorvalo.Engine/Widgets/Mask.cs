namespace Dorvalo.Engine.Widgets;

/// <summary>Shows its children, and lets the pointer reach them, only inside its rectangle.</summary>
public class Mask : Node
{
    protected override void Draw(Painter painter)
    {
        painter.Canvas.ClipRect(Rect);
        base.Draw(painter);
    }

    protected override bool ShowsChildrenAt(Vector2 world) => Contains(world);
}
