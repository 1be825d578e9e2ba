namespace Dorvalo.Game.Match.Board.Snakes;

/// <summary>
/// What is seen of a snake: a body, and a head that stays upright. It undoes its model's turn and scale, so that a
/// long snake has more bends than a short one and the same girth.
/// </summary>
public sealed class SnakeFigure : Node
{
    const float HeadScale = 0.8f;

    // Down and to the right of the cell's middle, which leaves the eyes clear of the cell's number.
    static readonly Vector2 headRest = new(9, -13);

    readonly Sprite[] faces;
    readonly Picture head;
    readonly Picture tongue;
    float facing = 1;
    bool warmedUp;

    public SnakeFigure(SnakeLook look)
    {
        faces = SnakeFaces.Of[look.Breed];
        Body = Add(new SnakeBody(look) { Position = headRest });
        tongue = new Picture(SnakeFaces.Tongue) { Pivot = new(0.07f, 0.73f) }
            .Sized(60, 44)
            .At(24, -19);
        head = Add(new Picture(faces[0]).Sized(SnakeFaces.Side, SnakeFaces.Side).Holding(tongue));
    }

    public SnakeBody Body { get; }

    public SnakeFace Face
    {
        set => head.Sprite = faces[(int)value];
    }

    /// <summary>How far the head has left its place: x towards where it looks, y up.</summary>
    public Vector2 Reach { get; set; }

    /// <summary>Degrees by which the nose is raised.</summary>
    public float Tilt { get; set; }

    /// <summary>The head's size, 1 at rest.</summary>
    public float Swell { get; set; } = 1;

    /// <summary>0 with the tongue drawn in, 1 with it out.</summary>
    public float Tongue
    {
        set => tongue.Scale = new(value);
    }

    /// <summary>Lays the body from the model's origin to a point of the canvas, once the model is placed.</summary>
    public void Lay(Vector2 tail)
    {
        var model = Parent!;
        var mirrored = model.Scale.X < 0;
        (Scale, Rotation) = (Vector2.One / model.Scale, mirrored ? model.Rotation : -model.Rotation);
        Body.Lay(ToLocal(tail) - headRest, mirrored);
        facing = Body.NeckHeading.X > 0 ? -1 : 1;
    }

    protected override void Draw(Painter painter)
    {
        // Painting a face in the middle of a bite would cost that frame its time.
        for (var i = 0; !warmedUp && i < faces.Length; i++)
            Painter.Pixels(faces[i], new(head.Width, head.Height));
        warmedUp = true;
        base.Draw(painter);
    }

    protected override void Arrange()
    {
        Body.Pull = Reach * new Vector2(facing, 1);
        head.Position = headRest + Body.Pull;
        head.Rotation = facing * Tilt;
        head.Scale = new Vector2(facing, 1) * HeadScale * Swell;
    }
}
