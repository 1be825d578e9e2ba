namespace Dorvalo.Game.Match.Board.Snakes;

/// <summary>The curve of a resting snake. The head is at the origin and the tail's tip on the x axis; y is down.</summary>
public sealed class SnakeSpine
{
    const float Spacing = 4;
    const float WidestSwing = 58;
    const float Girth = 21;
    const float TipGirth = 1.5f;

    /// <param name="length">From head to tail as the crow flies.</param>
    /// <param name="side">1 or -1: the side to which the neck bends.</param>
    public SnakeSpine(float length, float bend, int side)
    {
        var bends = MathF.Max(2, MathF.Round(length / bend));
        var swing = side * MathF.Min(WidestSwing, 0.46f * length / bends);

        // Evenly spaced along the curve, so that markings keep their distance in the bends.
        List<Vector2> places = [Vector2.Zero];
        for (var x = 0f; x <= length; x += 0.25f)
        {
            var along = x / MathF.Max(1, length);
            var place = new Vector2(x, swing * (1 - 0.35f * along * along) * Wave(along * bends));
            if (Vector2.Distance(place, places[^1]) >= Spacing)
                places.Add(place);
        }

        places.Add(new(MathF.Max(length, places[^1].X + 1), 0));
        Joints = [.. places.Select((place, i) => new Joint(place, HeadingAt(i), RadiusAt(i / (places.Count - 1f))))];

        Vector2 HeadingAt(int i) =>
            Vector2.Normalize(places[Math.Min(i + 2, places.Count - 1)] - places[Math.Max(i - 2, 0)]);
    }

    public Joint[] Joints { get; }

    /// <param name="fraction">0 at the head, 1 at the tail.</param>
    public Joint At(float fraction) => Joints[(int)(Math.Clamp(fraction, 0, 1) * (Joints.Length - 1))];

    /// <summary>A sine with fuller crests, which a thick body can follow without a kink.</summary>
    static float Wave(float halfTurns) => 1.05f * float.SinPi(halfTurns) + 0.05f * float.SinPi(3 * halfTurns);

    static float RadiusAt(float fraction)
    {
        var neck = 0.8f + 0.2f * Ease.InOutSine(MathF.Min(1, fraction / 0.25f));
        var tail = 1 - MathF.Pow(MathF.Max(0, fraction - 0.4f) / 0.6f, 2.1f);
        return TipGirth + (Girth - TipGirth) * neck * tail;
    }

    /// <param name="Heading">A unit vector towards the tail.</param>
    public readonly record struct Joint(Vector2 Place, Vector2 Heading, float Radius)
    {
        /// <param name="across">From -1 on one flank to 1 on the other.</param>
        public Vector2 Flank(float across) => Place + new Vector2(-Heading.Y, Heading.X) * Radius * across;
    }
}
