using Dorvalo.Game.Services.Friends;

namespace Dorvalo.Game.Menu.Friends;

/// <summary>A player whom the search has found.</summary>
public sealed class FriendSearchItem : ProfileRow
{
    /// <summary>The add button, and the mark of a friend.</summary>
    public required Node[] status;

    public void MarkAdded() => status.ShowOnly(1);

    public void Add()
    {
        OverlayCanvas.setLoading(true);
        PwfApi.Instance.sendAddFreindRequest(
            UserId,
            true,
            (error, reply) =>
            {
                OverlayCanvas.setLoading(false);
                ListChange.Then(Added)(error, reply);
            }
        );
    }

    void Added()
    {
        AnalyticsHandler.AddFriend("menu");
        MarkAdded();
    }
}
