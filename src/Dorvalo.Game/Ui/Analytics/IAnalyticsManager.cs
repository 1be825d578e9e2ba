/*
 * Declares what the game can report, with AnalyticsManager as the implementation. Init is not
 * among these methods, so whoever creates the manager must call it before handing it out; until
 * then the events go nowhere. The event methods return nothing, so a caller cannot tell whether an
 * event was delivered.
 */
namespace Kestro.Analytics;

public interface IAnalyticsManager
{
    void SendNotEnoughCoinEvent(string position, int id);

    void InventoryBought(string inventoryType, int id);

    void InventoryEquipped(string inventoryType, int id);

    /// <summary>
    /// Expects the whole balances before and after the change, in that order; swapping them turns a
    /// gain into a spending.
    /// </summary>
    void ResourceChanged(string currency, int oldCoins, int currentCoin, string where, string ID);

    /// <summary>
    /// The cost is sent as the event's value, apart from its name.
    /// </summary>
    void MatchStarts(string roomId, int cost);

    void GameStarts(string roomId, string levelTitle, int getCurrentLeagueIndex);

    /// <summary>
    /// The name is sent exactly as given.
    /// </summary>
    void SendNormalEvent(string eventName);

    void SendNormalEvent(string eventName, int value);

    void InvitedFriends(string position);

    void AccountLinkConfirmed(string recoveryMethod);

    void AccountLinkNotConfirmed(string recoveryMethod);

    void AccountLinkRequest(string recoveryMethod);

    void AccountLinkVerified(string recoveryMethod);

    void AccountLinkFailed(string recoveryMethod);

    void AccountRecoverRequest(string recoveryMethod);

    void AccountRecoverConfirmed(string recoveryMethod);

    void AccountRecoverNotConfirmed(string recoveryMethod);

    void AccountRecoverVerified(string recoveryMethod);

    void AccountRecoverFailed(string recoveryMethod);

    void LevelUp(int currentLevel);

    void LeaveGame(string currentRoomId, string levelTitle, int getCurrentLeagueIndex);

    void EndGame(string currentRoomId, bool isWin, string levelTitle, int getCurrentLeagueIndex);

    /// <summary>Reports the install's campaign, unless the server has accepted it before.</summary>
    /// <param name="onGetStatus">Sends the campaign and yields whether the server accepted it.</param>
    void SetCampaignStatus(Func<TrackerData, Task<bool>> onGetStatus);

    void ShowChatAction(string key);

    void ShowChatOption(string key);

    void ChatOptionSelected(string key);

    void ShowChatMessage(string type);
}
