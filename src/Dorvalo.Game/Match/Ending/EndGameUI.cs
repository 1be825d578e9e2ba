using Dorvalo.Game.Match.Controls;

namespace Dorvalo.Game.Match.Ending;

/// <summary>The win panel or the lose panel. Each leaves the other's parts as loose nodes that nobody sees.</summary>
public sealed class EndGameUI : Behaviour
{
    const float CharacterDelay = 1;

    /// <summary>The prize on the win panel, the winner on the lose panel.</summary>
    public required TextWidget endGameTxt;
    public required TextWidget tokenCount;
    public required Node TokenInfo;

    /// <summary>Has the triggers "Open", "StartCurrency" and "FixCurrency".</summary>
    public Animator? winAnim;

    /// <summary>A plus and the prize, which the counter reads.</summary>
    public TextWidget addedGem = new RichLabel();
    public TextWidget currencyItemTxt = new RichLabel();

    /// <summary>Has the trigger "Open".</summary>
    public Animator? loseAnim;

    /// <summary>Has the trigger "Start".</summary>
    public Animator? characterAnim;
    public Node coopContainer = new();
    public TextWidget winnerTittle = new RichLabel();
    public TextWidget[] coopWinners = [];
    public TextWidget[] coopWinnersPrize = [];

    public void SetText(bool isWinnerDialoge, string? endgametxt)
    {
        endGameTxt.Text = isWinnerDialoge ? PrizeLine(endgametxt) : endgametxt;
        if (!isWinnerDialoge)
            return;

        addedGem.Text = $"+{endgametxt}";
        currencyItemTxt.Text = $"{UserDataManager.getMyUserData()?.gem}";
    }

    public void SetToken(int token) => (tokenCount.Text, TokenInfo.Active) = ($"{token}", true);

    /// <summary>Lists the members of the winning team in place of the one winner.</summary>
    public void SetLoseCoop(List<string> winnerRoles, List<string> prizes)
    {
        winnerTittle.Text = "بازیکنان برنده";
        (coopContainer.Active, endGameTxt.Parent!.Active) = (true, false);
        for (var i = 0; i < coopWinners.Length; i++)
            (coopWinners[i].Text, coopWinnersPrize[i].Text) = (winnerRoles[i], prizes[i]);
    }

    public void StartWinAnimation() => Open(winAnim);

    public void ClaimPrize() => winAnim?.Trigger("StartCurrency");

    public void FixCurrency() => winAnim?.Trigger("FixCurrency");

    public void StartLoseAnimation()
    {
        Open(loseAnim);
        StartRoutine(Utils.DoAfterTime(CharacterDelay, () => characterAnim?.Trigger("Start")));
    }

    public void Test() => endGameTxt.Text = PrizeLine("300");

    static string PrizeLine(string? prize) => $"+{prize} الماس ";

    static void Open(Animator? panel)
    {
        GameSceneManager.Instance?.ClearForEnding();
        panel?.Trigger("Open");
    }
}
