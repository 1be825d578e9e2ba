/*
 * Shows one die of the player's own hand and keeps its animation in step with the turn.
 * GameController readies it, starts the roll and stops it with a result, and the end callback of
 * that stop leads to setReadyToPlay, which offers the die or sends it back. Touches go the other
 * way, from OnTouched into GameController. The state and turnId fields remember what was last
 * shown, so that repeated calls don't replay an animation.
 */
namespace Dorvalo.Game.Match.Dice;

using Dorvalo.GameLogic;

/// <summary>A die of the own player: it comes forward for the turn, takes touches and stomps when it is played.</summary>
public sealed class PlayerDie : GenericDie
{
    /// <summary>
    /// StopRotating casts GameLogic.Dice.State straight to this type, so the numbers of WToPlay and
    /// UnPlayable have to agree in both enums.
    /// </summary>
    public enum State
    {
        InBase = 0,
        WToRol = 1,
        WToPlay = 2,
        UnPlayable = 3,
        Played = 4,
    }

    /// <summary>
    /// Indexed by seat, so the order of the rows decides which seat gets which colours.
    /// </summary>
    static readonly (Color Mark, Color Inner, Color Outer)[] markColors =
    [
        (red, red1, red2),
        (green, green1, green2),
        (blue, blue1, blue2),
        (yellow, yellow1, yellow2),
    ];

    public required Node questionMarkObj;
    public required Visual qMarkSpr;
    public required Picture[] highlights;

    /// <summary>Knows every trigger of <see cref="DieTrigger"/>.</summary>
    public required Animator dieAnimator;
    public State state;

    /// <summary>The turn for which the die was last made ready.</summary>
    public int turnId = -1;

    public void OnTouched()
    {
        Log.Info("OnTouched");
        if (target == null)
            return;

        Log.Info($"OnTouched {target.state} {rolling} {target}");
        if (rolling)
            return;

        // Both calls go out for an accepted touch, and the controller's own checks decide which of
        // them has an effect.
        GameController.Instance?.OnDieSelect(diceIndex);
        GameController.Instance?.RollDie();
    }

    public void ReadyMyPlayerDiceToRoll(int turnId)
    {
        // A second call for turn 7 leaves a waiting die alone; a call for turn 8, or one after the
        // state has changed, plays the entrance again.
        if (state != State.WToRol || this.turnId != turnId)
            dieAnimator.Trigger(DieTrigger.NewTurn);
        (this.turnId, state) = (turnId, State.WToRol);
    }

    public IEnumerable<Wait> setWToPlay(int turnId)
    {
        ReadyMyPlayerDiceToRoll(turnId);
        yield return Wait.NextFrame;
    }

    public override void StartRolling()
    {
        state = State.WToPlay;
        dieAnimator.Trigger(DieTrigger.Rolling);
        base.StartRolling();
        questionMarkObj.Active = false;
        GameController.Instance?.SetTouchPlace(false);
    }

    public override void StopRotating(int val, GameLogic.Dice.State pstate, float waitTime, Action? onEnd)
    {
        Log.Info("StopRottating");
        // The turn may have passed to another player before the roll stops.
        if (target != null && target.logic.currentRole != ownerPlayerId)
            BackDieToBase();
        // Sets the state without a trigger. An unplayable die thus counts as out of base, and the
        // later setReadyToPlay can still send it home.
        if (pstate is GameLogic.Dice.State.WToPlay or GameLogic.Dice.State.UnPlayable)
            state = (State)pstate;

        // A roll that the clock made for the player comes without a start.
        questionMarkObj.Active = false;
        base.StopRotating(val, pstate, waitTime, onEnd);
    }

    public void setReadyToPlay(GameLogic.Dice.State state)
    {
        Log.Info($"setReadyToPlay {state}");
        if (state == GameLogic.Dice.State.UnPlayable)
        {
            BackDieToBase();
        }
        else if (state == GameLogic.Dice.State.WToPlay)
        {
            dieAnimator.Trigger(DieTrigger.Playable);
            this.state = State.WToPlay;
        }
    }

    public void BackDieToBase()
    {
        // The trigger fires only for a die that is out, so a second call animates nothing.
        if (state != State.InBase)
            dieAnimator.Trigger(DieTrigger.ToBase);
        state = State.InBase;
    }

    public IEnumerable<Wait> StompDie()
    {
        AudioManager.PlayDieSelect();
        dieAnimator.Trigger(DieTrigger.Stomp);
        // Gives control back after one frame and doesn't wait for the stomp to end.
        yield return Wait.NextFrame;
    }

    public void ReadyToRoll()
    {
        GameController.Instance?.SetTouchPlace(true);
        dieAnimator.Trigger(DieTrigger.AwaitRoll);
    }

    public void WtoSelect() => dieAnimator.Trigger(DieTrigger.AwaitChoice);

    public void ShakeStomp() => StartCoroutineSafe(Utils.Shake(Node, 0.3f, 0.1f));

    public override void SetDiceColor(int teamIndex)
    {
        base.SetDiceColor(teamIndex);
        SetQMarkColor(teamIndex);
    }

    public void SetQMarkColor(int teamIndex)
    {
        // Keeps a number that is no seat away from the table lookup below.
        if (!GameLogic.IsSeat(teamIndex))
            return;

        var (mark, inner, outer) = markColors[teamIndex];
        qMarkSpr.Color = mark;
        SethighlightColor(inner, outer);
    }

    public void SethighlightColor(Color cl1, Color cl2) => (highlights[0].Color, highlights[1].Color) = (cl1, cl2);
}
