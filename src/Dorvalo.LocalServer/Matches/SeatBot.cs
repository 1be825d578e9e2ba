using Dorvalo.GameLogic;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.LocalServer.Matches;

/// <summary>
/// The hands of a bot in a room. It acts through the room, as a person does, and more briskly than the offline bots:
/// up to three of them play between two of a person's turns.
/// </summary>
sealed class SeatBot(Rules logic, int seat, Random random, Action roll, Action<int> play)
    : BotConnector(
        new SimpleSamartBot
        {
            gameLogic = logic,
            myRole = seat,
            rnd = random,
        }
    )
{
    // The room's section for which the pause was drawn, and the room time at which the pause ends.
    int section = -1;
    int due;

    /// <summary>Called on every tick of the bot's turn.</summary>
    public void Think()
    {
        if (!gameLogic.isCurrentRoleHaveAction())
            return;

        var mustRoll = gameLogic.state == Rules.State.WToRoll;
        if (section != gameLogic.section_id)
        {
            section = gameLogic.section_id;
            // After a roll, the dice tumble for a second before they can be read.
            due = gameLogic.GetTime() + (mustRoll ? random.Next(600, 1300) : random.Next(1400, 2100));
        }
        if (gameLogic.GetTime() < due)
            return;

        if (mustRoll)
            role();
        else
            ((SimpleSamartBot)bot).select();
    }

    public override void role() => roll();

    public override void move(int idx) => play(idx);
}
