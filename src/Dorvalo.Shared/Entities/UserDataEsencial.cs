namespace Dorvalo.Entity;

/// <summary>A player's public profile. The cache keeps one object a player and updates it in place.</summary>
public class UserDataEsencial
{
    public string? id;
    public string? displayName;
    public int avatarId;
    public int win;
    public int lose;
    public long score;
    public int xp = 100;
    public int level = 3;
    public DateTime lastUpdateFromServer;
    public DateTime lastSeenFromCatch;
    public ActivityState activityState;

    /// <summary>While false the record raises no events, so that a screen can animate a reward first.</summary>
    public bool animationActive = true;

    public event Action<UserDataEsencial, EventArgs?>? changeHandler;

    public enum ActivityState
    {
        Ofline = 0,
        Online = 1,
        inGame = 2,
    }

    /// <summary>Copies what screens show of a player, and tells them.</summary>
    public static void clone(UserDataEsencial dst, UserDataEsencial src)
    {
        dst.id = src.id;
        dst.displayName = src.displayName;
        dst.avatarId = src.avatarId;
        dst.win = src.win;
        dst.lose = src.lose;
        dst.activityState = src.activityState;
        dst.triggerChange();
    }

    /// <param name="args">Not passed on: handlers always get null.</param>
    public void triggerChange(EventArgs? args = null) => Raise(changeHandler, this);

    public void changeDisplayName(string? name)
    {
        if (name == displayName)
            return;

        displayName = name;
        triggerChange();
    }

    /// <summary>A failing screen must not break the update of the record that it watches.</summary>
    protected void Raise<T>(Action<T, EventArgs?>? handlers, T sender)
    {
        if (!animationActive)
            return;

        try
        {
            handlers?.Invoke(sender, null);
        }
        catch (Exception e)
        {
            Log.Error(e);
        }
    }
}
