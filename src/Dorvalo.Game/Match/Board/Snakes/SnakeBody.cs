using SkiaSharp;

namespace Dorvalo.Game.Match.Board.Snakes;

/// <summary>
/// A snake's body, from the node's origin along its x axis. It is painted once at rest; a frame draws that image in
/// slices, each sheared to meet its neighbours, which bends it freely without a path or an allocation.
/// </summary>
public sealed class SnakeBody(SnakeLook original) : Visual
{
    const float SliceWidth = 36;

    // Slices overlap by a hair, or rounding would open pinholes between them.
    const float SliceOverlap = 0.06f;
    const float WaveLength = 250;
    const float WavesPerSecond = 0.3f;
    const float NeckLength = 190;
    const float BulgeDiameter = 66;

    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    readonly Sprite bulgeOutline = new((canvas, box) => canvas.Oval(box, original.Breed.Outline), bleed: 1);
    readonly Sprite bulgeSkin = new(
        (canvas, box) =>
            canvas.Oval(
                box.Inset(4.5f),
                Brush.Radial(original.Breed.Light, original.Breed.Skin, original.Breed.Skin.Shaded(0.85f))
            )
    );

    SnakeSpine spine = new(0, original.Breed.Bend, side: 1);
    SKRect[] slices = [];
    SKRect bounds;
    float length;
    float phase = Chance.Fraction();
    (SnakeLook Look, Sprite Sprite)? painted;

    /// <summary>The look drawn in place of another.</summary>
    public Dictionary<SnakeLook, SnakeLook> Replacements { get; } = [];

    public SnakeLook Look => Replacements.GetValueOrDefault(original, original);

    /// <summary>0 at rest; towards 1 the body waves wider and faster.</summary>
    public float Agitation { get; set; }

    /// <summary>How far the neck is pulled from its place, in the parent's space.</summary>
    public Vector2 Pull { get; set; }

    /// <summary>Where a swallowed piece is, from 0 at the head to 1 at the tail. It shows between the two only.</summary>
    public float Bulge { get; set; }

    /// <summary>The direction in which the neck leaves the head, in the parent's space.</summary>
    public Vector2 NeckHeading => Turned(spine.At(0).Heading, Rotation);

    /// <param name="tail">Where the tail's tip lies, in the parent's space.</param>
    public void Lay(Vector2 tail, bool mirrored)
    {
        Rotation = float.RadiansToDegrees(MathF.Atan2(tail.Y, tail.X));
        length = tail.Length();
        spine = new(length, original.Breed.Bend, side: mirrored ? -1 : 1);

        SKRect[] reaches = [.. spine.Joints.Select(ReachOf)];
        bounds = reaches.Aggregate(SKRect.Union);
        slices = [.. Enumerable.Range(0, (int)MathF.Ceiling(bounds.Width / SliceWidth)).Select(Slice)];
        Forget();

        SKRect Slice(int index)
        {
            var left = bounds.Left + index * SliceWidth;
            var right = MathF.Min(left + SliceWidth + SliceOverlap, bounds.Right);
            var covered = reaches.Where(reach => reach.Right >= left && reach.Left <= right).Aggregate(SKRect.Union);
            return covered with { Left = left, Right = right };
        }
    }

    protected override void Tick()
    {
        phase = (phase + Frame.Delta * WavesPerSecond * (1 + 6 * Agitation)) % 1;
        Invalidate();
    }

    protected override void OnDestroyed()
    {
        Forget();
        bulgeOutline.Release();
        bulgeSkin.Release();
    }

    protected override void DrawContent(Painter painter)
    {
        if (painted?.Look != Look)
            Repaint();

        var (canvas, pull) = (painter.Canvas, Turned(Pull, Rotation));
        DrawBulge(painter, bulgeOutline, pull);

        var image = Painter.Pixels(painted!.Value.Sprite, bounds.Size);
        var (acrossPixels, downPixels) = (image.Width / bounds.Width, image.Height / bounds.Height);
        var paint = painter.Tinted(Color);
        var rest = canvas.TotalMatrix;
        foreach (var slice in slices)
        {
            var start = Displacement(slice.Left, pull);
            var slope = (Displacement(slice.Left + SliceWidth, pull) - start) / SliceWidth;
            var shift = start - slope * slice.Left;
            var source = slice.Shifted(-bounds.Left, -bounds.Top);
            canvas.SetMatrix(rest.PreConcat(new SKMatrix(1 + slope.X, 0, shift.X, slope.Y, 1, shift.Y, 0, 0, 1)));
            canvas.DrawImage(
                image,
                SKMatrix.CreateScale(acrossPixels, downPixels).MapRect(source),
                slice,
                smooth,
                paint
            );
        }

        canvas.SetMatrix(rest);
        DrawBulge(painter, bulgeSkin, pull);
    }

    static SKRect ReachOf(SnakeSpine.Joint joint) =>
        Shapes.Around(joint.Place.X, joint.Place.Y, 0, 0).Inset(-joint.Radius - SnakeSkin.Margin);

    /// <summary>Between the parent's space, where y is up, and the spine's, where it is down. Its own inverse.</summary>
    static Vector2 Turned(Vector2 vector, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(vector.X * cos + vector.Y * sin, vector.X * sin - vector.Y * cos);
    }

    Vector2 Displacement(float x, Vector2 pull)
    {
        var neck = 1 - Ease.InOutSine(Math.Clamp(x / MathF.Min(NeckLength, length + 1), 0, 1));
        var freedom = Math.Clamp(x / 110, 0, 1);
        var wave = float.SinPi(2 * (x / WaveLength - phase)) * freedom * (4.5f + 7 * Agitation);
        return pull * neck + new Vector2(0, wave);
    }

    void DrawBulge(Painter painter, Sprite sprite, Vector2 pull)
    {
        if (Bulge is <= 0 or >= 1)
            return;

        var joint = spine.At(Bulge);
        var place = joint.Place + Displacement(joint.Place.X, pull);
        painter.Canvas.Save();
        painter.Canvas.Translate(place.X, place.Y);
        painter.Canvas.Scale(0.6f + joint.Radius / 45);
        painter.Draw(sprite, Shapes.Around(0, 0, BulgeDiameter, BulgeDiameter));
        painter.Canvas.Restore();
    }

    void Repaint()
    {
        Forget();
        var (look, light) = (Look, Turned(Vector2.Normalize(new(-0.45f, 1)), Rotation));
        var sprite = new Sprite(
            (canvas, _) =>
            {
                canvas.Translate(-bounds.Left, -bounds.Top);
                SnakeSkin.Paint(canvas, spine, look, light);
            }
        );
        painted = (look, sprite);
    }

    void Forget()
    {
        painted?.Sprite.Release();
        painted = null;
    }
}
