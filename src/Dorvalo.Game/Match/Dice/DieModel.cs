using SkiaSharp;

namespace Dorvalo.Game.Match.Dice;

/// <summary>A lit, rounded cube under a real rotation. At rest it is drawn from an image.</summary>
public sealed class DieModel : Visual
{
    /// <summary>The radius of the white plate that carries a number, in half sides.</summary>
    public const float PlateRadius = 0.68f;

    const float PipPitch = 0.41f;
    const float PipRadius = 0.17f;

    /// <summary>The rotation that brings each value to the front, from 1 to 6.</summary>
    public static readonly IReadOnlyList<Quaternion> FaceRotations =
    [
        Euler(new(270, 0, 0)),
        Euler(new(0, 0, 0)),
        Euler(new(0, 270, 0)),
        Euler(new(0, 90, 0)),
        Euler(new(0, 180, 0)),
        Euler(new(90, 0, 0)),
    ];

    /// <summary>For each value, the places of a three by three grid that carry a pip.</summary>
    static readonly int[][] pips =
    [
        [4],
        [2, 6],
        [2, 4, 6],
        [0, 2, 6, 8],
        [0, 2, 4, 6, 8],
        [0, 2, 3, 5, 6, 8],
    ];

    readonly Quaternion tilt;
    readonly Sprite drawing;
    (Quaternion, Color, bool) drawnFor;

    /// <param name="lean">Degrees by which the die is turned to the right, so that it shows a little of its side.</param>
    public DieModel(float side, float lean)
    {
        (Size, tilt) = (new(side), Euler(new(-11, lean, 0)));

        // Standing on a corner, the cube reaches beyond its square.
        drawing = new(Paint, bleed: 0.28f * side);
    }

    public Quaternion Orientation
    {
        get;
        set => Change(ref field, value);
    } = FaceRotations[0];

    /// <summary>The sides carry plates for numbers in place of pips.</summary>
    public bool HasPlates
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The value of the side that is turned most to the viewer.</summary>
    public int FrontValue => 1 + Enumerable.Range(0, pips.Length).MaxBy(index => Normal(Side(index)).Z);

    /// <summary>Where the middle of the front side is while the die rests.</summary>
    public Vector2 FrontCentre => Normal(tilt).AsVector2() * Width / 2;

    /// <param name="degrees">About x, y and z.</param>
    public static Quaternion Euler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    protected override void DrawContent(Painter painter)
    {
        if (drawnFor != (Orientation, Color, HasPlates))
            drawing.Release();
        drawnFor = (Orientation, Color, HasPlates);
        painter.Draw(drawing, Rect);
    }

    protected override void OnDestroyed() => drawing.Release();

    static Vector3 Normal(Quaternion side) => Vector3.Transform(Vector3.UnitZ, side);

    Quaternion Side(int index) => tilt * Orientation * Quaternion.Inverse(FaceRotations[index]);

    void Paint(SKCanvas canvas, SKRect box)
    {
        var paint = DiePaint.Of(Color);
        canvas.Translate(box.MidX, box.MidY);
        canvas.Scale(box.Width / 2);
        CubeMesh.PaintOutline(canvas, tilt * Orientation, paint.Edge, margin: 0.045f + 3 / box.Width);
        for (var index = 0; index < pips.Length; index++)
            CubeMesh.PaintSide(canvas, Side(index), paint);
        for (var index = 0; index < pips.Length; index++)
            PaintMarks(canvas, index, paint);
    }

    void PaintMarks(SKCanvas canvas, int index, DiePaint paint)
    {
        var normal = Normal(Side(index));
        if (normal.Z <= 0.02f)
            return;

        using var _ = new SKAutoCanvasRestore(canvas);
        canvas.Concat(CubeMesh.Onto(Side(index)));
        var lit = MathF.Min(1, 0.3f + CubeMesh.Lit(normal));
        var white = Color.Lerp(paint.Body, Color.White, lit);
        var flat = Shapes.Around(0, 0, 2.7f * CubeMesh.Core, 2.7f * CubeMesh.Core);
        canvas.Box(flat, 0.34f, Color.White.WithAlpha(0.3f * lit * normal.Z), stroke: 0.03f);
        if (HasPlates)
        {
            Sink(0, 0, PlateRadius);
            return;
        }

        foreach (var place in pips[index])
            Sink((place % 3 - 1) * PipPitch, (place / 3 - 1) * PipPitch, index == 0 ? 1.5f * PipRadius : PipRadius);

        void Sink(float x, float y, float radius)
        {
            canvas.Disc(x, y - 0.012f, radius + 0.035f, paint.Shadow);
            canvas.Disc(x, y, radius, white);
        }
    }
}
