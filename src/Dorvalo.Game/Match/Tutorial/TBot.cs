/*
 * Answers turn changes through the tutorial overlay, whose routines delay the bot's roll and move.
 */
namespace Dorvalo.Game.Match.Tutorial;

using Dorvalo.GameLogic;

/// <summary>The tutorial's opponent. It waits with its first turn until it has been introduced.</summary>
public class TBot : BotInterface
{
    const float FirstMoveDelay = 1.2f;

    public Behaviour? tims;

    public override void changeTurn(GameLogic.ChangeTurnEvent e)
    {
        if (TutorialManager.Instance is not { } overlay)
            return;

        if (!overlay.selectOnce)
            overlay.OppIntroduce();
        // Before turn 2 nothing is scheduled here; botFirstAction plays the opening move instead.
        if (e.currentRole != myRole || gameLogic.turn_id < 2)
            return;

        var untilRoll = Chance.Between(500, 3000);
        // Counted from now, not from the roll: 1000 and a further 2500 give a roll after 1 s and a
        // move after 3.5 s.
        var untilMove = untilRoll + Chance.Between(2000, 3000);
        overlay.StartRoutine(Utils.DoDelayed(untilRoll / 1000f, inpuHandler.role));
        overlay.StartRoutine(Utils.DoDelayed(untilMove / 1000f, () => inpuHandler.move(0)));
    }

    public IEnumerable<Wait> botFirstAction()
    {
        inpuHandler.role();
        yield return Wait.Seconds(FirstMoveDelay);
        inpuHandler.move(0);
    }
}
