/*
 * Turns markers, polygons and digits into DebugLines.Draw calls that pass no duration, so each
 * line shows for one frame and has to be drawn again to stay. DrawString looks up a method per
 * digit; that method hands a path of corners to DrawStroke, which cuts it into segments for
 * DrawChar to scale and draw. Every line takes the shared Color as it stands at the time of the
 * call. Without DEBUG only the inner Draw calls vanish: the loops and array allocations here still
 * run.
 */
namespace Dorvalo.Engine.Drawing;

/// <summary>Markers, polygons and numbers made of <see cref="DebugLines"/>, in world units.</summary>
public static class GizmosUtil
{
    /// <summary>
    /// Corners lie 5 units either side of the centre, so at scale 1 a digit is 10 * 0.025 = 0.25
    /// wide and high, and an advance of 0.3 leaves a gap of 0.05.
    /// </summary>
    const float GlyphUnit = 0.025f;
    const float Advance = 0.3f;

    // The left and right ends of a digit's top, middle and bottom rows.
    static readonly Vector2 d0_0 = new(-5, 5),
        d1_0 = new(5, 5),
        d0_1 = new(-5, 0),
        d1_1 = new(5, 0),
        d0_2 = new(-5, -5),
        d1_2 = new(5, -5);

    /// <summary>
    /// Indexed by the digit's value, so the order matters.
    /// </summary>
    static readonly Action<Vector2, Vector2>[] digits =
    [
        DrawChar_0,
        DrawChar_1,
        DrawChar_2,
        DrawChar_3,
        DrawChar_4,
        DrawChar_5,
        DrawChar_6,
        DrawChar_7,
        DrawChar_8,
        DrawChar_9,
    ];

    public static Color Color { get; set; } = Color.White;

    /// <summary>
    /// The length is measured from the centre: 1 gives strokes 2 long.
    /// </summary>
    public static void DrawPlus(Vector2 point, float lineLength) => DrawCross(point, new(lineLength, 0));

    public static void DrawX(Vector2 point, float lineLength) => DrawCross(point, new(lineLength, lineLength));

    /// <summary>Angles count clockwise from straight up.</summary>
    public static void DrawPolygonGizmos(Vector2 center, float radius, int pcount, float offsetRadian)
    {
        // The last corner is a full turn past the first, which closes the outline. A count of 0 or
        // less draws nothing.
        for (var i = 0; i < pcount; i++)
            DebugLines.Draw(Corner(i), Corner(i + 1), Color);

        Vector2 Corner(int i)
        {
            // Sine goes to X and cosine to Y, so angle 0 points up; with four corners and no
            // offset, corner 1 lies to the right.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / pcount + offsetRadian);
            return center + radius * new Vector2(sin, cos);
        }
    }

    public static void DrawString(Vector2 position, string val) => DrawString(position, Vector2.One, val);

    /// <summary>Draws the digits; any other character leaves a gap.</summary>
    public static void DrawString(Vector2 position, Vector2 scale, string val)
    {
        foreach (var character in val)
        {
            if (char.IsAsciiDigit(character))
                digits[character - '0'](position, scale);
            // Moves only this method's copy of the position, which is the centre of the next
            // digit.
            position.X += Advance * scale.X;
        }
    }

    public static void DrawChar_0(Vector2 position, Vector2 scale) =>
        DrawStroke(position, scale, d0_0, d1_0, d1_2, d0_2, d0_0);

    public static void DrawChar_1(Vector2 position, Vector2 scale) => DrawStroke(position, scale, d1_0, d1_1, d1_2);

    public static void DrawChar_2(Vector2 position, Vector2 scale) =>
        DrawStroke(position, scale, d0_0, d1_0, d1_1, d0_1, d0_2, d1_2);

    public static void DrawChar_3(Vector2 position, Vector2 scale)
    {
        DrawStroke(position, scale, d0_0, d1_0, d1_2, d0_2);
        DrawStroke(position, scale, d0_1, d1_1);
    }

    public static void DrawChar_4(Vector2 position, Vector2 scale)
    {
        DrawStroke(position, scale, d0_0, d0_1, d1_1);
        DrawStroke(position, scale, d1_0, d1_2);
    }

    public static void DrawChar_5(Vector2 position, Vector2 scale) =>
        DrawStroke(position, scale, d1_0, d0_0, d0_1, d1_1, d1_2, d0_2);

    public static void DrawChar_6(Vector2 position, Vector2 scale) =>
        DrawStroke(position, scale, d1_0, d0_0, d0_1, d0_2, d1_2, d1_1, d0_1);

    public static void DrawChar_7(Vector2 position, Vector2 scale) => DrawStroke(position, scale, d0_0, d1_0, d1_2);

    public static void DrawChar_8(Vector2 position, Vector2 scale) =>
        DrawStroke(position, scale, d0_1, d0_0, d1_0, d1_1, d1_2, d0_2, d0_1, d1_1);

    public static void DrawChar_9(Vector2 position, Vector2 scale) =>
        DrawStroke(position, scale, d1_1, d0_1, d0_0, d1_0, d1_1, d1_2, d0_2);

    /// <summary>Scales the first <paramref name="cols"/> segments in place and draws them.</summary>
    public static void DrawChar(Vector2 position, ref Vector2[,] points, int cols, Vector2 scale)
    {
        for (var i = 0; i < cols; i++)
        {
            // Overwrites the caller's array, so passing it again at scale 2 would draw it at 4.
            points[i, 0] *= scale;
            points[i, 1] *= scale;
            DebugLines.Draw(position + GlyphUnit * points[i, 0], position + GlyphUnit * points[i, 1], Color);
        }
    }

    static void DrawCross(Vector2 point, Vector2 arm)
    {
        // The arm turned a quarter: (1, 1) gives (-1, 1).
        var across = new Vector2(-arm.Y, arm.X);
        DebugLines.Draw(point - arm, point + arm, Color);
        DebugLines.Draw(point - across, point + across, Color);
    }

    static void DrawStroke(Vector2 position, Vector2 scale, params ReadOnlySpan<Vector2> corners)
    {
        // Each segment holds its own copy of a shared corner, so DrawChar scales it once per
        // segment; three corners make two segments.
        var segments = new Vector2[corners.Length - 1, 2];
        for (var i = 1; i < corners.Length; i++)
            (segments[i - 1, 0], segments[i - 1, 1]) = (corners[i - 1], corners[i]);
        DrawChar(position, ref segments, corners.Length - 1, scale);
    }
}
