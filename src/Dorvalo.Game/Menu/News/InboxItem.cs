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
                if (error != null || reply == null)
                {
                    MenuManager.ReleaseGemCount();
                    Dialog.OpenDefault(Refusals.Reason(error, reply));
                    return;
                }

                Collect(claim, paid: reply.res);
                if (!reply.res)
                    Dialog.OpenDefault(Refusals.Reason(null, reply));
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

    /// <param name="paid">
    /// False when the server will not pay the claim any more: it is put away all the same, but no gems fly for it.
    /// </param>
    void Collect(ForClaim claim, bool paid)
    {
        (claim.collected, claim.active) = (true, false);
        Collected(true);
        ShowUnreadMark();
        if (paid && IsRunning)
            MenuManager.Instance!.FlyGems(card.button.WorldCentre, targetGem!, claim.gem);
        else
            MenuManager.ReleaseGemCount();
        EmailNewsApi.Instance.saveAllEmail();
    }
}
