/*
 * Keeps who sits on three seats and starts an offline match from that. The setters go through
 * Choose, which stores the type, repaints the seats and checks whether a match can start.
 * startOfflineGame turns the choices into participants with roles, and GoToOfflineGame creates the
 * terminal and the match from them. Callers count seats from 1, the arrays from 0.
 */
using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Startup;
using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Menu.Offline;

/// <summary>The setup of an offline match: who sits on the three seats beside the player's.</summary>
public sealed class SelectionManager : Behaviour
{
    static readonly Color emptySeat = Color.White.Shaded(0.5f);

    /// <summary>
    /// Seat n is element n - 1. A new array holds None throughout, as that is the enum's zero.
    /// </summary>
    public readonly OfflinePlayerType[] offlinePlayers = new OfflinePlayerType[3];

    /// <summary>The seats can be changed only for <see cref="GameType.Offline"/>.</summary>
    public GameType gameType;
    public required GrayoutEffect[] spots;
    public required Picture[] pieces;

    /// <summary>From element 1 on, three to a seat, in the order of <see cref="OfflinePlayerType"/>.</summary>
    public required Node[] buttonHighlights;
    public required TextWidget tipTxt;
    public required TextWidget gemEntry;
    public required Button startButton;
    public required GrayoutEffect grayoutEffectBtn;
    public required Button backButton;

    public enum GameType
    {
        Offline = 0,
        Online = 1,
        PlayWithFriends = 2,
    }

    public enum OfflinePlayerType
    {
        None = 0,
        Player = 1,
        Cpu = 2,
    }

    /// <summary>
    /// Counts as 0 while there is no catalog, so the entry then shows as free.
    /// </summary>
    static int Fee => CatalogManager.GetCatalog()?.offlineEntry ?? 0;

    /// <param name="index">The seat, 1 to 3.</param>
    public void SetNone(int index) => Choose(index, OfflinePlayerType.None);

    public void SetPlayer(int index) => Choose(index, OfflinePlayerType.Player);

    public void SetCPU(int index) => Choose(index, OfflinePlayerType.Cpu);

    public void backActions() => Initializer.Reload();

    public void startOfflineGame()
    {
        List<MatchRequestResponse.JoinData> users = [new() { role = 0, userId = UserDataManager.getMyUserData()?.id }];
        // Just the Cpu seats become participants. Index counts from 0, so a bot on seat 3 is
        // local_bot_2 with role 3; role 0 is the player's.
        foreach (var (index, _) in offlinePlayers.Index().Where(seat => seat.Item == OfflinePlayerType.Cpu))
        {
            var botId = $"local_bot_{index}";
            UserDataManager.getUserData(botId).displayName = $"bot_{index}";
            users.Add(new() { role = index + 1, userId = botId });
        }

        // The list starts with the player, so fewer than two entries means that no bot was chosen.
        if (users.Count < 2)
            Tip("لطفا حداقل یک حریف انتخاب کنید");
        else
            GoToOfflineGame(new() { users = users });
    }

    /// <summary>Seats the participants without gaps, in the order of their roles; the first is the player.</summary>
    public void GoToOfflineGame(MatchRequestResponse x)
    {
        var terminal = new GameOflineTerminal();
        // Both holders get the terminal before createMatch runs, so whatever that call looks up
        // there is already the new one.
        MatchFindingApi.Instance.game_terminal = AbstractGameTerminal.terminal = terminal;
        // Of two users with the same role the first is kept. Roles 3, 0, 1 are sorted to 0, 1, 3;
        // Skip(1) then drops the player, and the ids of 1 and 3 are passed on side by side.
        var seated = (x.users ?? []).DistinctBy(user => user.role).OrderBy(user => user.role);
        terminal.createMatch(GameOflineTerminal.NewRecord(seated.Skip(1).Select(user => user.userId ?? "")));
    }

    protected override void OnCreate() => backButton.Clicked += backActions;

    protected override void OnEnable()
    {
        // Shows the fee for game types that skip the loop below. For Offline, the loop empties the
        // seats each time the scene is enabled.
        Init();
        for (var index = 1; gameType == GameType.Offline && index <= offlinePlayers.Length; index++)
            SetNone(index);
        CheckBeforeStart();
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasReleased(Key.Escape))
            backActions();
    }

    void Choose(int index, OfflinePlayerType type)
    {
        AudioManager.PlayClickOpen();
        offlinePlayers[index - 1] = type;
        Init();
        CheckBeforeStart();
    }

    void Init()
    {
        gemEntry.Text = $"{Fee}";
        if (gameType != GameType.Offline)
            return;

        foreach (var (seat, chosen) in offlinePlayers.Index())
        {
            // Seat 0 owns highlights 1 to 3 and seat 2 owns 7 to 9; within a seat, the one of the
            // chosen type is lit.
            spots[seat].GrayOut = chosen == OfflinePlayerType.None;
            pieces[seat].Color = spots[seat].GrayOut ? emptySeat : Color.White;
            foreach (var type in Enum.GetValues<OfflinePlayerType>())
                buttonHighlights[3 * seat + 1 + (int)type].Active = type == chosen;
        }
    }

    void CheckBeforeStart()
    {
        // Without user data the comparison with null is false, so the player does not count as too
        // poor. This test comes before the one for an opponent, so its tip wins when both apply.
        var isTooPoor = UserDataManager.getMyUserData()?.gem < Fee;
        gemEntry.Color = isTooPoor ? Color.Red : Color.White;
        if (isTooPoor)
        {
            (startButton.Interactable, grayoutEffectBtn.GrayOut) = (false, true);
            Tip("برای شروع بازی آفلاین الماس کافی ندارید!");
        }
        else if (offlinePlayers.Contains(OfflinePlayerType.Cpu))
        {
            (startButton.Interactable, grayoutEffectBtn.GrayOut) = (true, false);
            Tip("");
        }
        else
        {
            Tip("برای شروع بازی لازم است حداقل یک بازیکن دیگر انتخاب کنید");
        }
    }

    /// <summary>
    /// An empty text also hides the label.
    /// </summary>
    void Tip(string text) => (tipTxt.Text, tipTxt.Active) = (text, text.Length > 0);
}
