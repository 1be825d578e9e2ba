/*
 * Draws a snake's head as sprites, one for each pairing of breed and face, and its tongue as
 * another. SnakeFigure takes its breed's array from Of and swaps entries as the face changes.
 * Building the table paints nothing: the lambdas keep breed and face until a sprite is rendered,
 * and Paint then layers the head from back to front through its helpers, in one space centred on
 * the box with y down. Breeds are keys compared by value, so two identical entries in
 * SnakeBreed.All would make the static initializer throw.
 */
using SkiaSharp;

namespace Dorvalo.Game.Match.Board.Snakes;

/// <summary>
/// The values serve as array indices in SnakeFigure, so they must run from 0 without gaps, and Calm
/// must stay first because a new figure starts with entry 0.
/// </summary>
public enum SnakeFace
{
    Calm,
    /// <summary>
    /// Differs from Calm in the eyes alone: skull and mouth fall through to the same default
    /// branches.
    /// </summary>
    Blink,
    Gape,
    Gulp,
}

/// <summary>The heads of the snakes, looking right, with the skull in the middle of a square.</summary>
static class SnakeFaces
{
    /// <summary>The side of the square that the paths are written for.</summary>
    public const float Side = 140;

    const string Skull =
        "M-40,5 C-44,-22 -24,-36 0,-34 C16,-33 26,-24 38,-20 C56,-15 62,-2 56,10 C50,26 30,39 2,38 C-22,37 -37,26 -40,5Z";
    /// <summary>
    /// Shares the back of the head with Skull but drops the chin from about y 38 to y 64, still
    /// inside the 70 units that the box leaves below its middle.
    /// </summary>
    const string GapingSkull =
        "M-40,5 C-44,-22 -24,-36 0,-34 C16,-33 26,-27 38,-24 C58,-20 68,-8 62,3 C55,14 51,27 56,42 C58,58 34,68 8,64 C-22,58 -37,30 -40,5Z";
    /// <summary>
    /// Pushes the cheek back from x -40 to -45 and the chin down to y 47, for a full mouth.
    /// </summary>
    const string FullSkull =
        "M-45,10 C-46,-22 -24,-36 0,-34 C16,-33 26,-24 38,-20 C58,-15 66,0 60,16 C54,36 30,48 0,47 C-28,46 -44,32 -45,10Z";
    const string Fangs = "M1,13 L6,25 L12,15Z M34,13 L39,22 L43,10Z";
    /// <summary>
    /// The first point is the root, which SnakeFigure's pivot has to match: 0.07 of 60 is 4.2
    /// across, and 0.73 of 44 is 32 up, or 12 down. Move one without the other and the tongue no
    /// longer grows out of the mouth.
    /// </summary>
    const string TonguePath = "M4,12 Q24,10 32,22 Q36,29 45,29 m9,-6 l-9,6 l6,9";

    static readonly Color throat = Color.Hex(0x6b0d22);
    static readonly Color flesh = Color.Hex(0xff4463);

    /// <summary>For a box of 60 by 44, with its root at the upper left.</summary>
    public static readonly Sprite Tongue = new(
        (canvas, box) =>
        {
            canvas.Scale(box.Width / 60);
            // The wider dark stroke goes first, so that (9.3 - 4.5) / 2 = 2.4 units of it remain
            // as a rim on either side of the flesh.
            canvas.Shape(TonguePath, Color.Hex(0x5c0a1c), stroke: 9.3f);
            canvas.Shape(TonguePath, flesh, stroke: 4.5f);
        },
        bleed: 2
    );

    /// <summary>Each breed's sprites, indexed by <see cref="SnakeFace"/>.</summary>
    public static readonly IReadOnlyDictionary<SnakeBreed, Sprite[]> Of = SnakeBreed.All.ToDictionary(
        breed => breed,
        breed =>
            Enum.GetValues<SnakeFace>()
                .Select(face => new Sprite((canvas, box) => Paint(canvas, box, breed, face)))
                .ToArray()
    );

