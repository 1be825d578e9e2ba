/*
 * Registers the two free-gem claims and the public pages that go with them, with one instance
 * serving both handlers. Each claim goes first through ProblemWith, which gives a refusal text or
 * null, and only on null through Pay, which marks the package as used and adds the gems. The
 * amounts come from the catalog and the used packages are kept on the player, so this class holds
 * no state of its own.
 */
using static Dorvalo.Entity.Catalog;

namespace Dorvalo.LocalServer.Shop;

/// <summary>The one-time prizes for visiting a social page and for naming the friend who recommended the game.</summary>
sealed class FreeGemRequests(World world)
{
    const string NotOffered = "این جایزه فعلا داده نمی‌شود";
    const string AlreadyTaken = "این جایزه را قبلا گرفته‌اید";

    public static void Register(World world)
    {
        var requests = new FreeGemRequests(world);
        world.Requests.On<FreeGemPackUseRequest>(requests.ClaimVisit);
        world.Requests.On<SetReferalCode>(requests.NameReferrer);

        foreach (var page in (string[])["instagram", "twitter", "telegram"])
            world.Web.Page($"/social/{page}", _ => new("ممنون که سر زدید! به بازی برگردید و الماس‌هایتان را بگیرید."));
        world.Web.Page("/dorvalo", _ => new("دوروالو: مار و پله آنلاین با دوستان"));
    }

    FreeGemPackUseResponse ClaimVisit(MyClientUserData me, FreeGemPackUseRequest request)
    {
        // The referral package is turned down here because it is paid only by NameReferrer, which
        // needs a friend's code.
        var problem = request.option == FreeGemPackage.Referal ? NotOffered : ProblemWith(request.option, me);
        return new()
        {
            res = problem is null,
            msg = problem,
            option = request.option,
            gem = problem is null ? Pay(request.option, me) : 0,
        };
    }

    // A player's referral code is their user id.
    SetReferalResponse NameReferrer(MyClientUserData me, SetReferalCode request)
    {
        var friend = world.Players.Find(request.referalCode?.Trim());
        if (friend is null || world.Bots.Contains(friend.UserId))
            return Refuse("این کد معرف درست نیست");
        // Without this check a player could enter their own id and collect both prizes.
        if (friend == me)
            return Refuse("نمی‌توانید معرف خودتان باشید");
        if (ProblemWith(FreeGemPackage.Referal, me) is { } problem)
            return Refuse(problem);

        // The player is paid at once, while the friend gets the same amount as a mail to claim.
        var prize = Pay(FreeGemPackage.Referal, me);
        world.Inboxes.Deliver(
            friend.UserId,
            new UserEmailData.ForClaim
            {
                title = "جایزه معرفی",
                body = $"{me.displayName} با کد معرف شما به بازی آمد. این الماس‌ها هدیه شماست!",
                gem = prize,
            }
        );
        return new()
        {
            res = true,
            referalCode = request.referalCode,
            gem = prize,
        };

        SetReferalResponse Refuse(string reason) => new() { msg = reason, referalCode = request.referalCode };
    }

    /// <summary>
    /// A negative prize in the catalog means that the package is not offered. A prize of 0 passes
    /// and still uses the package up.
    /// </summary>
    string? ProblemWith(FreeGemPackage package, MyClientUserData player) =>
        world.Shelf.Catalog.GetFreePackagePrize(package) < 0 ? NotOffered
        : player.IsFreePackageUsed(package) ? AlreadyTaken
        : null;

    /// <summary>
    /// Checks nothing itself: call it only after ProblemWith has given null, or a package could be
    /// paid twice.
    /// </summary>
    int Pay(FreeGemPackage package, MyClientUserData player)
    {
        var prize = world.Shelf.Catalog.GetFreePackagePrize(package);
        player.usedFreeGemPack.Add(package);
        world.Players.AddGems(player, prize);
        return prize;
    }
}
