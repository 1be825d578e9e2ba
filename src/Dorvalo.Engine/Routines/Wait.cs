namespace Dorvalo.Engine.Routines;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, double due = 0, object? subject = null) => (Kind, Due, Subject) = (kind, due, subject);

    public static Wait NextFrame => new(WaitKind.GameTime);

    /// <summary>After the drawing of the current frame or, from there, of the next.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    /// <summary>Seconds on the clock that <see cref="Kind"/> names.</summary>
    internal double Due { get; }

    internal object? Subject { get; }

    /// <summary>Game time.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, Frame.Time + seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, Clock.Seconds + seconds);

    /// <summary>Runs another routine to its end as a step of this one. Null takes no time.</summary>
    public static Wait For(IEnumerable<Wait>? steps) => new(WaitKind.Nested, subject: steps ?? []);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Tested once a frame, from the next one on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);
}

enum WaitKind
{
    GameTime,
    RealTime,
    EndOfFrame,
    Condition,
    Nested,
}
