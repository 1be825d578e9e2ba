/*
 * Turns the callbacks an engine makes into short text lines, so that a test can compare a course
 * of play with plain strings. Each override appends one line to the same list, in the order of the
 * calls, and Take hands over what has gathered and starts afresh.
 */
namespace Dorvalo.Shared.Tests.Support;

/// <summary>Writes down what an engine reports, one short line a call.</summary>
public sealed class Recorder : GameViewHandlerSimple
{
    readonly List<string> lines = [];

    /// <summary>The lines since the last call.</summary>
    public List<string> Take()
    {
        // Copied before the clear, because the recorder keeps using its one list and would empty
        // it under the caller.
        List<string> taken = [.. lines];
        lines.Clear();
        return taken;
    }

    public override void changeTurn(Logic.ChangeTurnEvent e) =>
        lines.Add($"turn {e.currentTurnId} of seat {e.currentRole} at {e.time}");

    public override void animateDiceToValue(int teamIndex, Logic.DiceResult res) =>
        lines.Add($"rolled {string.Join(' ', res.die_numbers)}");

    public override void animateMoves(int teamIndex, int dieIndex, List<Logic.Event>? keyTargetCells) =>
        lines.Add($"played die {dieIndex}");

    public override void changeWarnning(int role) => lines.Add($"warned {role}");

    public override void onKickPlayer(Logic.Player role) => lines.Add($"kicked {role.role}");

    public override void onEndGame(Logic.EndGameData data) => lines.Add($"won {data.winerRole}");

    public override void addDebugTrigger(string text) => lines.Add(text);

    /// <summary>
    /// The case is chosen by the runtime type of the event. A piece event without a start cell
    /// leaves the place before "&gt;" blank, so entering cell 5 ends in "&gt;5"; an event of a type
    /// with no case gives its bare class name.
    /// </summary>
    public override void addSingleAnimation(Logic.Event mevent) =>
        lines.Add(
            mevent switch
            {
                Logic.Piece.Event e => $"{e.type} {e.target.player.role}: {e.startCell?.index}>{e.endCell.index}",
                Logic.Dice.Event e => $"{e.type} die {e.index}",
                Logic.Teleporter.Event e => $"{e.type} {e.teleporter.startCell.index}",
                TokenItem.Event e => $"{e.type} token {e.token.id} on {e.inCell.index}",
                Logic.ChangeDiceEvent e => $"seat {e.playerIndex} rolls {e.numberOfdie}",
                _ => mevent.GetType().Name,
            }
        );
}
