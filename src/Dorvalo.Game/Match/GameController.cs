/*
 * Ties the scene to the match's terminal and drives both frame by frame. OnStart hands the
 * controller and the board to the terminal and lets it initialise; from the first frame on which
 * the terminal has an engine, OnUpdate runs that engine, refreshes the turn timer and advances the
 * effect queue. Engine reports come back through the handler methods, and chat passes through here
 * both ways.
 */
using Dorvalo.Game.Match.Board;
using Dorvalo.Game.Match.Controls;
using Dorvalo.Game.Match.Terminals;
using Dorvalo.GameMessage;
using Qel.BrenwickGameCenter;

namespace Dorvalo.Game.Match;

using Dorvalo.GameLogic;

/// <summary>The root of the game scene: it shows what the rules engine reports, and turns taps into the terminal's actions.</summary>
public sealed partial class GameController : Behaviour, IGameViewHandler
{
    public required BoardManager boardManager;
    public required GameSceneManager gameSceneManager;
    public bool gameStarted;
    public DateTime gameStartTime;
    public AbstractGameTerminal? terminal;

    /// <summary>Null until the terminal has built it, which the tutorial puts off for a few taps.</summary>
    public GameLogic? gameLogic;

    /// <summary>Whether stickers and ready-made phrases can be used in this match.</summary>
    public bool chatAvailabe;

    public readonly List<TriggerDebuge> dlist = [];

    /// <summary>
    /// Set in OnCreate, so Instance has to search the stage only when this is empty or holds a
    /// destroyed controller.
    /// </summary>
    static GameController? _instance;

    /// <summary>Null outside the game scene.</summary>
    public static GameController? Instance =>
        _instance is { IsDestroyed: false } ? _instance : _instance = Stage.Find<GameController>();

    /// <summary>
    /// For code that runs only once there is an engine. Anything that may be called earlier must
    /// test gameLogic itself, as IsOwnTurn does.
    /// </summary>
    GameLogic Logic => gameLogic ?? throw new InvalidOperationException("The match has no engine yet.");

    /// <summary>
    /// NoSeat while the engine has no player of our own, but without an engine this throws.
    /// </summary>
    int OwnSeat => Logic.myPlayer?.role ?? GameLogic.NoSeat;

    bool IsOwnTurn => gameLogic != null && gameLogic.currentRole == OwnSeat;

    public static void goToMenu() => Scenes.Load(SceneNames.Menu);

    /// <summary>
    /// Needs the engine in place, because OwnSeat reads it; create_logic assigns it before calling
    /// this.
    /// </summary>
    public void startGame(Entity.Match strtMsg)
    {
        // Chat is recalculated only when the match allows stickers and a catalog is there.
        // Otherwise the flag keeps its value, and the button follows it either way.
        if (strtMsg.chatStickerAvailabe && CatalogManager.GetCatalog() is { } catalog)
            chatAvailabe = catalog.GetChatPackIds().Count > 0;
        gameSceneManager.chatBtn.Active = chatAvailabe;
        boardManager.SetMyPlayerDieColor(OwnSeat);
        if (IsOwnTurn)
            Log.Info("Dice Have To Scale Up");
    }

    public void changeWarnning(int role)
    {
        // The seat must already have its card, since the indexer throws for a missing one.
        // PutOnBoard therefore adds the participant before it reports warnings or a kick.
        if (Logic.PlayerAt(role) is { } player)
            boardManager.playersInfo[role].UpdateWarnings(player.remain_warnings);
    }

    public void onKickPlayer(GameLogic.Player role)
    {
        // Started directly rather than queued, so a player's removal does not wait for moves still
        // being shown.
        StartRoutine(boardManager.KikPlayer(role));
        boardManager.playersInfo[role.role].ForbidPlayer(true);
    }

    public void onLeavePlayer(GameLogic.Player player) => onKickPlayer(player);

    public void setTextChatAvailable(bool available) => gameSceneManager.isFriendly = available;

    public void setReserveChatAvailable(bool available) => chatAvailabe = available;

    public void SendMyChat(string chatst, ReserveChatMsg.Type msgType)
    {
        terminal?.sendReserveMsg(msgType, chatst);
        if (!gameSceneManager.isFriendly)
            gameSceneManager.ChatTouch();
    }

    public void getReserveMsg(ReserveChatMsg jp)
    {
        if (!chatAvailabe)
            return;

        Log.Info($"getReserveMsg {jp.role}:{jp.userId} >> {jp.msgCodeOrText}");

        // The player's own words were shown as they were sent.
        if (jp.userId != WoxAuthentication.cachedUserId)
            boardManager.ShowOppChat(jp.role, jp.msgCodeOrText ?? "", jp.type, GameSceneManager.BubbleSeconds);
    }

    /// <summary>
    /// Without an engine there is no room time, and the entry is stamped 0.
    /// </summary>
    public void addDebugTrigger(string text) => dlist.Add(new(gameLogic?.GetTime() ?? 0, text));

    protected override void OnCreate()
    {
        AudioManager.StopMenuMusic();
        _instance = this;
        Device.KeepAwake = true;
    }

    protected override void OnStart()
    {
        Settings.SetInt("CurrentGem", (int)(UserDataManager.getMyUserData()?.gem ?? 0));
        // Hidden until startGame knows whether chat can be used.
        gameSceneManager.chatBtn.Active = false;
        terminal = AbstractGameTerminal.terminal;
        if (terminal == null)
        {
            Log.Info("AbstractGameTerminal.terminal is null");
            // With no terminal the scene stays idle, as OnUpdate returns early as well.
            return;
        }

        (terminal.controler, terminal.boardManager) = (this, boardManager);
        // Init comes after the assignment above because the terminal's Controller and Board throw
        // until they are filled. Only a bad start record is turned into a dialog; other exceptions
        // pass through.
        try
        {
            terminal.Init();
        }
        catch (InvalidDataException e)
        {
            // Without a sound start record there is no board to show: the player goes back instead of facing an empty one.
            Log.Warning($"The match cannot be shown: {e.Message}");
            Dialog.OpenDefault(Localize.Get("Something went wrong"), closeAction: goToMenu);
        }
    }

    protected override void OnUpdate()
    {
        if (terminal?.gameLogic == null)
            return;

        // Taken afresh each frame, because create_logic can put a new engine in place of one whose
        // game has ended.
        gameLogic = terminal.gameLogic;
        // The engine goes first, so effects it queues in this update can start in the same frame.
        terminal.update();
        UpadateTimer();
        AdvanceQueue();
    }

    protected override void OnDestroy()
    {
        // These sounds are stopped explicitly, so that they do not play on after the scene is
        // gone.
        AudioManager.StopEnvSFX((int)boardManager.mapSkinType);
        AudioManager.StopTimer();
        AudioManager.StopDieRoll();
    }

    void UpadateTimer()
    {
        // A seat without a card has no timer to draw. The last argument is true only while the
        // engine waits for a roll or a move.
        if (boardManager.playersInfo.TryGetValue(Logic.currentRole, out var card))
            card.UpdateTimer(
                Logic.getTurnTime(),
                Logic.maxTurnTime,
                Logic.state is GameLogic.State.WToRoll or GameLogic.State.WToMove
            );
    }

    /// <param name="time">Room time.</param>
    public readonly record struct TriggerDebuge(long time, string text);
}
