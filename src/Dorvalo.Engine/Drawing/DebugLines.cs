using System.Diagnostics;

namespace Dorvalo.Engine.Drawing;

/// <summary>Lines over the game for the developer, in world units. Release builds drop the calls.</summary>
public static class DebugLines
{
    static readonly List<(Vector2 From, Vector2 To, Color Color, double Until)> lines = [];

    /// <summary>Whether movers show their paths. Off by default, since a debug build is also played.</summary>
    public static bool ShowMovers { get; set; }

    /// <param name="seconds">0 shows the line for one frame.</param>
    [Conditional("DEBUG")]
    public static void Draw(Vector2 from, Vector2 to, Color color, float seconds = 0)
    {
        lines.Add((from, to, color, Frame.Time + seconds));
        Stage.Invalidate();
    }

    [Conditional("DEBUG")]
    public static void DrawBox(Vector2 centre, Vector2 size, Color color)
    {
        var (low, high) = (centre - size / 2, centre + size / 2);
        Vector2[] corners = [low, new(high.X, low.Y), high, new(low.X, high.Y)];
        for (var i = 0; i < corners.Length; i++)
            Draw(corners[i], corners[(i + 1) % corners.Length], color);
    }

    internal static void Paint(Painter painter)
    {
        foreach (var (from, to, color, _) in lines)
        {
            var (start, end) = (from * Stage.WorldUnit, to * Stage.WorldUnit);
            painter.Canvas.DrawLine(start.X, -start.Y, end.X, -end.Y, painter.Solid(color));
        }

        lines.RemoveAll(static line => line.Until <= Frame.Time);
    }
}
