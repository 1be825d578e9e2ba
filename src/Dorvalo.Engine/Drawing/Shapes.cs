/*
 * Extends SKCanvas with one-call drawing and SKRect with edge arithmetic. Box, Oval and Shape each
 * make a paint from the brush and the shape's bounds, draw once and dispose the paint; Disc and
 * the SVG form of Shape go through them. Moved and Within save the canvas state and return the
 * object that restores it, so callers must dispose it before drawing outside that state, as Stamp
 * does.
 */
namespace Dorvalo.Engine.Drawing;

/// <summary>One call a shape, for painted sprites. Each fills or, given a stroke width, outlines. They allocate.</summary>
public static class Shapes
{
    extension(SKCanvas canvas)
    {
        public void Box(SKRect box, float radius, Brush brush, float stroke = 0)
        {
            using var paint = brush.ToPaint(box, stroke);
            // Half the shorter side is the limit: a 40 by 10 box asked for radius 8 gets 5. The
            // inner Max keeps that limit at 0 for a box of negative size, as Math.Clamp throws
            // when the maximum is below the minimum.
            radius = Math.Clamp(radius, 0, MathF.Max(0, MathF.Min(box.Width, box.Height) / 2));
            canvas.DrawRoundRect(box, radius, radius, paint);
        }

        public void Oval(SKRect box, Brush brush, float stroke = 0)
        {
            using var paint = brush.ToPaint(box, stroke);
            canvas.DrawOval(box, paint);
        }

        public void Disc(float x, float y, float radius, Brush brush, float stroke = 0) =>
            canvas.Oval(Around(x, y, 2 * radius, 2 * radius), brush, stroke);

        public void Shape(SKPath path, Brush brush, float stroke = 0)
        {
            using var paint = brush.ToPaint(path.TightBounds, stroke);
            canvas.DrawPath(path, paint);
        }

        /// <param name="pathData">As in an SVG's <c>d</c> attribute.</param>
        public void Shape(string pathData, Brush brush, float stroke = 0)
        {
            using var path = SKPath.ParseSvgPathData(pathData);
            canvas.Shape(path, brush, stroke);
        }

        /// <summary>Paints a sprite around a point, at its own proportions and turned clockwise.</summary>
        public void Stamp(Sprite sprite, float x, float y, float width, float degrees = 0)
        {
            using var _ = canvas.Moved(x, y, degrees);
            // A width of 30 for a 60 by 40 sprite gives a height of 20. A painted sprite's natural
            // size is zero, so it gets a square.
            var height = sprite.NaturalSize.X > 0 ? width * sprite.NaturalSize.Y / sprite.NaturalSize.X : width;
            sprite.Paint(canvas, Around(0, 0, width, height));
        }

        /// <summary>Moves the origin and turns clockwise, until disposed.</summary>
        public SKAutoCanvasRestore Moved(float x, float y, float degrees = 0)
        {
            var restore = new SKAutoCanvasRestore(canvas);
            // Moving before turning makes (x, y) the pivot; the other order would swing that point
            // around the old origin.
            canvas.Translate(x, y);
            canvas.RotateDegrees(degrees);
            return restore;
        }

        /// <summary>Clips to a rounded box, until disposed.</summary>
        public SKAutoCanvasRestore Within(SKRect box, float radius)
        {
            var restore = new SKAutoCanvasRestore(canvas);
            using var rounded = new SKRoundRect(box, radius);
            canvas.ClipRoundRect(rounded, antialias: true);
            return restore;
        }
    }

    extension(SKRect box)
    {
        public SKRect Inset(float margin) => SKRect.Inflate(box, -margin, -margin);

        public SKRect Inset(float left, float top, float right, float bottom) =>
            new(box.Left + left, box.Top + top, box.Right - right, box.Bottom - bottom);

        // Opposite signs move facing edges together: edges at 10 and 30 shifted by 5 become 15 and
        // 35.
        public SKRect Shifted(float x, float y) => box.Inset(x, y, -x, -y);
    }

    public static SKRect Around(float x, float y, float width, float height) =>
        SKRect.Create(x - width / 2, y - height / 2, width, height);
}
