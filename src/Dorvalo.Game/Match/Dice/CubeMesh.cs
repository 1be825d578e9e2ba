using SkiaSharp;

namespace Dorvalo.Game.Match.Dice;

/// <summary>
/// A rounded cube that reaches from -1 to 1, seen without perspective. The viewer looks down the z axis from its
/// positive side; y is up here and turned over for the canvas.
/// </summary>
static class CubeMesh
{
    /// <summary>Half the side of the sharp cube inside. The body is that cube, grown by the rounding.</summary>
    public const float Core = 0.56f;
    const float Rounding = 1 - Core;

    /// <summary>Where a face's grid lines lie: each half of a rounded edge is cut into three strips.</summary>
    static readonly float[] cuts = [-1, -0.58f, -0.27f, 0, 0, 0.27f, 0.58f, 1];
    static readonly Vector3 light = Vector3.Normalize(new(-0.42f, 0.62f, 0.9f));
    static readonly Vector3 glint = Vector3.Normalize(new(-0.5f, 0.62f, 0.62f));

    /// <summary>How squarely the light falls on a surface, from 0 to 1.</summary>
    public static float Lit(Vector3 normal) => MathF.Max(0, Vector3.Dot(normal, light));

    /// <summary>The body's silhouette with a margin, which also smooths the mesh's hard edge.</summary>
    public static void PaintOutline(SKCanvas canvas, Quaternion turn, Color color, float margin)
    {
        using var paint = ((Brush)color).ToPaint(SKRect.Empty, 2 * (Rounding + margin));
        for (var corner = 0; corner < 8; corner++)
        for (var axis = 1; axis < 8; axis <<= 1)
        {
            if ((corner & axis) == 0)
                canvas.DrawLine(Corner(corner), Corner(corner | axis), paint);
        }

        SKPoint Corner(int bits) =>
            Project(Vector3.Transform(Core * new Vector3(Sign(bits & 1), Sign(bits & 2), Sign(bits & 4)), turn));

        static float Sign(int bit) => bit == 0 ? -1 : 1;
    }

    /// <summary>One side with its share of the rounded edges. <paramref name="face"/> turns the front side into it.</summary>
    public static void PaintSide(SKCanvas canvas, Quaternion face, DiePaint paint)
    {
        var side = cuts.Length;
        var (points, colors, facing) = (new SKPoint[side * side], new SKColor[side * side], new float[side * side]);
        for (var i = 0; i < points.Length; i++)
        {
            var (row, column) = Math.DivRem(i, side);
            var corner = Core * new Vector3(column < side / 2 ? -1 : 1, row < side / 2 ? -1 : 1, 1);
            var normal = Vector3.Transform(Vector3.Normalize(new(cuts[column], cuts[row], 1)), face);
            var point = Vector3.Transform(corner, face) + Rounding * normal;
            (points[i], colors[i], facing[i]) = (Project(point), Shade(point, normal, paint), normal.Z);
        }

        List<ushort> triangles = [];
        for (var i = 0; i < points.Length - side; i++)
        {
            var (right, above, across) = (i + 1, i + side, i + side + 1);
            if (right % side != 0 && facing[i] + facing[right] + facing[above] + facing[across] > 0)
                triangles.AddRange((ushort)i, (ushort)right, (ushort)across, (ushort)i, (ushort)across, (ushort)above);
        }

        if (triangles.Count == 0)
            return;

        using var plain = new SKPaint { Color = SKColors.White };
        canvas.DrawVertices(SKVertexMode.Triangles, points, null, colors, SKBlendMode.Dst, [.. triangles], plain);
    }

    /// <summary>Maps a flat drawing, with y down, onto a side.</summary>
    public static SKMatrix Onto(Quaternion face)
    {
        var (across, up, centre) = (Axis(Vector3.UnitX), Axis(Vector3.UnitY), Axis(Vector3.UnitZ));
        return new(across.X, -up.X, centre.X, across.Y, -up.Y, centre.Y, 0, 0, 1);

        SKPoint Axis(Vector3 axis) => Project(Vector3.Transform(axis, face));
    }

    static SKPoint Project(Vector3 point) => new(point.X, -point.Y);

    static Color Shade(Vector3 point, Vector3 normal, DiePaint paint)
    {
        // The lamp is near, so even a flat side is a little brighter towards it.
        var nearness = 0.07f * (point.Y - 0.5f * point.X);
        var body = Color.Lerp(paint.Shadow, paint.Body, Math.Clamp(1.22f * Lit(normal) + nearness, 0, 1));
        var bounced = MathF.Pow(MathF.Max(0, 0.5f * normal.X - 0.85f * normal.Y), 4);
        var shine = MathF.Pow(MathF.Max(0, Vector3.Dot(normal, glint)), 13);
        return Color.Lerp(Color.Lerp(body, paint.Body, 0.45f * bounced), Color.White, 0.8f * shine);
    }
}
