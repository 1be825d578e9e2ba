namespace Dorvalo.Engine.Animation;

/// <summary>The common tweens. Each starts from where the node is when its delay is over.</summary>
public static class Tweening
{
    extension(Node node)
    {
        /// <summary>Reports the progress from 0 to 1, for as long as the node lives.</summary>
        public Tween Animate(float duration, Action<float> apply) => new(node, duration, () => apply);

        public Tween MoveTo(Vector2 position, float duration) =>
            node.Towards(() => node.Position, duration, (from, t) => node.Position = Vector2.Lerp(from, position, t));

        public Tween MoveToWorld(Vector2 point, float duration) =>
            node.Towards(
                () => node.WorldPosition,
                duration,
                (from, t) => node.WorldPosition = Vector2.Lerp(from, point, t)
            );

        public Tween ScaleTo(float scale, float duration) =>
            node.Towards(() => node.Scale, duration, (from, t) => node.Scale = Vector2.Lerp(from, new(scale), t));

        /// <summary>Fades the node with all below it.</summary>
        public Tween FadeTo(float opacity, float duration) =>
            node.Towards(() => node.Opacity, duration, (from, t) => node.Opacity = float.Lerp(from, opacity, t));

        /// <param name="vibrato">Swings a second.</param>
        /// <param name="elasticity">How far, from 0 to 1, it swings to the other side.</param>
        public Tween PunchRotation(float degrees, float duration, int vibrato = 10, float elasticity = 1) =>
            node.Towards(
                    () => node.Rotation,
                    duration,
                    (rest, t) => node.Rotation = rest + degrees * Swing(t, vibrato * duration, elasticity)
                )
                .Eased(Ease.Linear);

        public Tween PunchScale(float amount, float duration, int vibrato = 10, float elasticity = 1) =>
            node.Towards(
                    () => node.Scale,
                    duration,
                    (rest, t) => node.Scale = rest + new Vector2(amount * Swing(t, vibrato * duration, elasticity))
                )
                .Eased(Ease.Linear);

        /// <summary>Rattles the node by up to <paramref name="reach"/> along each axis, dying down to where it was.</summary>
        public Tween Shake(Vector2 reach, float duration, int vibrato = 10) =>
            node.Towards(
                    () => node.Position,
                    duration,
                    (rest, t) =>
                        node.Position =
                            rest
                            + reach
                                * new Vector2(Swing(t, vibrato * duration, 1), Swing(t, 1.4f * vibrato * duration, 1))
                )
                .Eased(Ease.Linear);

        public void StopTweens() => Tween.StopAll(node);

        Tween Towards<T>(Func<T> read, float duration, Action<T, float> apply) =>
            new(
                node,
                duration,
                () =>
                {
                    var start = read();
                    return t => apply(start, t);
                }
            );
    }

    public static Tween TintTo(this Visual visual, Color color, float duration) =>
        visual.Towards(() => visual.Color, duration, (from, t) => visual.Color = Color.Lerp(from, color, t));

    static float Swing(float t, float swings, float elasticity)
    {
        var wave = float.SinPi(t * MathF.Max(2, swings)) * (1 - t);
        return wave < 0 ? wave * elasticity : wave;
    }
}
