using Dorvalo.Game.Menu.Shell;
using static Dorvalo.Entity.Catalog;

namespace Dorvalo.Game.Menu.FreeGems;

/// <summary>The shop's page of free gems: social pages, codes, the invitation and videos.</summary>
public sealed partial class FreeGemMenu : Behaviour
{
    public required Node dailyButton;

    /// <summary>By <see cref="FreeGemPackage"/>.</summary>
    public required PackageRow[] packages;

    public static bool IsDailyRewardAvailable() => CatalogManager.GetCatalog()?.dailyRewards != null;

    /// <summary>Leaves the shop for the daily reward, the panel that the menu's gift opens.</summary>
    public void OpenDailyReward()
    {
        var shell = MenuPages.Shell;
        shell.PopMenu(shell.shop);
        shell.OpenDailyReward(true);
    }

    /// <summary>Brings the rows of the one-time prizes up to date.</summary>
    public void Init()
    {
        foreach (var package in Enum.GetValues<FreeGemPackage>())
        {
            var row = packages[(int)package];
            var prize = PrizeOf(package);
            var isUsed = UserDataManager.getMyUserData()?.IsFreePackageUsed(package) == true;
            row.Root.Active = prize >= 0;
            row.prizeText.Text = $"{prize}";
            row.prizeText.Parent!.Active = !isUsed;
            row.usedGO.Active = isUsed;
            row.socialBtn.Interactable = row.socialBtn.BlocksPointer = !isUsed;
        }
    }

    protected override void OnEnable()
    {
        CheckVideoAdButton(videoButtons);
        dailyButton.Active = IsDailyRewardAvailable();
        Init();
    }

    static int PrizeOf(FreeGemPackage package) => CatalogManager.GetCatalog()?.GetFreePackagePrize(package) ?? -1;

    static string Received(int gems) => $"{gems} الماس دریافت کردید.";

    static void LockBack(bool locked) => MenuManager.Instance?.LockBack = locked;

    /// <param name="Root">All that goes when the catalog offers no such prize.</param>
    /// <param name="usedGO">The mark that takes the prize's place once it has been had.</param>
    public sealed record PackageRow(Node Root, TextWidget prizeText, Node usedGO, Button socialBtn);
}
