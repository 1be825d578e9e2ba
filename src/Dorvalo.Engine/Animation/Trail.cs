/*
 * Records the node's world position each tick and, when drawing, turns the places into local
 * coordinates, so the streak stays put while the node moves on.
 */
namespace Dorvalo.Engine.Animation;

/// <summary>A tapering streak over the places where the node has just been.</summary>
public sealed class Trail : Node
{
    readonly List<Vector2> places = [];

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    public float Thickness { get; init; } = 40;

    public float Seconds { get; init; } = 0.3f;

    int MostPlaces => (int)(Seconds * Stage.StepsPerSecond);

    /// <summary>
    /// Otherwise a node that wakes elsewhere would draw a streak from its old place.
    /// </summary>
    protected override void OnAwakeChanged() => places.Clear();

    protected override void Tick()
    {
        // Compares with the oldest place, so a node at rest is redrawn until its streak has shrunk
        // away.
        if (places.Count > 0 && places[0] != WorldPosition)
            Invalidate();
        if (places.Count >= MostPlaces)
            places.RemoveAt(0);
        places.Add(WorldPosition);
    }

    protected override void Draw(Painter painter)
    {
        for (var i = 1; i < places.Count; i++)
        {
            var (from, to) = (ToLocal(places[i - 1]), ToLocal(places[i]));
            // With 10 places of 10, the newest segment gets 1 and the oldest 1 - 8 / 10 = 0.2.
            var freshness = 1 - (float)(places.Count - 1 - i) / MostPlaces;
            var paint = painter.Solid(Color.Lerp(EndColor, StartColor, freshness));
            (paint.StrokeWidth, paint.StrokeCap) = (Thickness * freshness, SKStrokeCap.Round);
            if (from != to)
                painter.Canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, paint);
        }
    }
}
