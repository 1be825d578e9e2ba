/*
 * Words each game event twice and hands both texts to Send. The first, with colons between its
 * levels, goes to _gaProvider; the second, mostly with underscores, is for _firebaseProvider,
 * which stays null, so only the first is delivered. Until Init has created _gaProvider, the calls
 * do nothing. ResourceChanged differs: it passes balances straight to _gaProvider and has no
 * second wording.
 */
namespace Kestro.Analytics;

public sealed partial class AnalyticsManager
{
    /// <summary>
    /// The second text is fixed and leaves out position and id; ("shop", 3) gives
    /// "Not_Enough_Coin:shop:shop_3" as the first.
    /// </summary>
    public void SendNotEnoughCoinEvent(string position, int id) =>
        Send($"Not_Enough_Coin:{position}:{position}_{id}", "Not_Enough_Coin");

    /// <summary>
    /// The type is repeated before the id so that equal ids of different types stay apart: ("dice",
    /// 4) ends in ":dice:dice_4".
    /// </summary>
    public void InventoryBought(string inventoryType, int id) =>
        Send(
            $"Inventory_Item_Bought:{inventoryType}:{inventoryType}_{id}",
            $"Inventory_Item_Bought_{inventoryType}_{id}"
        );

    public void InventoryEquipped(string inventoryType, int id) =>
        Send(
            $"Inventory_Item_Equipped:{inventoryType}:{inventoryType}_{id}",
            $"Inventory_Item_Equipped_{inventoryType}_{id}"
        );

    /// <summary>
    /// Takes the balances before and after, not the amount; GAProvider works out the direction and
    /// size, so 500 to 380 becomes a Sink of 120.
    /// </summary>
    public void ResourceChanged(string currency, int oldCoins, int currentCoin, string where, string ID) =>
        _gaProvider?.ResourceEvent(currency, oldCoins, currentCoin, where, ID);

    /// <summary>
    /// The cost travels as the event's value, not in the text, so matches of one room share a name
    /// whatever they cost. It is converted to float, which is exact for whole numbers up to
    /// 16,777,216.
    /// </summary>
    public void MatchStarts(string roomId, int cost) =>
        Send($"Start_Match:Room_{roomId}", $"Start_Match_Room{roomId}", cost);

    /// <summary>
    /// Room "2", level "Pro" and league 4 give "Start_Game:Room_2:Level_Pro:League_4" as the first
    /// text.
    /// </summary>
    public void GameStarts(string roomId, string levelTitle, int getCurrentLeagueIndex) =>
        Send(
            $"Start_Game:Room_{roomId}:Level_{levelTitle}:League_{getCurrentLeagueIndex}",
            $"Start_Match_Room{roomId}_Level{levelTitle}_League{getCurrentLeagueIndex}"
        );

    /// <summary>
    /// Both wordings are the name as given; colons in it are not turned into underscores.
    /// </summary>
    public void SendNormalEvent(string eventName) => Send(eventName, eventName);

    public void SendNormalEvent(string eventName, int value) => Send(eventName, eventName, value);

    /// <summary>
    /// The two wordings differ in more than the separator, "Invite_Friends" against
    /// "InviteFriends", so neither can be derived from the other and a change must be made in both.
    /// </summary>
    public void InvitedFriends(string position) => Send($"Invite_Friends:{position}", $"InviteFriends_{position}");

    /// <summary>
    /// The outcome is part of the event's name and the method comes last; each link step has its
    /// own name in this way.
    /// </summary>
    public void AccountLinkConfirmed(string recoveryMethod) =>
        Send($"Account_Link_Confirmed:{recoveryMethod}", $"AccountLinkConfirmed_{recoveryMethod}");

    public void AccountLinkNotConfirmed(string recoveryMethod) =>
        Send($"Account_Link_Not_Confirmed:{recoveryMethod}", $"AccountLinkNotConfirmed_{recoveryMethod}");

    public void AccountLinkRequest(string recoveryMethod) =>
        Send($"Account_Link_Request:{recoveryMethod}", $"AccountLinkRequest_{recoveryMethod}");

    public void AccountLinkVerified(string recoveryMethod) =>
        Send($"Account_Link_Verified:{recoveryMethod}", $"AccountLinkVerified_{recoveryMethod}");

    public void AccountLinkFailed(string recoveryMethod) =>
        Send($"Account_Link_Failed:{recoveryMethod}", $"AccountLinkFailed_{recoveryMethod}");

    /// <summary>
    /// Recovery has a prefix of its own, so its steps are not counted with those of linking an
    /// account.
    /// </summary>
    public void AccountRecoverRequest(string recoveryMethod) =>
        Send($"Account_Recover_Request:{recoveryMethod}", $"AccountRecoverRequest_{recoveryMethod}");

    public void AccountRecoverConfirmed(string recoveryMethod) =>
        Send($"Account_Recover_Confirmed:{recoveryMethod}", $"AccountRecoverConfirmed_{recoveryMethod}");

    public void AccountRecoverNotConfirmed(string recoveryMethod) =>
        Send($"Account_Recover_Not_Confirmed:{recoveryMethod}", $"AccountRecoverNotConfirmed_{recoveryMethod}");

    public void AccountRecoverVerified(string recoveryMethod) =>
        Send($"Account_Recover_Verified:{recoveryMethod}", $"AccountRecoverVerified_{recoveryMethod}");

    public void AccountRecoverFailed(string recoveryMethod) =>
        Send($"Account_Recover_Failed:{recoveryMethod}", $"AccountRecoverFailed_{recoveryMethod}");

    public void LevelUp(int currentLevel) => Send($"Level_Up:Level_{currentLevel}", $"LevelUp_{currentLevel}");

    public void LeaveGame(string currentRoomId, string levelTitle, int getCurrentLeagueIndex) =>
        Send(
            $"Leave_Game:Room_{currentRoomId}:Level_{levelTitle}:League_{getCurrentLeagueIndex}",
            $"LeaveGame_Room{currentRoomId}_Level{levelTitle}_League{getCurrentLeagueIndex}"
        );

    /// <summary>
    /// The outcome stands between room and level in both texts, so a win in room "2" begins with
    /// "End_Game:Room_2:Win".
    /// </summary>
    public void EndGame(string currentRoomId, bool isWin, string levelTitle, int getCurrentLeagueIndex)
    {
        var outcome = isWin ? "Win" : "Lose";
        Send(
            $"End_Game:Room_{currentRoomId}:{outcome}:Level_{levelTitle}:League_{getCurrentLeagueIndex}",
            $"EndGame_Room{currentRoomId}_{outcome}_Level{levelTitle}_League{getCurrentLeagueIndex}"
        );
    }

    /// <summary>
    /// The chat events share the first level "Chat"; the second tells the kind, Action, Option,
    /// Select or Show, and the caller's key or type comes last.
    /// </summary>
    public void ShowChatAction(string key) => Send($"Chat:Action:{key}", $"Chat_Action_{key}");

    public void ShowChatOption(string key) => Send($"Chat:Option:{key}", $"Chat_Option_{key}");

    public void ChatOptionSelected(string key) => Send($"Chat:Select:{key}", $"Chat_Select_{key}");

    public void ShowChatMessage(string type) => Send($"Chat:Show:{type}", $"Chat_Show_{type}");
}
