/*
 * Runs one avatar's cell in the shop: it shows price, picture and state, asks before a purchase,
 * and sends purchases and changes of avatar to the server. A successful reply to either ends in
 * EqiupAvatar, which updates the stored user, the list's rows, the profile and the analytics. The
 * cell does not change its own state then; the list's rows do, and the reload fills the cells in
 * sight from them.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Menu.Shell;
using static Dorvalo.Game.Menu.Shop.ShopManager;

namespace Dorvalo.Game.Menu.Shop;

using DorvaloAPI;

/// <summary>The cell of one avatar: buys it, or puts it on.</summary>
/// <remarks>A gliding list may hand the cell to another avatar at any moment, so a purchase keeps its own id and price.</remarks>
public sealed class AvatarShopItem : Behaviour
{
    public required TextWidget priceText;
    public required Picture avatarImage;

    /// <summary>What shows in each <see cref="AvaterState"/>.</summary>
    public required Node[] Status;
    public required Node backFrame;

    public int id;
    public int pid;
    public int price;
    public AvaterState state;

    static ShopManager? Shop => MenuManager.Instance?.shopManager;

    public void SetData(Data data, int index)
    {
        SetState(data.avaterState[index]);
        (id, pid, price) = (data.id[index], data.pid[index], data.price[index]);
        priceText.Text = $"{price}";
        avatarImage.Sprite = ResourceManager.LoadAvatar(pid);
    }

    /// <summary>
    /// The state's number is the index into Status, so the array must keep the order of the enum.
    /// Exactly one entry shows, or none if the number lies outside the array.
    /// </summary>
    public void SetState(AvaterState newState)
    {
        state = newState;
        for (var i = 0; i < Status.Length; i++)
            Status[i].Active = i == (int)state;
        backFrame.Active = state == AvaterState.Selected;
    }

    public void OpenConfirmationDialog()
    {
        var (itemId, cost) = (id, price);
        // Missing user data counts as no gems. With 30 gems and a price of 50 the shortfall is 20,
        // and the player is offered the gem tab; with 50 gems it is 0, and the purchase goes
        // ahead.
        var shortfall = cost - (UserDataManager.getMyUserData()?.gem ?? 0);
        if (shortfall <= 0)
            Dialog.OpenDefaultYesNo(
                $"آیا مایلید با مصرف {cost} الماس آواتار انتخابی را تهیه کنید؟",
                () => Buy(itemId, cost)
            );
        else
            Dialog.OpenDefaultYesNo(
                $"شما به {shortfall} الماس دیگر احتیاج دارید. آیا می‌خواهید الماس خریداری کنید؟",
                () => Shop?.SelectTab(GemsTab)
            );
    }

    public void SelectAvatar()
    {
        ShopReplies.SetLoading(true);
        DorvaloAPI.Instance.useItem(
            id,
            (error, reply) =>
            {
                ShopReplies.SetLoading(false);
                // A missing reply fails this test as well, and the dialog then prefers the error's
                // text to the reply's.
                if (reply is { res: true })
                    EqiupAvatar(reply.targetId);
                else
                    Dialog.OpenDefault(error?.message ?? reply?.msg);
            }
        );
    }

    /// <summary>Shows the avatar as worn. The server knows already.</summary>
    public void EqiupAvatar(int targetId)
    {
        // An unknown item or a shop that has gone, as when the scene changed during the request,
        // leaves the local record untouched.
        if (BuyableItem.Manager.get(targetId) is not { } item || Shop?.scrollerAvatars is not { } list)
            return;

        // The old choice must be cleared before the new one is marked, since ResetState would
        // clear that as well. Both change just the rows, so the reload has to follow.
        list.ResetState();
        UserDataManager.getMyUserData()?.avatarId = item.pid;
        UserDataManager.storeMyUser();
        list.ChangeDataState(targetId, AvaterState.Selected);
        list.Reload();
        MenuManager.Instance?.menuProfile.SetAvatar();
        AnalyticsHandler.ChangeAvatar(targetId);
    }

    public void Shake()
    {
        // The search includes inactive nodes, because the selected look is hidden in the other
        // states. Stopping the tweens and straightening the button keeps quick repeats from
        // starting at a crooked angle.
        var button = Status[(int)AvaterState.Selected].Find<Button>(includeInactive: true)!;
        button.StopTweens();
        button.Rotation = 0;
        button.PunchRotation(degrees: 10, duration: 0.5f).Then(() => button.Rotation = 0);
    }

    public void UnloadImageAsset() => avatarImage.Sprite?.Release();

    void Buy(int itemId, int cost)
    {
        ShopReplies.SetLoading(true);
        DorvaloAPI.Instance.buyItem(
            itemId,
            (error, reply) =>
            {
                ShopReplies.SetLoading(false);
                if (reply is not { res: true })
                {
                    Dialog.OpenDefault(error?.message ?? reply?.msg);
                    return;
                }

                // Spending is reported after the server's consent, with the price and id from the
                // moment of the question. A purchased avatar is also put on at once.
                AnalyticsHandler.SpentGems(cost, AnalyticsHandler.SpentGemsChannel.avatar);
                AnalyticsHandler.BuyAvatar(itemId);
                EqiupAvatar(reply.targetId);
                AnalyticsHandler.SetResource(ResourceFlowType.Sink, cost, "Avatar", $"{itemId}");
            }
        );
    }
}
