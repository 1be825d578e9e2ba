/*
 * Saves the notification choice and shows it on the picture, with both Toggle and OnCreate going
 * through NotifOn.
 */
namespace Dorvalo.Game.Ui.Sound;

/// <summary>The notification switch.</summary>
public sealed class NotifHandler : Behaviour
{
    /// <summary>Despite its name, 0 is on and 1 is off.</summary>
    const string Key = "NotifOn";

    public required Picture targetImage;
    public required Sprite normalSprite;
    public required Sprite disableSprite;

    /// <summary>
    /// Any stored value other than 0 counts as off, matching the inverted write in NotifOn.
    /// </summary>
    static bool IsOn => Settings.GetInt(Key) == 0;

    public void NotifOn(bool state)
    {
        Settings.SetInt(Key, state ? 0 : 1);
        Settings.Save();
        targetImage.Sprite = state ? normalSprite : disableSprite;
    }

    public void Toggle() => NotifOn(!IsOn);

    protected override void OnCreate() => NotifOn(IsOn);
}
