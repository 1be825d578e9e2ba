using Dorvalo.Entity;
using Dorvalo.Game.Menu.Waiting;

namespace Dorvalo.Game.Menu.Friends;

using DorvaloAPI;

/// <summary>A row that shows a player's face and name, and keeps them in step with the cached profile.</summary>
public abstract class ProfileRow : Behaviour
{
    public required Picture avatar;
    public required TextWidget username;

    /// <summary>Set before the row is put on screen.</summary>
    public UserDataEsencial userData { get; private set; } = new();

    protected string UserId => userData.id ?? "";

    public void Init(UserDataEsencial profile)
    {
        userData = profile;
        DorvaloAPI.Instance.getUserProfile2(UserId, PlayerInfoMM.ProfileAge);
    }

    // Profiles outlive the menu, and a row on a page that was never opened is never told of its own end.
    protected override void OnEnable()
    {
        userData.changeHandler += OnProfileChanged;
        ShowProfile();
    }

    protected override void OnDisable() => userData.changeHandler -= OnProfileChanged;

    protected virtual void ShowProfile()
    {
        avatar.Sprite = ResourceManager.LoadAvatar(userData.avatarId);
        username.Text = userData.displayName;
    }

    void OnProfileChanged(UserDataEsencial profile, EventArgs? args) => ShowProfile();
}
