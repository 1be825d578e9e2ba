using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Services.News;
using static Dorvalo.Entity.UserEmailData;

namespace Dorvalo.Game.Menu.News;

/// <summary>A mail, or a claim with the button that collects its gems.</summary>
public sealed class InboxItem : MessageRow
{
    ForClaim? shownClaim;

    public void Init(UserInboxItem item)
    {
        Show(item, item.title, item.body, item.ctime);
        if (item is ForClaim claim)
            ExtraInit(claim);
    }

    public void ExtraInit(ForClaim claim)
    {
        shownClaim = claim;
        card.Icon.Sprite = Sprite.Load("Art/Icons/gift");
        card.buttonTxt.Text = "دریافت جایزه";
        Collected(claim.collected);
        card.button.RemoveAllListeners();
        card.button.Clicked += () => Claim(claim);
    }

    public void Claim(ForClaim claim)
    {
        card.button.Interactable = false;
        MenuManager.HoldGemCount();
        EmailNewsApi.Instance.claimClaimItem(
            claim.id,
            (error, reply) =>
            {
                card.button.Interactable = true;
                if (reply is { res: true })
                {
                    Collect(claim);
                    return;
                }

                MenuManager.ReleaseGemCount();
                Dialog.OpenDefault(Refusals.Reason(error, reply));
            }
        );
    }

    // The pro-player prize is collected from its own pop-up, behind this row's back.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (shownClaim != null)
            Collected(shownClaim.collected);
    }

    void Collect(ForClaim claim)
    {
        (claim.collected, claim.active) = (true, false);
        Collected(true);
        ShowUnreadMark();
        if (IsRunning)
            MenuManager.Instance!.FlyGems(card.button.WorldCentre, targetGem!, claim.gem);
        else
            MenuManager.ReleaseGemCount();
        EmailNewsApi.Instance.saveAllEmail();
    }
}