    static void Paint(SKCanvas canvas, SKRect box, SnakeBreed breed, SnakeFace face)
    {
        canvas.Translate(box.MidX, box.MidY);
        // After this the paths' coordinates run from -70 to 70 across the box, whatever its size
        // in pixels.
        canvas.Scale(box.Width / Side);
        if (breed.Temper == SnakeTemper.Fierce)
            Inked(canvas, "M-34,-12 L-50,-34 -30,-30 -34,-50 -14,-34Z", Color.Hex(0xffd23d), breed, 4);
        // The bulge behind the far eye. It comes before the skull, which hides its lower part, and
        // its own fill then covers the inner half of the stroke, leaving a rim of 4.5.
        canvas.Oval(Shapes.Around(19, -28, 32, 38), breed.Outline, stroke: 9);
        canvas.Oval(Shapes.Around(19, -28, 32, 38), breed.Light);

        PaintSkull(canvas, breed, face);
        PaintMouth(canvas, breed, face);
        canvas.Oval(Shapes.Around(40, -9, 4.4f, 6), breed.Outline);
        canvas.Oval(Shapes.Around(50, -9, 3.6f, 5.2f), breed.Outline);
        canvas.Shape("M32,-16 Q38,-16 42,-15", Color.White.WithAlpha(0.6f), stroke: 3);
        // The far eye precedes the near one, which overlaps it slightly at the bridge of the nose.
        PaintEye(canvas, Shapes.Around(19, -27, 24, 30), breed, face, inward: -1);
        PaintEye(canvas, Shapes.Around(-7, -24, 30, 36), breed, face, inward: 1);
        if (breed.Temper == SnakeTemper.Coy)
            canvas.Shape("M-20,-33 l-9,-4 M-16,-39 l-6,-7 M29,-37 l7,-5", breed.Outline, stroke: 3.5f);
        if (breed.Temper == SnakeTemper.Coy || face == SnakeFace.Gulp)
            canvas.Oval(Shapes.Around(-24, 2, 15, 9), Color.Hex(0xe01f6b, 0.5f));
    }

    static void PaintSkull(SKCanvas canvas, SnakeBreed breed, SnakeFace face)
    {
        using var skull = SKPath.ParseSvgPathData(
            face switch
            {
                SnakeFace.Gape => GapingSkull,
                SnakeFace.Gulp => FullSkull,
                _ => Skull,
            }
        );
        // The clip trims the belly patch, which is drawn well past the jaw. It has to be lifted
        // before the outline below, or the outer half of that stroke would be cut away.
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(skull, antialias: true);
            canvas.Shape(skull, Brush.Radial(new(0.55f, 0.2f), 0.95f, breed.Light, breed.Skin, breed.Dark));
            canvas.Shape("M-24,8 Q10,24 66,3 V70 H-4Z", SnakeBreed.Belly);
            canvas.Disc(-30, -4, 3.5f, breed.Dark.WithAlpha(0.5f));
            canvas.Disc(-31, 8, 2.6f, breed.Dark.WithAlpha(0.5f));
        }

