namespace Dorvalo.Engine.Animation;

/// <summary>A table from trigger to timeline. One plays at a time, and only while the animator runs.</summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, Timeline> timelines = [];
    readonly Dictionary<string, float> parameters = [];
    Timeline? playing;
    float cuedUpTo;
    int takes;

    /// <summary>Fired whenever the animator is switched on with nothing to play.</summary>
    public string? Initial { get; init; }

    public float Speed { get; set; } = 1;

    /// <summary>The last trigger fired.</summary>
    public string? State { get; private set; }

    /// <summary>Seconds into the current timeline.</summary>
    public float Time { get; private set; }

    public bool IsPlaying => playing != null;

    public Timeline this[string trigger]
    {
        get => timelines[trigger];
        set => timelines[trigger] = value;
    }

    /// <summary>Starts the trigger's timeline from its beginning, in place of the current one.</summary>
    public void Trigger(string trigger)
    {
        (playing, State, Time, cuedUpTo) = (timelines[trigger], trigger, 0, -1);
        takes++;
        playing.Show(0);
    }

    /// <summary>A number that the game sets and timelines read; 0 until then.</summary>
    public float GetParameter(string name) => parameters.GetValueOrDefault(name);

    public void SetParameter(string name, float value) => parameters[name] = value;

    protected override void OnEnable()
    {
        if (playing == null && Initial != null)
            Trigger(Initial);
    }

    protected override void OnDisable() => playing = null;

    protected override void OnUpdate()
    {
        if (playing is not { } timeline)
            return;

        var reached = Time + Frame.Delta * Speed;
        var ended = reached >= timeline.Length - 1e-5f;
        Time = ended ? timeline.Length : reached;
        timeline.Show(Time);
        if (!FireCues(timeline) || !ended)
            return;

        if (timeline.Loops)
            (Time, cuedUpTo) = (MathF.Max(0, reached - timeline.Length), -1);
        else if (timeline.Next != null)
            Trigger(timeline.Next);
        else
            playing = null;
    }

    /// <summary>False when a cue has fired another trigger or switched the animator off.</summary>
    bool FireCues(Timeline timeline)
    {
        var (take, from, to) = (takes, cuedUpTo, Time);
        cuedUpTo = to;
        for (var i = 0; i < timeline.Cues.Count && take == takes; i++)
            if (timeline.Cues[i] is var (time, action) && time > from && time <= to)
                Guard.Run(action);
        return take == takes && playing != null;
    }
}
