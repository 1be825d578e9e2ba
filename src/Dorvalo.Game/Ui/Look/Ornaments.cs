/*
 * Extends SKCanvas with methods that build wood, carving, tile and light out of filled and stroked
 * shapes. Later strokes cover earlier ones, so the order of calls in a method decides what shows.
 * Plank clips Grain and Recess clips StarPattern, because both patterns run past the box they are
 * given. Each clip or shift ends with its using scope.
 */
using SkiaSharp;

namespace Dorvalo.Game.Ui.Look;

/// <summary>The strokes that the kit's sprites are made of. For painted sprites, in canvas units with y down.</summary>
public static class Ornaments
{
    extension(SKCanvas canvas)
    {
        /// <summary>A filled rounded box with the game's dark outline.</summary>
        public void Outlined(SKRect box, float radius, Brush fill, float outline = 5)
        {
            canvas.Box(box, radius, fill);
            // The stroke is centred on the edge, so half of it, 2.5 by default, falls outside the
            // box and needs room in a sprite's bleed.
            canvas.Box(box, radius, Theme.Outline, outline);
        }

        public void Outlined(string pathData, Brush fill, float outline = 6)
        {
            canvas.Shape(pathData, fill);
            canvas.Shape(pathData, Theme.Outline, outline);
        }

        /// <summary>A slab of grained wood, whose thickness and shadow reach 20 below the box.</summary>
        public void Plank(SKRect box, float radius)
        {
            // A negative inset grows the box: the slab's lower edge lies 8 below the face and
            // shows as a dark lip once the face is painted over it.
            var slab = box.Inset(0, 0, 0, -8);
            canvas.Box(box.Inset(-3, 14, -3, -20), radius + 3, Theme.Night.WithAlpha(0.38f));
            canvas.Box(slab, radius, Color.Hex(0x4f260f));
            canvas.Box(box, radius, Theme.Wood);
            using (canvas.Within(box, radius))
                canvas.Grain(box);
            canvas.Box(
                box.Inset(6, 6, 6, 3),
                radius - 5,
                Brush.Vertical(Color.Hex(0xffd596, 0.85f), Color.Hex(0xffd596, 0.08f)),
                stroke: 3
            );
            // Drawn round the slab, not the face, so that the lip lies inside the outline.
            canvas.Box(slab, radius, Theme.Outline, stroke: 6);
        }

        public void Grain(SKRect box)
        {
            // Each line is two waves long, half the box's width. It starts between 0.15 of the
            // width before the left edge and 0.75 after it, so some lines overrun either side and
            // the caller must clip. Row 1 starts at 0.618 * 0.9 - 0.15, about 0.41 of the width.
            var wave = box.Width / 4;
            for (var (row, y) = (0, box.Top + 12); y < box.Bottom; row++, y += 13)
            {
                // Steps of the golden ratio scatter the lines evenly, and the same way every time.
                var x = box.Left + (row * 0.618f % 1 * 0.9f - 0.15f) * box.Width;
                // With y down, a negative bend bows the first half upwards; the path's "t" mirrors
                // it for the second half.
                var bend = row % 3 == 0 ? -5 : 5;
                canvas.Shape($"M{x},{y} q{wave / 2},{bend} {wave},0 t{wave},0", Color.Hex(0x4d230d, 0.22f), stroke: 2);
            }
        }

