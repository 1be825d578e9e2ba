namespace Dorvalo.Game.Match.Dice;

using Dorvalo.GameLogic;

/// <summary>Shows one die: its spin, the face that it settles on and its colour. The rules decide the values.</summary>
public class GenericDie : Behaviour
{
    const float LongestSpin = 10;
    const float SettleSeconds = 0.1f;
    const float ScaleSeconds = 0.2f;
    const float HopsPerSecond = 3.3f;

    /// <summary>In sides of the die.</summary>
    const float HopHeight = 0.3f;

    protected static readonly Color red = ColorSetter.CodeToColor("ff3f50");
    protected static readonly Color red1 = ColorSetter.CodeToColor("fe3d3b");
    protected static readonly Color red2 = ColorSetter.CodeToColor("e6415d");
    protected static readonly Color green = ColorSetter.CodeToColor("1CFF25");
    protected static readonly Color green1 = ColorSetter.CodeToColor("8dff51");
    protected static readonly Color green2 = ColorSetter.CodeToColor("3cd474");
    protected static readonly Color blue = ColorSetter.CodeToColor("68f7ff");
    protected static readonly Color blue1 = ColorSetter.CodeToColor("51e7ff");
    protected static readonly Color blue2 = ColorSetter.CodeToColor("4980ff");
    protected static readonly Color yellow = ColorSetter.CodeToColor("FFAF09");
    protected static readonly Color yellow1 = ColorSetter.CodeToColor("FF9F39");
    protected static readonly Color yellow2 = ColorSetter.CodeToColor("FF8300");

    static readonly (Color Body, Color Label)[] seatColors =
    [
        (red, red2),
        (green, green2),
        (blue, blue2),
        (yellow1, yellow1),
    ];

    public required DieModel diceModel;
    public int diceValue = 1;

    /// <summary>The number of a custom die. Its parent, the plate, is what is shown and hidden.</summary>
    public required TextWidget strangeNumTxt;
    public bool hasStrangeNums;

    /// <summary>From the start of a stop until the die has settled.</summary>
    public bool rolling;

    /// <summary>Which die of the engine a touch plays.</summary>
    public int diceIndex;
    public int speed = 3;
    public readonly IReadOnlyList<Quaternion> rot = DieModel.FaceRotations;

    /// <summary>Degrees a second about x, y and z, before <see cref="speed"/>.</summary>
    public Vector3 randomRotation = new(150, 300, 60);

    /// <summary>Null for the dice on the opponents' cards.</summary>
    public GameLogic.Dice? target;
    public int ownerPlayerId;

    Routine? scaler;
    Routine? unValueRollinganimation;

    public virtual void setValueWithouAnimation(int val)
    {
        diceValue = Math.Clamp(val is > 0 and <= GameLogic.DieFaces ? val : diceValue, 1, GameLogic.DieFaces);
        unValueRollinganimation?.Stop();
        (diceModel.Orientation, diceModel.Y) = (getRot(diceValue - 1), 0);
        rolling = false;
    }

    public virtual void StopRotating(int val, GameLogic.Dice.State pstate, float waitTime, Action? onEnd)
    {
        Log.Info("generic.StopRottating");
        Log.Info($">>>>>>>>>Die number>>>>>>>{val}");
        diceValue = val;
        StartCoroutineSafe(SetRotation(val, waitTime, onEnd));
    }

    public virtual void StartRolling()
    {
        unValueRollinganimation?.Stop();
        unValueRollinganimation = StartCoroutineSafe(RollingAnimation(LongestSpin));
        AudioManager.PlayDieRoll();
    }

    public virtual void SetDiceColor(int teamIndex)
    {
        if (GameLogic.IsSeat(teamIndex))
            (diceModel.Color, strangeNumTxt.Color) = seatColors[teamIndex];
    }

    /// <param name="k">The match's own range of values, or null for pips.</param>
    public void setHasStrangeNums(int[]? k) => diceModel.HasPlates = hasStrangeNums = k != null;

    public void SetStrangeNum(int val)
    {
        strangeNumTxt.Parent!.Active = true;
        strangeNumTxt.Text = $"{val}";
    }

    public void ScaleDice(float coeff)
    {
        if (Node.Scale.X == coeff)
            return;

        scaler?.Stop();
        scaler = StartCoroutineSafe(
            Utils.DoOverTime(
                ScaleSeconds,
                fraction => Node.Scale = Vector2.Lerp(Node.Scale, new(coeff), fraction),
                () => Node.Scale = new(coeff)
            )
        );
    }

    /// <param name="val">A face's index, from 0.</param>
    public Quaternion getRot(int val) => rot[Math.Clamp(val, 0, rot.Count - 1)];

    public Routine? StartCoroutineSafe(IEnumerable<Wait> routine) => IsRunning ? StartRoutine(routine) : null;

    protected override void OnStart() => diceModel.HasPlates = hasStrangeNums;

    /// <summary>A die that is hidden in mid-air must not come back askew, or deaf to touches.</summary>
    protected override void OnDisable() =>
        (diceModel.Orientation, diceModel.Y, rolling) = (getRot(diceValue - 1), 0, false);

    IEnumerable<Wait> RollingAnimation(float time)
    {
        if (hasStrangeNums)
            strangeNumTxt.Parent!.Active = false;

        // Two dice that hop in step look tied together.
        var pace = HopsPerSecond * Chance.Between(0.85f, 1.15f);
        for (var start = Frame.Count; Frame.Since(start) < time; )
        {
            var step = DieModel.Euler(randomRotation * Frame.Delta * speed);
            diceModel.Orientation = Quaternion.Normalize(diceModel.Orientation * step);
            diceModel.Y = HopHeight * diceModel.Height * Ease.Arc(Frame.Since(start) * pace % 1);
            yield return Wait.EndOfFrame;
        }
    }

    IEnumerable<Wait> SetRotation(int val, float waitTime, Action? onEnd)
    {
        (rolling, diceValue) = (true, val);
        yield return Wait.Seconds(waitTime);
        unValueRollinganimation?.Stop();
        yield return Wait.For(RollingToValueAnimation(SettleSeconds, val));
        AudioManager.StopDieRoll();
        AudioManager.PlayDieDrop();
        Land();
        onEnd?.Invoke();
        rolling = false;
    }

    IEnumerable<Wait> RollingToValueAnimation(float time, int val)
    {
        diceValue = val;
        var goal = getRot(val - 1);
        for (var elapsed = 0f; elapsed < time; )
        {
            elapsed += Frame.Delta;
            var fraction = MathF.Min(1, elapsed / time);
            diceModel.Orientation = Quaternion.Lerp(diceModel.Orientation, goal, fraction);
            diceModel.Y *= 1 - fraction;
            yield return Wait.EndOfFrame;
        }

        AudioManager.StopDieRoll();
        yield return Wait.NextFrame;
        if (hasStrangeNums)
            SetStrangeNum(diceValue);
    }

    /// <summary>The die gives a little and rocks to rest.</summary>
    void Land() =>
        diceModel
            .Animate(
                0.42f,
                t =>
                {
                    var swing = float.SinPi(3 * t) * (1 - t) * (1 - t);
                    diceModel.Scale = new(1 + 0.16f * swing, 1 - 0.18f * swing);
                    diceModel.Rotation = 9 * swing;
                }
            )
            .Eased(Ease.Linear);
}
