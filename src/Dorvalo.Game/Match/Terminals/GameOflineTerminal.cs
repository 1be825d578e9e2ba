using Dorvalo.GameMessage;
using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Match.Terminals;

using Dorvalo.GameLogic;

/// <summary>A match against bots, which needs no server. It also keeps the bots' timed tasks.</summary>
public class GameOflineTerminal : LocalTerminal, AbstractTaskScheduler
{
    const int MapId = 2;

    public readonly Queue<AbstractTask> sortedTask = [];
    public readonly Random x = Chance.NewSource();

    /// <summary>The start record of a match against these bots, given by user id.</summary>
    public static MatchResult NewRecord(params IEnumerable<string> bots) =>
        NewRecord(Entity.Match.OFLINE, new() { mapId = MapId }, bots);

    public override void createMatch(MatchResult? jp)
    {
        Log.Info("GameTerminal::createMatch ");
        if (roomId != null)
            return;

        base.createMatch(jp);
        Scenes.Load(SceneNames.Game);
    }

    public override void Init()
    {
        Log.Info("ofline GameTerminal::Init ");
        createOfline();
    }

    // The result is completed before the controller hears of it.
    public void createOfline() =>
        StartAsMaster(() =>
            [
                new offlinelhandler { start_msg = Record },
                Controller,
                .. Users.Keys.Where(seat => seat != OwnSeat).Select(NewBot),
            ]
        );

    public override void RollTheDie()
    {
        Log.Info("ofline RollTheDie");
        RollHere();
    }

    /// <summary>The first bot says it back.</summary>
    public override void sendReserveMsg(ReserveChatMsg.Type t, string coreOrText) =>
        getReserveMsg(
            new ReserveChatMsg
            {
                type = t,
                msgCodeOrText = coreOrText,
                role = 1,
                userId = "llll",
            }
        );

    public virtual void schedule(AbstractTask task) => sortedTask.Enqueue(task);

    public void schauledUpdate()
    {
        if (gameLogic != null)
            sortedTask.RunFirstIfDue(gameLogic.GetTime());
    }

    public override void update()
    {
        base.update();
        schauledUpdate();
    }

    /// <summary>For development: a single-die match three cells from its end, in which every roll leads back.</summary>
    public void createStub()
    {
        const int NearTheEnd = 97;
        if (start_msg != null)
            return;

        start_msg = NewRecord("local_id_1");
        Table.gameMode = Entity.Match.GameMode.SingleDie;
        Table.dieRandomRange = [.. Enumerable.Repeat(-1, GameLogic.DieFaces)];
        ShowDiceAtStart(1, 6);
        start_msg.game_state?.current_state?.players?.ForEach(player => player.cell_idx = NearTheEnd);
    }

    BotConnector NewBot(int seat) => new(new SimpleBot { gameLogic = Logic, myRole = seat }, this);
}