        /// <summary>A row of seeds carved along a line.</summary>
        public void Carving(SKPoint from, SKPoint to)
        {
            // A seed is 20.7 long and the remaining 6 are the gap, of which 3 go before each seed.
            // What the whole seeds leave over is split between the ends: a length of 100 holds 3
            // seeds, leaves 19.9, and starts the first at 9.95 + 3.
            const float Pitch = 26.7f;
            var (along, length) = (to - from, SKPoint.Distance(from, to));
            var count = (int)(length / Pitch);
            var seeds = string.Concat(
                Enumerable
                    .Range(0, count)
                    .Select(i =>
                        $"M{(length - count * Pitch) / 2 + 3 + i * Pitch},0 q10.3,-11 20.7,0 q-10.3,11 -20.7,0Z"
                    )
            );
            if (count == 0)
                return;

            // The seeds are laid out along the x axis from zero, so this moves them to the start
            // and turns them to the line's direction.
            using var _ = canvas.Moved(from.X, from.Y, float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)));
            // The light copy goes first and 2 aside, so that only its rim shows beside the dark
            // seeds, like a lit edge.
            using (canvas.Moved(0, 2))
                canvas.Shape(seeds, Color.Hex(0xe8a860, 0.5f));
            canvas.Shape(seeds, Color.Hex(0x4d230d, 0.8f));
        }

        /// <summary>A faint pattern of eight-pointed stars. The caller clips it.</summary>
        public void StarPattern(SKRect box, Color color)
        {
            // As wide as a star, so neighbours touch at their tips. The first star is centred on
            // the box's corner, and the loops run half a pitch past the far edges to leave no gap
            // there: a width of 100 takes stars at 0 and 84.
            const float Pitch = 84;
            using var star = SKPath.ParseSvgPathData(
                "M0,-42 12.3,-29.7 29.7,-29.7 29.7,-12.3 42,0 29.7,12.3 29.7,29.7 12.3,29.7 0,42 -12.3,29.7 -29.7,29.7 -29.7,12.3 -42,0 -29.7,-12.3 -29.7,-29.7 -12.3,-29.7Z"
            );
            for (var y = box.Top; y < box.Bottom + Pitch / 2; y += Pitch)
            for (var x = box.Left; x < box.Right + Pitch / 2; x += Pitch)
                using (canvas.Moved(x, y))
                    canvas.Shape(star, color, stroke: 2.5f);
        }

        /// <summary>A surface sunk into its surroundings, shaded along its top.</summary>
        public void Recess(SKRect box, float radius, Brush fill, Color? pattern = null)
        {
            canvas.Box(box, radius, fill);
            using (canvas.Within(box, radius))
            {
                if (pattern is { } color)
                    canvas.StarPattern(box, color);
                canvas.Box(
                    box with
                    {
                        Bottom = box.Top + 26,
                    },
                    0,
                    Brush.Vertical(Theme.Outline.WithAlpha(0.3f), Theme.Outline.WithAlpha(0))
                );
            }

            // Stroked after the clip has ended, or its outer half would be cut away.
            canvas.Box(box, radius, Theme.Outline, stroke: 3.5f);
        }

        /// <summary>A band of Persian tile, as tall as the box.</summary>
        public void TileStrip(SKRect box)
        {
            // Tiles are twice as wide as tall and overlap by 0.5 to hide the seams. The last may
            // overrun, and the clip trims it: a strip of 100 by 22 takes tiles at 0, 44 and 88.
            var tile = Sprite.Load("Art/Scenery/tile-strip");
            using (canvas.Within(box, box.Height / 2))
                for (var x = box.Left; x < box.Right; x += 2 * box.Height)
                    tile.Paint(canvas, SKRect.Create(x, box.Top, 2 * box.Height + 0.5f, box.Height));
            canvas.Box(box, box.Height / 2, Theme.Outline, stroke: 6);
            canvas.Box(box, box.Height / 2, Theme.Trim, stroke: 2.5f);
        }

        public void Rosette(float x, float y, float size) =>
            canvas.Stamp(Sprite.Load("Art/Scenery/tile-rosette"), x, y, size);

        /// <summary>Wedges of light that fan out from a point.</summary>
        public void Sunburst(float x, float y, float radius, Brush light, int rays = 14)
        {
            var wedges = Enumerable.Range(0, rays).Select(i => $"M{x},{y} L{Rim(i)} L{Rim(i + 0.5f)}Z");
            using var path = SKPath.ParseSvgPathData(string.Concat(wedges));
            // The brush spans the whole circle, not single wedges, so a radial one fades from the
            // centre to the rim.
            using var paint = light.ToPaint(Shapes.Around(x, y, 2 * radius, 2 * radius));
            canvas.DrawPath(path, paint);

            // Ray 0 points right and the count goes clockwise. A wedge runs from i to i + 0.5,
            // which leaves an equal gap: with 14 rays, both are about 12.9 degrees.
            string Rim(float ray) =>
                $"{x + radius * float.CosPi(2 * ray / rays):F1},{y + radius * float.SinPi(2 * ray / rays):F1}";
        }
    }
}