        canvas.Shape(skull, breed.Outline, stroke: 4.5f);
    }

    static void PaintMouth(SKCanvas canvas, SnakeBreed breed, SnakeFace face)
    {
        if (face == SnakeFace.Gape)
        {
            Inked(
                canvas,
                "M-16,4 C2,10 34,9 60,2 C51,15 48,28 51,42 C48,54 28,58 12,54 C-6,48 -18,24 -16,4Z",
                throat,
                breed
            );
            canvas.Shape("M2,44 C8,30 34,30 46,42 C40,54 16,56 2,44Z", flesh);
            Inked(canvas, "M-3,8 Q-1,24 5,32 L12,9Z M34,8 Q36,22 42,28 L48,5Z", Color.White, breed, 2.2f);
        }
        else if (face == SnakeFace.Gulp)
        {
            canvas.Shape("M-12,14 C6,25 34,22 58,10 M-17,19 Q-17,11 -9,9", breed.Outline, stroke: 4);
        }
        else
        {
            var grins = breed.Temper is SnakeTemper.Eager or SnakeTemper.Fierce;
            if (grins)
                Inked(canvas, "M-18,6 C0,16 30,15 54,6 C46,22 28,31 10,30 C-6,29 -15,18 -18,6Z", throat, breed);
            else
                canvas.Shape("M-18,5 C0,21 32,19 55,7", breed.Outline, stroke: 4);
            // A closed mouth's line sags lower than the upper lip of a grin, so its fangs move
            // down by 2 to keep hanging from it.
            using (canvas.Moved(0, grins ? 0 : 2))
                Inked(canvas, Fangs, Color.White, breed, 2.2f);
            canvas.Shape("M-22,9 Q-21,3 -15,2", breed.Outline, stroke: 3);
        }
    }

    /// <param name="inward">The side, 1 or -1, on which the other eye lies.</param>
    static void PaintEye(SKCanvas canvas, SKRect eye, SnakeBreed breed, SnakeFace face, int inward)
    {
        // How far the lid hangs, and how much further towards the nose, in heights of the eye.
        var (droop, frown) = (face, breed.Temper) switch
        {
            (SnakeFace.Blink or SnakeFace.Gulp, _) => (1.1f, 0f),
            (SnakeFace.Gape, _) or (_, SnakeTemper.Fierce) => (0.27f, 0.17f),
            (_, SnakeTemper.Sly) => (0.4f, 0f),
            (_, SnakeTemper.Coy) => (0.22f, 0f),
            _ => (-0.1f, 0f),
        };

        using (new SKAutoCanvasRestore(canvas))
        {
            using var socket = new SKRoundRect(eye, eye.Width / 2, eye.Height / 2);
            canvas.ClipRoundRect(socket, antialias: true);
            canvas.DrawColor(Color.White);
            canvas.Oval(
                Shapes.Around(eye.MidX + 3, eye.MidY + 2, 0.52f * eye.Width, 0.56f * eye.Height),
                Color.Hex(0x1c0d14)
            );
            canvas.Disc(eye.MidX + 1, eye.MidY, 2.8f, Color.White);

            // With y down, a larger value hangs lower, and the sign of inward puts the lower end
            // beside the nose. A fierce eye 36 high has its edge 9.7 below the top and a slant of
            // 6.1, so the lid hangs 3.6 at the outer end and 15.8 at the inner. A droop of -0.1
            // keeps the lid above the eye, where the clip hides it.
            var (edge, slant) = (eye.Top + droop * eye.Height, inward * frown * eye.Height);
            var lid = $"M{eye.Left - 4},{edge - slant} L{eye.Right + 4},{edge + slant} V{eye.Top - 9} H{eye.Left - 4}Z";
            Inked(canvas, lid, breed.Skin, breed);
            // A droop of 1.1 puts the lid's edge below the eye and out of sight, so a shut eye
            // needs a line of its own: arched upwards for Gulp, sagging for Blink.
            if (droop > 1)
            {
                var curve = face == SnakeFace.Gulp ? -14 : 12;
                canvas.Shape($"M{eye.Left},{eye.MidY + 3} q{eye.Width / 2},{curve} {eye.Width},0", breed.Outline, 3.5f);
            }
        }

        // Drawn once the clip is lifted, to get its full width and cover the cut edges of pupil
        // and lid.
        canvas.Oval(eye, breed.Outline, stroke: 3.5f);
    }

    static void Inked(SKCanvas canvas, string path, Color fill, SnakeBreed breed, float outline = 3.5f)
    {
        canvas.Shape(path, fill);
        canvas.Shape(path, breed.Outline, outline);
    }
}
