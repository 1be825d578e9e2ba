using System.Runtime.InteropServices;

namespace Dorvalo.Engine.Animation;

/// <summary>Throws sprites from anywhere in its rectangle. They fly on where they are when the emitter moves.</summary>
public sealed class Particles : Visual
{
    readonly List<Particle> flying = [];
    float emitted;
    float age;

    public required IReadOnlyList<Sprite> Sprites { get; init; }

    /// <summary>Each particle is tinted with one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds; infinity never stops.</summary>
    public float Duration { get; init; } = 1;

    public bool PlaysOnWake { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (0.6f, 1);

    /// <summary>Canvas units a second.</summary>
    public (float Min, float Max) Speed { get; init; } = (100, 300);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    public (float Min, float Max) Diameter { get; init; } = (20, 36);

    /// <summary>The fastest turn either way, in degrees a second.</summary>
    public float Spin { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses a second.</summary>
    public float Drag { get; init; }

    /// <summary>Particles tumble like paper.</summary>
    public bool Flutters { get; init; }

    /// <summary>The size over a particle's life.</summary>
    public Curve Growth { get; init; } = new((0, 0.3f), (0.15f, 1));

    /// <summary>The opacity over a particle's life.</summary>
    public Curve Fade { get; init; } = new((0.6f, 1), (1, 0));

    public bool IsEmitting { get; private set; }

    public int Count => flying.Count;

    public void Play()
    {
        (IsEmitting, age, emitted) = (true, 0, 0);
        flying.EnsureCapacity(Burst + (int)(Rate * Lifetime.Max) + 1);
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Throws no more; those in the air finish their flight.</summary>
    public void Stop() => IsEmitting = false;

    protected override void OnAwakeChanged()
    {
        if (IsAwake && PlaysOnWake)
            Play();
        if (IsAwake)
            return;

        Stop();
        flying.Clear();
    }

    protected override void Tick()
    {
        age += Frame.Delta;
        IsEmitting &= age <= Duration;
        for (; IsEmitting && emitted < age * Rate; emitted++)
            Emit();
        if (flying.Count == 0)
            return;

        foreach (ref var particle in CollectionsMarshal.AsSpan(flying))
        {
            particle.Velocity += (Gravity - particle.Velocity * Drag) * Frame.Delta;
            particle.Place += particle.Velocity * Frame.Delta;
            particle.Life += Frame.Delta / particle.Lifetime;
        }

        flying.RemoveAll(static particle => particle.Life >= 1);
        Invalidate();
    }

    protected override void DrawContent(Painter painter)
    {
        // All are painted at the largest size and scaled down, so each sprite is turned into pixels once.
        var box = Shapes.Around(0, 0, Diameter.Max, Diameter.Max);
        foreach (var particle in flying)
        {
            var place = particle.Place - Position;
            var scale = particle.Diameter / Diameter.Max * Growth.Evaluate(particle.Life);
            var turn = particle.Turn + particle.Spin * particle.Life * particle.Lifetime;
            painter.Canvas.Save();
            painter.Canvas.Translate(place.X, -place.Y);
            painter.Canvas.RotateDegrees(turn);
            painter.Canvas.Scale(scale, Flutters ? scale * MathF.Cos(turn / 23) : scale);
            painter.Draw(
                particle.Sprite,
                particle.Sprite.Fit(box),
                (particle.Color * Color).WithAlpha(Alpha * Fade.Evaluate(particle.Life))
            );
            painter.Canvas.Restore();
        }
    }

    static float Within((float Min, float Max) range) => Chance.Between(range.Min, range.Max);

    void Emit()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Within(Direction)));
        flying.Add(
            new Particle
            {
                Sprite = Chance.Pick(Sprites),
                Color = Chance.Pick(Colors),
                Place = Position + (new Vector2(Chance.Fraction(), Chance.Fraction()) - Pivot) * Extent,
                Velocity = new Vector2(cos, sin) * Within(Speed),
                Lifetime = Within(Lifetime),
                Diameter = Within(Diameter),
                Turn = Spin == 0 ? 0 : Chance.Between(0f, 360f),
                Spin = Chance.Between(-Spin, Spin),
            }
        );
    }

    struct Particle
    {
        public Sprite Sprite;
        public Color Color;
        public Vector2 Place;
        public Vector2 Velocity;
        public float Lifetime;
        public float Diameter;
        public float Turn;
        public float Spin;

        /// <summary>From 0 at birth to 1.</summary>
        public float Life;
    }
}
