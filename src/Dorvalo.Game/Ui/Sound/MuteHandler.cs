/*
 * Keeps the stored choice, the picture and the mixer in step by sending each change through
 * setMute.
 */
namespace Dorvalo.Game.Ui.Sound;

/// <summary>The sound switch.</summary>
public sealed class MuteHandler : Behaviour
{
    const string Key = "isMute";

    public required Picture targetImage;
    public required Sprite normalSprite;
    public required Sprite muteSprite;

    /// <summary>The player's stored choice.</summary>
    public static bool IsMuted => Settings.GetInt(Key) == 1;

    public void setMute(bool state)
    {
        Settings.SetInt(Key, state ? 1 : 0);
        Settings.Save();
        targetImage.Sprite = state ? muteSprite : normalSprite;
        AudioManager.SetMute(state);
    }

    public void Toggle() => setMute(!IsMuted);

    /// <summary>
    /// Stores the same choice again, but its purpose is to bring the picture and the mixer into
    /// line with it.
    /// </summary>
    protected override void OnCreate() => setMute(IsMuted);
}
