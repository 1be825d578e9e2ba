namespace Dorvalo.Game.Ui.Effects;

/// <summary>Sends a band of light across a picture, again and again.</summary>
public sealed class ShineEffect : Behaviour
{
    long startedAt;

    public required Picture Target { get; init; }

    public float Duration { get; set; } = 0.9f;

    /// <summary>Seconds from one sweep's end to the next.</summary>
    public float LoopDelay { get; set; } = 4;

    public bool IsPlaying { get; set; }

    public void Play() => (IsPlaying, startedAt) = (true, Frame.Count);

    protected override void OnUpdate() =>
        Target.Shine = IsPlaying ? MathF.Min(1, Frame.Since(startedAt) % (Duration + LoopDelay) / Duration) : 0;
}
