/*
 * Shows the result of a match on the win or the lose panel. A report goes through onEndGame, which
 * waits for the last move, to ShowResult, which picks the side; ShowWin or ShowLoss then opens the
 * panel, fills in names, prizes and tokens, and plays the sound. ShowBareResult is a shorter path
 * to the same panels. A panel's active state doubles as the mark that the result has been shown.
 */
using Dorvalo.Game.Match.Controls;
using Dorvalo.Game.Match.Ending;
using Dorvalo.Game.Menu.Shell;

namespace Dorvalo.Game.Match;

using Dorvalo.GameLogic;

public sealed partial class GameController
{
    /// <summary>Seconds. No last move takes longer to show; a result that says otherwise is not kept waiting for.</summary>
    const float LongestWaitForResult = 15;

    /// <summary>
    /// Static, so a win can still be read after the scene and its controller are gone.
    /// </summary>
    public static bool playerIswon;

    /// <summary>Shows the result once the last move will have been shown. Reports after the first change nothing.</summary>
    public void onEndGame(GameLogic.EndGameData data)
    {
        // An end 4 seconds away waits 4 seconds, and one 40 seconds away waits 15.
        var delay = Math.Min(SecondsUntil(data.endTime), LongestWaitForResult);
        Log.Info($" do delayed {delay}");
        StartRoutine(Utils.DoDelayed(delay, () => ShowResult(data)));
    }

    /// <summary>The bare form of the result, which knows no teams and counts nothing.</summary>
    public IEnumerable<Wait> ShowBareResult(GameLogic.EndGameData data)
    {
        yield return Wait.RealSeconds(SecondsUntil(data.endTime));
        if (data.winerRole == OwnSeat)
            OpenWinPanel().SetText(true, $"{PrizeOf(data, OwnSeat)}");
        else
            OpenLosePanel().SetText(false, data.winerUserId ?? "");
    }

    public static void SaveIsWon()
    {
        Settings.SetInt("IsWon", 1);
        Settings.Save();
    }

    void ShowResult(GameLogic.EndGameData data)
    {
        Log.Info(" EndGame> ");
        // Any seat in the winners' list wins, not just the leading one: with winerRole 0 and
        // winnerRols [0, 2], seat 2 wins as well. A missing list counts as not containing the
        // seat.
        var hasWon = data.winerRole == OwnSeat || data.winnerRols?.Contains(OwnSeat) == true;
        // Checked after the delay, so of two reports that were waiting together only the first
        // opens the panel and counts the win.
        if (hasWon && !gameSceneManager.winDialoge.Node.Active)
            ShowWin(data);
        else if (!hasWon && !gameSceneManager.loseDialoge.Node.Active)
            ShowLoss(data);
    }

    void ShowWin(GameLogic.EndGameData data)
    {
        playerIswon = true;
        var label = $"match:{terminal?.matchId}";
        // Room time is in milliseconds and the cast drops the started minute: 119999 is logged as
        // 1.
        AnalyticsHandler.WinGame(label, (int)TimeSpan.FromMilliseconds(Logic.GetTime()).TotalMinutes);
        var panel = OpenWinPanel();
        // Without a prize list the panel still opens, but no amount is set and neither the win nor
        // any gems are counted.
        if (data.prizes != null)
        {
            var prize = (int)PrizeOf(data, data.winerRole);
            panel.SetText(true, $"{prize}");
            MenuManager.wins++;
            MenuManager.gemsWon = prize;
            AnalyticsHandler.SetResource(ResourceFlowType.Source, prize, "WinGame", label);
            AnalyticsHandler.EarnedGems(prize, AnalyticsHandler.GemEarnChannel.winning_prize);
        }

        ShowTokens(panel, data.winerRole);
        AudioManager.PlayWinGame();
    }

    void ShowLoss(GameLogic.EndGameData data)
    {
        var panel = OpenLosePanel();
        // Only two or more winners get the co-operative layout, with names and prizes in the same
        // seat order. A list of one falls through to the winner's user id, and without an id to
        // the name on the seat's card.
        if (data.winnerRols is { Count: > 1 } team)
            panel.SetLoseCoop([.. team.Select(NameOn)], [.. team.Select(seat => $"{PrizeOf(data, seat)}")]);
        else if (data.winerUserId is { } winner)
            panel.SetText(false, UserDataManager.getUserData(winner).displayName ?? "");
        else
            panel.SetText(false, NameOn(data.winerRole));

        ShowTokens(panel, OwnSeat);
        AudioManager.PlayLoseGame();
    }

    EndGameUI OpenWinPanel()
    {
        Reveal(gameSceneManager.winDialoge).StartWinAnimation();
        return gameSceneManager.winDialoge;
    }

    EndGameUI OpenLosePanel()
    {
        Reveal(gameSceneManager.loseDialoge).StartLoseAnimation();
        return gameSceneManager.loseDialoge;
    }

    /// <summary>
    /// Activates the panel before the callers start its animation, and so also sets the mark that
    /// ShowResult tests.
    /// </summary>
    EndGameUI Reveal(EndGameUI panel)
    {
        gameSceneManager.Tint(gameSceneManager.bgTintImage, true, GameSceneManager.TintAlpha);
        panel.Node.Active = true;
        return panel;
    }

    void ShowTokens(EndGameUI panel, int seat)
    {
        // A seat without an entry fails the test just as a count of zero does, and the panel's
        // token display is then left alone.
        if (boardManager.playersToken.GetValueOrDefault(seat) is > 0 and var count)
            panel.SetToken(count);
    }

    /// <summary>Empty for a seat that has no card on this board.</summary>
    string NameOn(int seat) => boardManager.playersInfo.GetValueOrDefault(seat)?.data.userData.displayName ?? "";

    /// <summary>
    /// Prizes are indexed by seat: with [100, 20], seat 1 gets 20 and seat 5 gets 0. A missing list
    /// also gives 0.
    /// </summary>
    static long PrizeOf(GameLogic.EndGameData data, int seat) => data.prizes?.ElementAtOrDefault(seat) ?? 0;
}
