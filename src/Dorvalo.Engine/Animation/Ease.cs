namespace Dorvalo.Engine.Animation;

/// <summary>Shapes of motion: each maps the elapsed fraction to the progress, 0 to 0 and 1 to 1.</summary>
public static class Ease
{
    const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1 - InQuad(1 - t);

    public static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t) => 1 - InCubic(1 - t);

    public static float InOutSine(float t) => (1 - float.CosPi(t)) / 2;

    public static float InBack(float t) => t >= 1 ? 1 : t * t * ((Overshoot + 1) * t - Overshoot);

    public static float OutBack(float t) => 1 - InBack(1 - t);

    public static float OutElastic(float t) => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t) * float.CosPi(t * 20 / 3);

    public static float OutBounce(float t) =>
        (t * 2.75f) switch
        {
            < 1 and var x => InQuad(x),
            < 2 and var x => InQuad(x - 1.5f) + 0.75f,
            < 2.5f and var x => InQuad(x - 2.25f) + 0.9375f,
            var x => InQuad(x - 2.625f) + 0.984375f,
        };

    /// <summary>Out and back: 0 at both ends and 1 in the middle, as in a hop.</summary>
    public static float Arc(float t) => 4 * t * (1 - t);
}
