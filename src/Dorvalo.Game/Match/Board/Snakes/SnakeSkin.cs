/*
 * Paints the body as bands that follow the spine's joints, each a polygon between two fractions of
 * the way across. Paint lays down shadow and outline first, then clips to the body and adds
 * shading, markings, belly and highlight, so later layers may overshoot the flanks. Band and Mark
 * take position, direction and thickness from the joints, which lets everything bend and taper
 * with the spine.
 */
using SkiaSharp;

namespace Dorvalo.Game.Match.Board.Snakes;

/// <summary>Paints a resting snake's body, in the space of its spine.</summary>
static class SnakeSkin
{
    /// <summary>How far the outline and the shadow reach beyond the flanks.</summary>
    public const float Margin = 13;

    const float OutlineWidth = 4.5f;
    const float FullRadius = 19;
    /// <summary>
    /// Must be odd, or side in Paint's loop would stop alternating: joints 9, 18 and 27 give 1, -1
    /// and 1.
    /// </summary>
    const int JointsPerMarking = 9;

    /// <param name="light">A unit vector towards the light.</param>
    public static void Paint(SKCanvas canvas, SnakeSpine spine, SnakeLook look, Vector2 light)
    {
        var breed = look.Breed;
        using var body = Band(spine, -1, 1, Vector2.Zero);
        using (canvas.Moved(-light.X * 10, -light.Y * 10))
            canvas.Shape(body, Theme.Outline.WithAlpha(0.26f));
        // The stroke is centred on the flank and the clipped fill covers its inner half, hence
        // twice the width that stays visible.
        canvas.Shape(body, breed.Outline, stroke: 2 * OutlineWidth);

        using var _ = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(body, antialias: true);
        canvas.DrawColor(breed.Dark);
        Stripe(-0.9f, 0.9f, 0.3f, breed.Skin);
        Stripe(-0.5f, 0.5f, 0.36f, breed.Light.WithAlpha(0.3f));
        Stripe(-0.3f, 0.3f, 0.42f, breed.Light.WithAlpha(0.4f));
        // Starts one interval in and stops short of the tip: 60 joints get markings at 9, 18 and
        // so on up to 54.
        for (var i = JointsPerMarking; i < spine.Joints.Length - JointsPerMarking / 2; i += JointsPerMarking)
            Mark(canvas, spine.Joints[i], look, side: i % 2 * 2 - 1);
        Stripe(0.68f, 1.1f, 0, SnakeBreed.Belly.WithAlpha(0.85f));
        Stripe(0.62f, 0.7f, 0, breed.Dark.WithAlpha(0.7f));
        Stripe(-0.08f, 0.08f, 0.58f, Color.White.WithAlpha(0.55f));

        void Stripe(float from, float to, float towardsLight, Color color)
        {
            using var band = Band(spine, from, to, light * towardsLight);
            canvas.Shape(band, color);
        }
    }

    static SKPath Band(SnakeSpine spine, float from, float to, Vector2 shift)
    {
        using var outline = new SKPathBuilder();
        // The second edge runs back from tail to head, so the polygon closes without crossing
        // itself. The caller owns the returned path and must dispose of it.
        outline.AddPoly([.. Edge(from), .. Edge(to).Reverse()], close: true);
        return outline.Detach();

        IEnumerable<SKPoint> Edge(float across) =>
            spine.Joints.Select(joint => (SKPoint)(joint.Flank(across) + shift * joint.Radius));
    }

    static void Mark(SKCanvas canvas, SnakeSpine.Joint joint, SnakeLook look, int side)
    {
        // Shapes are written with x towards the tail and y across the body; only Spots uses side,
        // to swap its large and small dots.
        var shape = look.Marking switch
        {
            SnakeMarking.Spots => Dot(0, 5 * side - 2, 7.5f) + Dot(14, -8 * side - 2, 3.5f),
            SnakeMarking.Bands => "M-8,-24 Q-2,0 -8,24 H6 Q12,0 6,-24Z",
            SnakeMarking.Chevrons => "M-10,-17 L3,-2 L-10,13 H0 L13,-2 L0,-17Z",
            SnakeMarking.Diamonds => "M-14,-2 L0,-13 14,-2 0,9Z M-5,-2 L0,2 5,-2 0,-6Z",
            SnakeMarking.Freckles => Dot(-8, -8, 4.5f) + Dot(3, 4, 5.5f) + Dot(13, -7, 3.5f),
            _ => "M-11,-24 Q-5,0 -11,24 H-5 Q1,0 -5,-24Z M1,-24 Q7,0 1,24 H7 Q13,0 7,-24Z",
        };

        var degrees = float.RadiansToDegrees(MathF.Atan2(joint.Heading.Y, joint.Heading.X));
        using var _ = canvas.Moved(joint.Place.X, joint.Place.Y, degrees);
        // Below a radius of 7.6 the marking stops shrinking, and the clip trims what spills over.
        canvas.Scale(MathF.Max(0.4f, joint.Radius / FullRadius));
        canvas.Shape(shape, look.Breed.Dark, stroke: 3.5f);
        canvas.Shape(shape, look.Breed.Accent);
    }

    /// <summary>
    /// Two half circles, since an SVG arc that ends where it starts draws nothing.
    /// </summary>
    static string Dot(float x, float y, float radius) =>
        $"M{x - radius},{y} a{radius},{radius} 0 1 0 {2 * radius},0 a{radius},{radius} 0 1 0 {-2 * radius},0Z";
}
