namespace Dorvalo.Game.Menu.Daily;

/// <summary>One day's chest in the daily reward panel.</summary>
public sealed partial class DRItem : Behaviour
{
    const float OpenedAlpha = 0.6f;

    public required DRManager dRManager;

    /// <summary>From 0, within the week.</summary>
    public required int dayId;
    public required RichLabel gemPrizeNum;
    public required RichLabel dayTittle;
    public required RichLabel dayTxt;

    /// <summary>By status, as are <see cref="chests"/>.</summary>
    public required Node[] statusObjs;
    public required Skeleton[] chests;
    public required Node border;

    /// <summary>A skin of <see cref="chests"/>.</summary>
    public required string originalMaterial;

    /// <summary>The skin that the week's last chest wears instead.</summary>
    public string? goldMaterial;

    public DRManager.Status status;

    Vector2 defaultScale;

    /// <summary>The look that leaves the panel to be opened.</summary>
    Node ReadyChest => chests[(int)DRManager.Status.Ready];

    public void SetStatus(DRManager.Status next)
    {
        // The server's record moves on as soon as the claim is paid, while this chest is still being opened.
        if (isAway)
            return;

        status = next;
        for (var i = 0; i < statusObjs.Length; i++)
            statusObjs[i].Active = chests[i].Active = i == (int)status;
        border.Active = status == DRManager.Status.Ready;
        dayTxt.Color = dayTittle.Color = Color.White.WithAlpha(status == DRManager.Status.Opened ? OpenedAlpha : 1);
    }

    protected override void OnCreate()
    {
        var isLast = dayId % DRManager.rewardCycle == DRManager.rewardCycle - 1;
        foreach (var chest in chests)
            chest.SetSkin(isLast ? goldMaterial ?? originalMaterial : originalMaterial);
        defaultScale = ReadyChest.Scale;
    }
}
