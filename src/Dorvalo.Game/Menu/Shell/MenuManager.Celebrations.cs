using Dorvalo.Game.Services.News;
using Dorvalo.MetaMessage;
using static Dorvalo.Entity.UserEmailData;

namespace Dorvalo.Game.Menu.Shell;

public sealed partial class MenuManager
{
    /// <summary>The settings key that marks the prize for becoming a pro player as taken.</summary>
    public const string proKey = "ProPrizeKey";

    /// <summary>Counted up by the match scene; those above <see cref="oldWins"/> are still to be celebrated.</summary>
    public static int wins;
    public static int oldWins;

    /// <summary>The prize of the last won match, until its gems have flown.</summary>
    public static int gemsWon;

    public required Node proCelebration;
    public required CelebrationManager celebrationManager;

    /// <summary>Null when no league is running.</summary>
    public LeagueEventResponse? leagueData;
    public int claimIdProCeleb;

    static bool HasPlayed => Me.win + Me.lose >= 1;

    /// <summary>Shows the first reward moment that is due, and never more than one.</summary>
    public void CheckRateProSpinDR()
    {
        if (UncollectedProPrize() is { } claim)
        {
            ShowCelebration("تبریک میگم! بازیکن حرفه ای شدی", claim.gem, "proplayer");
            claimIdProCeleb = claim.id;
            (oldWins, wins, gemsWon) = (Me.win, Me.win, 0);
        }
        else if (oldWins < wins && gemsWon >= 1)
        {
            FlyIn(rewardSpring, mainCurrencyItem, gemsWon, AfterWonGems);
            gemsWon = 0;
        }
        else if (leagueData != null && HasPlayed)
        {
            LeagueCelebration(leagueData.leagueLoserStar);
        }
        else if (IsDailyRewardDue)
        {
            OpenDailyReward(true);
            IsDailyRewardOpend = true;
        }
    }

    public void GetProPrize()
    {
        proCelebration.Active = false;
        HoldGemCount();
        EmailNewsApi.Instance.claimClaimItem(
            claimIdProCeleb,
            (error, reply) =>
            {
                if (reply is not { res: true })
                {
                    Dialog.OpenDefault(Refusals.Reason(error, reply));
                    ReleaseGemCount();
                    return;
                }

                FlyGems(Vector2.Zero, mainCurrencyItem, celebrationManager.prize);
                Settings.SetInt(proKey, 1);
                Post.claimList.get(claimIdProCeleb)?.active = false;
                Post.saveAllEmail();
            }
        );
    }

    public void StartCelebration() => ShowCelebration(" بازیکن حرفه ای شدی", 100, "league");

    static ForClaim? UncollectedProPrize() =>
        Settings.GetInt(proKey) != 0
            ? null
            : EmailNewsApi.Instance.claimList.data.Find(claim =>
                claim is { announcetype: ForClaim.AnnounceType.ProPlayer, collected: false }
            );

    void ShowCelebration(string title, int prize, string skin)
    {
        proCelebration.Active = true;
        celebrationManager.Init(title, GetProPrize, prize, skin);
    }

    void AfterWonGems()
    {
        (oldWins, wins) = (Me.win, Me.win);
        if (leagueData != null)
            LeagueCelebration(leagueData.leagueWinerStar);
    }
}
