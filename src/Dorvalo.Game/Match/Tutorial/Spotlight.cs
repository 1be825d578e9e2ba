using SkiaSharp;

namespace Dorvalo.Game.Match.Tutorial;

/// <summary>Darkens its rectangle but for a soft oval of light. It takes no clicks.</summary>
public sealed class Spotlight : Visual
{
    /// <summary>The share of the oval's radius that is fully lit.</summary>
    const float Core = 0.72f;

    static readonly Color dark = Theme.Night.WithAlpha(0.76f);
    static readonly SKShader falloff = SKShader.CreateRadialGradient(
        default,
        1,
        [dark.WithAlpha(0), dark.WithAlpha(0), dark],
        [0, Core, 1],
        SKShaderTileMode.Clamp
    );

    (Vector2 Centre, Vector2 Radius) oval;

    /// <summary>Glides to the area, so that the oval inside that rectangle is fully lit.</summary>
    public void Light(Node area, float seconds)
    {
        var (centre, radius) = (ToLocal(area.WorldCentre), area.Extent / 2 / Core);
        var from = oval.Radius == Vector2.Zero ? oval with { Centre = centre } : oval;
        this.StopTweens();
        this.Animate(
            seconds,
            t => Change(ref oval, (Vector2.Lerp(from.Centre, centre, t), Vector2.Lerp(from.Radius, radius, t)))
        );
    }

    protected override void DrawContent(Painter painter)
    {
        if (oval.Radius.X < 1)
        {
            painter.Canvas.DrawRect(Rect, painter.Solid(dark * Color));
            return;
        }

        var depth = painter.Canvas.Save();
        painter.Canvas.ClipRect(Rect);
        painter.Canvas.Translate(oval.Centre.X, -oval.Centre.Y);
        painter.Canvas.Scale(oval.Radius.X, oval.Radius.Y);
        var paint = painter.Solid(Color);
        paint.Shader = falloff;
        painter.Canvas.DrawPaint(paint);
        painter.Canvas.RestoreToCount(depth);
    }
}
