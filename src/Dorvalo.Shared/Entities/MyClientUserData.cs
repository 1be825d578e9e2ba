/*
 * Extends the base user record with gems, owned items, quests, and video and daily-reward
 * progress. Refreshing goes through clone, which overwrites an existing record in place, so the
 * target object and its coinChangeHandler subscribers stay while its values change. The two
 * lookups at the end read the sets that clone hands over.
 */
using Dorvalo.Shared;

namespace Dorvalo.Entity;

/// <summary>The signed-in player's own record.</summary>
public class MyClientUserData : UserDataEsencial
{
    public long gem;
    /// <summary>
    /// The default is the four-letter text "null", not a null reference, so a null check does not
    /// catch it.
    /// </summary>
    public string? segmentId = "null";

    /// <summary>Above 0 once the tutorial is finished.</summary>
    public int tutorialState;
    public MySet<int> ownedItems = [];
    public MySet<Catalog.FreeGemPackage> usedFreeGemPack = [];
    public MyList<Quest> quests = [];
    public int videoWatchedCount;
    public DateTime nextVideoTime;
    public int dailyRewardsCount;
    public DateTime lastDailyRewardTime;
    public DateTime nextDailytime;
    public int nextDailyPrize;
    public int nextRewardDay;
    public long dataVersion;
    public Localize.Language language = Localize.Language.Persian;

    public event Action<MyClientUserData, EventArgs?>? coinChangeHandler;

    /// <summary>Afterwards the two records share their sets and their quest list.</summary>
    public static void clone(MyClientUserData dst, MyClientUserData src)
    {
        UserDataEsencial.clone(dst, src);
        dst.gem = src.gem;
        // Runs right after gem is set, whether or not the amount changed; a handler called here
        // still sees the old segmentId, sets and quests.
        dst.triggerCoinChange();
        dst.segmentId = src.segmentId;
        dst.tutorialState = src.tutorialState;
        dst.videoWatchedCount = src.videoWatchedCount;
        dst.nextVideoTime = src.nextVideoTime;
        dst.ownedItems = src.ownedItems;
        dst.dailyRewardsCount = src.dailyRewardsCount;
        dst.lastDailyRewardTime = src.lastDailyRewardTime;
        dst.nextDailyPrize = src.nextDailyPrize;
        dst.nextDailytime = src.nextDailytime;
        dst.nextRewardDay = src.nextRewardDay;
        dst.usedFreeGemPack = src.usedFreeGemPack;
        dst.quests = src.quests;
        // Comes last, so that whoever reacts to it finds every field above already copied.
        dst.triggerChange();
    }

    public void triggerCoinChange(EventArgs? args = null) => Raise(coinChangeHandler, this);

    // A stored record may hold null in place of either set.
    public bool HasItem(int id) => ownedItems?.Contains(id) ?? false;

    public bool IsFreePackageUsed(Catalog.FreeGemPackage id) => usedFreeGemPack?.Contains(id) ?? false;

    /// <summary>The answer to a claim of the daily reward.</summary>
    public class DailyClaclResult
    {
        public Type type;
        public int addedGem;

        /// <summary>
        /// Numbering starts at 1, so a result whose type was never set holds 0 and matches none of
        /// these names.
        /// </summary>
        public enum Type
        {
            NotNow = 1,
            Never = 2,
            Ok = 3,
        }
    }
}
