namespace Dorvalo.Game.Match.Cards;

/// <summary>The ring around a portrait that burns down like a fuse, with a spark at its end.</summary>
sealed class TimerRing : Picture
{
    readonly Node spark;

    public TimerRing(float size)
    {
        (Size, FillMode) = (new(size), FillMode.Clockwise);
        var band = CardArt.RingBand * size;
        spark = Add(
            Kit.Glow(3.4f * band, Theme.Cream).Holding(new Picture(Surfaces.Disc).Sized(1.15f * band, 1.15f * band))
        );
    }

    protected override void Arrange()
    {
        var (sin, cos) = float.SinCosPi(2 * Fill);
        spark.Position = new Vector2(sin, cos) * Width * (1 - CardArt.RingBand) / 2;
        spark.Opacity = Fill is > 0 and < 1 ? 1 : 0;
    }
}
