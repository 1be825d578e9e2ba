using Dorvalo.Game.Match.Board.Ladders;

namespace Dorvalo.Game.Match.Board;

public sealed partial class Teleporter
{
    /// <summary>World units from one rung to the next.</summary>
    public const float OFFSET = 0.54f;

    const float ClimbGrowth = 0.1f;
    const int ClimbLift = 5;
    const float PitchPerRung = 0.1f;
    const float StepSoundsSeconds = 0.4f;

    /// <summary>The bottom, a middle and the top rung.</summary>
    public IReadOnlyList<Func<Step>> ladderStep = [];

    /// <summary>The rungs, from 1 at the bottom.</summary>
    public readonly Dictionary<int, Step> stepLadders = [];
    public Node? LadderEffect;

    /// <summary>
    /// Where a ladder that rests apart from the snakes climbs, among them: it is raised over those of the next few
    /// keys while a piece goes up.
    /// </summary>
    public Node? climbingPlace;

    /// <summary>Builds a ladder from its foot at <paramref name="start"/> to its top at <paramref name="end"/>.</summary>
    public void InitLadder(Vector2 start, Vector2 end, int layerOrder)
    {
        if (type != TeleportType.Ladder)
            return;

        var middle = (int)(Vector2.Distance(start, end) / Stage.WorldUnit / (2 * OFFSET)) + 1;
        Log.Info($"steps >>>>{middle}");
        var top = 2 * middle - 1;
        for (var number = 1; number <= top; number++)
        {
            var step = Node.Spawn(ladderStep[number == top ? 2 : Math.Min(number - 1, 1)]());
            step.num = number;
            step.Node.Y = (number - middle) * OFFSET * Stage.WorldUnit;
            stepLadders[number] = step;
        }

        SetLaddreStepsDefault(false, layerOrder);
        Node.Rotation = AngleOf(end - start) - 90;
        Node.WorldPosition = (start + end) / 2;
    }

    public IEnumerable<Wait> UpLadder(float moveTime)
    {
        // The climb is the ladder's own routine: a caller that is cut short must not leave it lit and enlarged.
        yield return Wait.For(StartRoutine(Climb(moveTime)));
    }

    /// <param name="opc">Has no effect.</param>
    public IEnumerable<Wait> HighlightLadderSteps(float wTime, float opc)
    {
        for (var i = 1; i <= stepLadders.Count; i++)
        {
            Light(i, true);
            PlayStep(i);
            Light(i - 1, true);
            if (i + 1 < stepLadders.Count)
                Light(i + 1, true);
            yield return Wait.Seconds(wTime);
            Light(i - 1, false);
        }
    }

    public void SetLaddreStepsDefault(bool isOn, int sortingOrder)
    {
        Node.Order = sortingOrder;
        foreach (var step in stepLadders.Values)
            (step.highlight.Active, step.Node.Order) = (isOn, sortingOrder);
    }

    public IEnumerable<Wait> PlayStepSounds()
    {
        var count = 2 * ladderStep.Count;
        for (var i = 0; i < count; i++)
        {
            PlayStep(i);
            yield return Wait.Seconds(StepSoundsSeconds / count);
        }
    }

    static void PlayStep(int rung)
    {
        if (AudioManager.Instance is not { } audio)
            return;

        audio.ladderStep.Pitch = 1 + PitchPerRung * rung;
        audio.playAudio(audio.ladderStep, fade: false);
    }

    IEnumerable<Wait> Climb(float moveTime)
    {
        var order = stepLadders[1].Node.Order;
        var home = Node.Parent;
        MoveAmong(climbingPlace, order);
        LadderEffect?.Hidden().Scaled(stepLadders.Count / 2f);
        Node.Scale += new Vector2(ClimbGrowth);
        SetLaddreStepsDefault(false, order + ClimbLift);

        yield return Wait.For(HighlightLadderSteps(moveTime / stepLadders.Count, 0.1f));

        SetLaddreStepsDefault(false, order);
        Node.Scale -= new Vector2(ClimbGrowth);
        MoveAmong(home, order);
        LadderEffect?.Active = true;
    }

    /// <summary>Puts the ladder where it would be among the others had it been spawned there, by key.</summary>
    void MoveAmong(Node? place, int order)
    {
        if (place == null || place == Node.Parent)
            return;

        var before = place.Children.Count(sibling => sibling.Order < order);
        place.Add(Node);
        place.MoveChild(Node, before);
    }

    void Light(int rung, bool on) => stepLadders.GetValueOrDefault(rung)?.highlight.Active = on;
}
