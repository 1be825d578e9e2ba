using Dorvalo.Game.Match;
using Dorvalo.Game.Match.Dice;
using Dorvalo.Game.Menu.Shell;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Playing;

/// <summary>
/// What a player reads off the screen before acting: shared by the tests, the benchmarks and the program that plays by
/// itself, so that all of them wait for the same moments.
/// </summary>
public static class Sight
{
    /// <summary>The board has played out every move and waits for a roll.</summary>
    public static bool IsBoardAtRest =>
        GameController.Instance is { animationg: false, actions: [], gameLogic: { } logic }
        && logic.state == Rules.State.WToRoll
        && logic.getTurnTime() > 400;

    /// <summary>An own die that is standing still and asks to be rolled or played, on the player's own turn.</summary>
    public static PlayerDie? WaitingDie
    {
        get
        {
            if (GameController.Instance is not { gameLogic: { } logic } controller || logic.myPlayer is not { } me)
                return null;
            if (logic.currentRole != me.role)
                return null;

            var board = controller.boardManager;
            var mayRoll = IsBoardAtRest && logic.roledTurn < logic.turn_id;
            return (board.numberOfDie == 1 ? board.singleDie : board.die).FirstOrDefault(die =>
                !die.rolling && (mayRoll || die.target?.state == Rules.Dice.State.WToPlay)
            );
        }
    }

    /// <summary>In the menu, with no search, no loading page and no message box.</summary>
    public static bool IsInSettledMenu =>
        Scenes.Current == SceneNames.Menu
        && MenuManager.Instance is { } menu
        && menu.stack.Count > 0
        && !menu.stack.Contains(menu.MMWaiting)
        && !menu.stack.Contains(menu.MMCoopWaiting)
        && !OverlayCanvas.instance.loadingPage.Active
        && Dialog.StackCount == 0;
}
