using Dorvalo.Game.Match.Terminals;
using Dorvalo.MetaMessage;
using GameData;

namespace Dorvalo.Game.Match.Tutorial;

using Dorvalo.GameLogic;
using DorvaloAPI;

/// <summary>A newcomer's first match: one opponent, scripted dice, and no hurry.</summary>
public class GameTutorialTerminal : LocalTerminal
{
    public const int OpponentSeat = 1;

    const string OpponentId = "local_id_1";

    /// <summary>Milliseconds.</summary>
    const int EndlessTurn = 1_000_000;
    const float SelectHintDelay = 0.6f;

    /// <summary>The rolls of both seats in turn. On the tutorial's board they lead the player to a win.</summary>
    static readonly int[][] script =
    [
        [2, 6],
        [4, 6],
        [5, 3],
        [1, 5],
        [4, 3],
        [2, 3],
        [3, 3],
        [4, 6],
        [5, 6],
    ];

    public TBot? tbot;

    /// <summary>The server has been told that the tutorial is passed.</summary>
    public bool isGameEnded;

    /// <param name="jp">Ignored: the tutorial makes its own start record.</param>
    public override void createMatch(MatchResult? jp)
    {
        Log.Info("GameTerminal::createMatch ");
        UserDataManager.getUserData(OpponentId).displayName = Localize.Get("Opponent");
        base.createMatch(
            NewRecord(Entity.Match.TOTURIAL, new() { mapId = BoardMap.TutorialId }, [OpponentId], EndlessTurn)
        );
        ShowDiceAtStart(2, 1);
        Scenes.Load(SceneNames.Game);
    }

    /// <summary>Lays out the board and the player's card, for the first steps to have something to point at.</summary>
    public override void Init()
    {
        Board.GenerateTeleporters(LoadMap());
        Board.AddParticipant(new() { role = OwnSeat, userId = Users[OwnSeat] });
    }

    /// <summary>Builds the engine, which is left until the player has been shown around.</summary>
    public void StartTutorial()
    {
        StartAsMaster(() =>
        {
            tbot = new() { gameLogic = Logic, myRole = OpponentSeat };
            return [Controller, new tutorialhandler { core = Logic }, new BotConnector(tbot)];
        });

        var dice = new TRandomProvider();
        Array.ForEach(script, dice.addNextRandom);
        Logic.randomProvider = dice;
    }

    public override void RollTheDie()
    {
        Log.Info("RollTheDie");
        if (RollHere() && TutorialManager.Instance is { rolledOnce: false } overlay)
            overlay.StartRoutine(Utils.DoDelayed(SelectHintDelay, overlay.WToSelectDie));
    }

    public override void update()
    {
        base.update();
        if (gameLogic?.state == GameLogic.State.EndGame && !isGameEnded)
            EndTutorial();
    }

    public void EndTutorial()
    {
        UserDataManager.getMyUserData()?.tutorialState = 1;
        if (!isGameEnded)
            DorvaloAPI.Instance.setTutorialStep(null);
        isGameEnded = true;
    }
}
