using Dorvalo.NewsModule.Messages;
using static Dorvalo.NewsModule.Messages.UseGitCardResponse;

namespace Dorvalo.LocalServer.Shop;

/// <summary>Redeems the codes of <c>gift-codes.json</c>, each once a player.</summary>
sealed class GiftRequests(World world)
{
    readonly List<Gift> gifts = DataFiles.Read<List<Gift>>("gift-codes");

    // The users who have redeemed each gift, by its long code.
    readonly Dictionary<string, HashSet<string>> takers = world.State.Slice<Dictionary<string, HashSet<string>>>(
        "giftTakers"
    );

    public static void Register(World world) => world.Requests.On<UseGitCardRequest>(new GiftRequests(world).Redeem);

    UseGitCardResponse Redeem(MyClientUserData me, UseGitCardRequest request)
    {
        if (gifts.Find(gift => gift.IsNamedBy(request)) is not { } gift)
            return Refuse(ErrorType.NotExist, "این کد هدیه درست نیست");

        takers.TryAdd(gift.Code, []);
        var taken = takers[gift.Code];
        if (taken.Contains(me.UserId))
            return Refuse(ErrorType.UseBefor, "این کد هدیه را قبلا استفاده کرده‌اید");
        if (gift.StartsInDays > 0)
            return Refuse(ErrorType.NotStarted, "این کد هدیه هنوز فعال نشده");
        if (gift.EndsInDays < 0)
            return Refuse(ErrorType.ExpiredForTime, "مهلت این کد هدیه تمام شده");
        if (taken.Count >= gift.Uses)
            return Refuse(ErrorType.ExpiredForUse, "ظرفیت این کد هدیه پر شده");

        taken.Add(me.UserId);
        world.Players.AddGems(me, gift.Gems);
        return new()
        {
            res = true,
            giftCode = gift.Code,
            addedGem = gift.Gems,
        };

        UseGitCardResponse Refuse(ErrorType error, string reason) =>
            new()
            {
                giftCode = request.giftCode,
                errorType = error,
                msg = reason,
            };
    }

    /// <param name="Code">What a button of a news item or a mail carries.</param>
    /// <param name="ShortCode">What a player types.</param>
    /// <param name="Uses">How many players may redeem it; null for all.</param>
    sealed record Gift(string Code, string? ShortCode, int Gems, int? Uses, int? StartsInDays, int? EndsInDays)
    {
        public bool IsNamedBy(UseGitCardRequest request) =>
            request.giftShortCode is { } typed
                ? typed.Trim().Equals(ShortCode, StringComparison.OrdinalIgnoreCase)
                : request.giftCode == Code;
    }
}
