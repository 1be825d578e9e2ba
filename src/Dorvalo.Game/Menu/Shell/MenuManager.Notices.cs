/*
 * Shows a line of text that rises over the menu and fades out. ShowInfo and ShowInfoNotice both
 * set up the one infoBox through PlaceInfo, then start RaiseInfo and FadeInfo, whose end runs
 * ResetTxtInfo. Because the box is shared, a new message replaces the one on screen.
 */
namespace Dorvalo.Game.Menu.Shell;

public sealed partial class MenuManager
{
    const float NoticeRise = 3 * Stage.WorldUnit;

    public required Node infoBox;
    public required TextWidget infoTxt;
    public required Visual infoBack;

    /// <summary>Floats a reward's text upward, and winds the fly-in counter back to before the reward.</summary>
    public void ShowInfo(string msg, int addedGem, Vector2 startPos, float duration, int fontSize, bool hasBack)
    {
        PlaceInfo(msg, startPos, fontSize, hasBack);
        if (UserDataManager.getMyUserData() is { } me)
        {
            Log.Info($"Show info. User gems: {me.gem}, addedGem: {addedGem}");
            // With 500 gems of which 20 are new this shows 480, the number from which SetCounter
            // later counts up.
            gemCurrencyCount.Text = $"{me.gem - addedGem}";
        }

        RaiseInfo(duration);
        FadeInfo(duration).After(0.5f);
    }

    /// <param name="hasBack">Not used: a notice never has the backing.</param>
    public void ShowInfoNotice(string? msg, Vector2 startPos, float duration, int fontSize, bool hasBack)
    {
        PlaceInfo(msg ?? "", startPos, fontSize, hasBack: false);
        infoBox.Scaled(0).ScaleTo(1, 0.5f);
        RaiseInfo(duration).After(0.5f);
        // The fade ignores the duration, which sets only the rise: the text is gone after 4
        // seconds.
        FadeInfo(2).After(2);
    }

    public void ResetTxtInfo() => (infoBox.Active, infoTxt.Color) = (false, Color.White);

    public void testRendrer() =>
        ShowInfoNotice("برای ورود به این میز شما باید 3 بازی دیگر برنده شوید!", Vector2.Zero, 3, 50, false);

    void PlaceInfo(string msg, Vector2 place, int fontSize, bool hasBack)
    {
        // An earlier message's fade, left running, would end in ResetTxtInfo and hide the new
        // message.
        infoBox.StopTweens();
        infoTxt.StopTweens();
        (infoTxt.Text, infoTxt.FontSize, infoTxt.Color) = (msg, fontSize, Color.White);
        (infoBack.Visible, infoBox.Scale, infoBox.Active) = (hasBack, Vector2.One, true);

        // A long text that starts at a button near the edge would run off the canvas.
        var room = MathF.Max(0, (Stage.Size.X - infoTxt.Layout.Extent.X) / 2 - 30);
        // The extent is read after the text and font size are set. On a canvas 1000 wide, a text
        // of 600 may be centred up to 170 from the middle; one wider than the canvas gets 0 and
        // stays in the middle.
        infoBox.WorldPosition = place with { X = Math.Clamp(place.X, -room, room) };
    }

    Tween RaiseInfo(float duration) =>
        infoBox.MoveTo(infoBox.Position + new Vector2(0, NoticeRise), duration).Eased(ease);

    Tween FadeInfo(float duration) => infoTxt.TintTo(Color.White.WithAlpha(0), duration).Then(ResetTxtInfo);
}
