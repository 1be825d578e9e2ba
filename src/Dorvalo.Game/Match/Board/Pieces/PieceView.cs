/*
 * Assembles a piece from nodes and pictures, all placed relative to the middle of its cell, and
 * hands them to a Piece that switches them later. The figure is a stack of rim, pawn, gloss and
 * team badge that moves as one, and the arrow and its border share a pointer in the same way. The
 * glow, trail, ring, arrow border, badge and sparkles start hidden until Piece shows them. The
 * result still has no pawn sprite and no seat colour: Piece.Init gives it both.
 */
namespace Dorvalo.Game.Match.Board.Pieces;

/// <summary>Builds a piece around the middle of its cell.</summary>
public static class PieceView
{
    /// <summary>Where the pawn touches the board.</summary>
    public static readonly Vector2 Foot = new(2, -30);

    const float PawnWidth = 72;
    const float PawnHeight = PawnWidth * 1.4f;
    const float ArrowSize = 40;

    /// <summary>
    /// In the order of the seats, since Piece.Init picks one by seat number. They are loaded once
    /// and shared between pieces.
    /// </summary>
    static readonly Sprite[] pawns =
    [
        .. ((string[])["red", "green", "blue", "orange"]).Select(color => Sprite.Load($"Art/Board/pawn-{color}")),
    ];

    // The rim and the gloss are never dimmed, which keeps a waiting piece easy to find on a snake or a dark cell.
    static readonly Sprite rim = new(
        (canvas, box) =>
        {
            const string Outline =
                "M18,36 a32,32 0 1 1 64,0 a32,32 0 1 1 -64,0Z M22,66 a28,10 0 1 1 56,0 a28,10 0 1 1 -56,0Z "
                + "M33,64 C32,84 24,94 7,106 V119 C7,143 93,143 93,119 V106 C76,94 68,84 67,64Z";
            // The shapes are drawn in units of a hundredth of the width, so the box is 100 by 140
            // of them.
            canvas.Scale(box.Width / 100);
            // The base reaches 137 units down and half the stroke adds 7.5, which is 4.5 past the
            // box or about 3.2 at this width. The bleed leaves room for that.
            canvas.Shape(Outline, Color.White, stroke: 15);
        },
        bleed: 6
    );

    static readonly Sprite gloss = new(
        (canvas, box) =>
        {
            canvas.Scale(box.Width / 100);
            canvas.Shape("M39,82 Q36,96 30,104", Color.White.WithAlpha(0.6f), stroke: 5);
            using (canvas.Moved(38, 23, -35))
                canvas.Oval(Shapes.Around(0, 0, 20, 14), Color.White.WithAlpha(0.85f));
        }
    );

    static readonly Sprite ring = new(
        (canvas, box) =>
        {
            // The dark stroke lies under a narrower light one and shows 3.5 on either side of it.
            // Half of it, 8.5, falls outside the oval, within the bleed of 10.
            canvas.Oval(box, Color.Hex(0x3d3030), stroke: 17);
            canvas.Oval(box, Brush.Vertical(0xffffff, 0xc8c8c8), stroke: 10);
        },
        bleed: 10
    );

    static readonly Sprite badgeDisc = new(
        (canvas, box) =>
        {
            canvas.Oval(box, Color.White);
            canvas.Oval(box, Color.Hex(0x3d3030), stroke: 3.5f);
        },
        bleed: 3
    );

    public static Piece Build()
    {
        // Empty until Init chooses the sprite. It is a picture of its own so that the tint of a
        // waiting piece reaches it alone.
        var pawn = Part(null);
        var badge = new Picture().Sized(28, 36);
        var circle = new Picture(badgeDisc).Sized(42, 42);
        var team = new Node().At(27, -30).Hidden().Holding(circle, badge);
        // The pivot lies near the pawn's base and is placed on Foot, so squashing and leaning
        // leave the pawn standing on its spot.
        var figure = new Node { Pivot = new(0.5f, 0.12f), Position = Foot }
            .Sized(PawnWidth, PawnHeight)
            .Holding(Part(rim), pawn, Part(gloss), team);

        var shadow = new Picture(BoardArt.Shadow).Sized(96, 38).At(Foot.X + 3, Foot.Y - 6);
        var glow = new Picture(Surfaces.Glow).Sized(150, 150).At(0, -4).Hidden();
        var ownRing = new Picture(ring).Sized(98, 46).At(Foot.X, Foot.Y + 1).Hidden();
        var border = new Picture(BoardArt.ArrowBorder).Sized(ArrowSize, ArrowSize).Hidden();
        var arrow = new Picture(BoardArt.Arrow).Sized(ArrowSize, ArrowSize);
        var pointer = new Node().Holding(border, arrow);
        // The end colour has no opacity, so the trail fades out.
        var trail = new Trail
        {
            StartColor = Color.Hex(0xfff6bf),
            EndColor = Color.Hex(0xffb81f, 0),
            Thickness = 44,
        }.Hidden();
        var sparkles = Sparkles().Hidden();

        // The animators are made before the Piece because two owners need the same ones: the Piece
        // to trigger them and the node to run them.
        var (steps, turns) = (PieceMotions.Steps(figure, shadow), PieceMotions.Turns(pointer));
        return new Piece
        {
            spriteRenderer = pawn,
            roleSprites = pawns,
            teamBadgeSprites = [Sprite.Load("Art/Badges/team-own"), Sprite.Load("Art/Badges/team-other")],
            particle = sparkles,
            highlightSpr = glow,
            trail = trail,
            spriteRendererArrow = arrow,
            directionAnim = steps,
            arrowAnim = turns,
            ringObj = ownRing.With(PieceMotions.Pulse(ownRing)),
            arrowBorder = border,
            teamBadge = badge,
            circleteamBadge = circle,
            teamBadgeContainer = team,
        }.On(new Node().Holding(trail, glow, ownRing, shadow, pointer, figure, sparkles).With(steps).With(turns));
    }

    static Picture Part(Sprite? sprite) => new Picture(sprite).Sized(PawnWidth, PawnHeight);

    /// <summary>
    /// The duration has no end, so the sparkles go on for as long as the piece is lit. They drift
    /// within 15 degrees of straight up, and grow and shrink from and to nothing.
    /// </summary>
    static Particles Sparkles() =>
        new()
        {
            Sprites = [BoardArt.Twinkle],
            Size = new(96, 80),
            Rate = 3.5f,
            Duration = float.PositiveInfinity,
            PlaysOnWake = true,
            Speed = (25, 50),
            Direction = (75, 105),
            Diameter = (20, 32),
            Growth = new((0, 0), (0.3f, 1), (1, 0)),
        };
}
