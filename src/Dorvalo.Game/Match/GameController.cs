using Dorvalo.Game.Match.Terminals;
using Dorvalo.GameMessage;

namespace Dorvalo.Game.Match;

using Dorvalo.GameLogic;

/// <summary>The root of the game scene: it shows what the rules engine reports, and turns taps into the terminal's actions.</summary>
public sealed partial class GameController : Behaviour
{
    public AbstractGameTerminal? terminal;

    /// <summary>Null until the terminal has built it, which the tutorial puts off for a few taps.</summary>
    public GameLogic? gameLogic;

    /// <summary>The turn whose start was shown last.</summary>
    public int boardGameTunId;

    /// <summary>Whether stickers and ready-made phrases can be used in this match.</summary>
    public bool chatAvailabe;

    public readonly List<TriggerDebuge> dlist = [];

    static GameController? _instance;

    /// <summary>Null outside the game scene.</summary>
    public static GameController? Instance =>
        _instance is { IsDestroyed: false } ? _instance : _instance = Stage.Find<GameController>();

    public static void goToMenu() => Scenes.Load(SceneNames.Menu);

    public void addDebugTrigger(string text) => dlist.Add(new(gameLogic?.GetTime() ?? 0, text));

    public void RollDie() => terminal?.RollTheDie();

    public void OnDieSelect(int die_idx) => terminal?.MovePiece(die_idx);

    public void SetTouchPlace(bool on) { }

    public void SendMyChat(string chatst, ReserveChatMsg.Type msgType) => terminal?.sendReserveMsg(msgType, chatst);

    public void getReserveMsg(ReserveChatMsg jp) { }

    public void onEndGame(GameLogic.EndGameData data) { }

    /// <param name="time">Room time.</param>
    public readonly record struct TriggerDebuge(long time, string text);
}
