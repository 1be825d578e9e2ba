/*
 * Fills the menu box and the profile page from the player's user data and handles a change of
 * name. ChangeDisplayName checks the typed text locally before sending it, and OnNameChanged
 * reports the outcome. ShowName writes the stored name to both places, which also undoes a refused
 * edit.
 */
using Dorvalo.Game.Startup;
using Dorvalo.Game.Ui.Words;
using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Menu.Profile;

using DorvaloAPI;

/// <summary>The player's box on the main panel, and the page behind it.</summary>
public sealed class MenuProfile : Behaviour
{
    /// <summary>The settings key that is 1 once an account has been linked.</summary>
    public const string LinkedKey = "LinkedAccount";

    /// <summary>
    /// Compared with the start of a name, ignoring case, so "Guest12" is refused.
    /// </summary>
    static readonly string[] reservedPrefixes = ["guest", "brenwick"];

    public required Picture avatar;
    public required Picture avatarProfile;
    public required TextWidget displayName;
    public required TextField displayNameProfile;
    public required TextWidget winNum;
    public required TextWidget refCode;
    public required Node recoveryContainer;
    public required Node EditContainer;
    public required Node infoFrame;
    public required Node infoFrame1;
    public required Node infoFrame2;

    /// <summary>
    /// Read anew at each use. Nothing here checks for null, so the user data must be loaded before
    /// Init or OnStart runs.
    /// </summary>
    static Entity.MyClientUserData Me => UserDataManager.getMyUserData()!;

    public void Init()
    {
        SetAvatar();
        ShowName();
        winNum.Text = $"{Me.win}";
    }

    public void SetAvatar() => avatar.Sprite = avatarProfile.Sprite = ResourceManager.LoadAvatar(Me.avatarId);

    public void CheckForLinkedAcount()
    {
        // One of the two containers shows at a time; any value but 1 leaves the recovery one.
        EditContainer.Active = Settings.GetInt(LinkedKey) == 1;
        recoveryContainer.Active = !EditContainer.Active;
    }

    public void ActiveInputField() => displayNameProfile.Focus();

    public void ChangeDisplayName()
    {
        var name = displayNameProfile.Text;
        if (name == Me.displayName)
            return;

        if (ObjectionTo(name) is { } objection)
        {
            // Closing the dialog puts the stored name back in the field.
            Dialog.OpenDefault(objection, closeAction: ShowName);
            return;
        }

        // OnNameChanged takes the loading overlay down first, whatever the outcome.
        OverlayCanvas.setLoading(true);
        DorvaloAPI.Instance.changeName(name, OnNameChanged);
    }

    public void AskForRecoverOldAccount() =>
        Dialog.OpenDefaultYesNo(
            "آیا مطمئن هستید که میخواهید از حساب کاربری خود خارج شوید؟",
            Initializer.StartChangeAccount
        );

    public void OpenInfo(bool info1) =>
        (infoFrame.Active, infoFrame1.Active, infoFrame2.Active) = (true, info1, !info1);

    public void CloseInfo() => infoFrame.Active = false;

    protected override void OnStart()
    {
        refCode.Text = Me.id ?? "";
        CheckForLinkedAcount();
    }

    static string? ObjectionTo(string name)
    {
        // Tested before the length, so a short name that is also unusable gets the first message.
        // Three characters are refused and four pass.
        var isReserved = reservedPrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));
        if (isReserved || WordChecker.CheckWord(name) != WordChecker.WordState.Usable)
            return "نام کاربری انتخابی صحیح نیست";
        return name.Length <= 3 ? "نام کاربری باید حداقل چهار حرف باشد!" : null;
    }

    void OnNameChanged(RPCError? error, ChangeNameResult? reply)
    {
        OverlayCanvas.setLoading(false);
        if (reply == null)
        {
            // The typed text stays in the field here, ready for another try.
            Dialog.OpenDefault(Localize.Get(error?.message ?? ""));
            return;
        }

        // A success message is shown as it came; a refusal's message is a key to be localized.
        Dialog.OpenDefault(reply.done ? reply.msg : Localize.Get(reply.msg ?? ""));
        if (reply.done)
            AnalyticsHandler.EditUsername();
        ShowName();
    }

    void ShowName() => displayName.Text = displayNameProfile.Text = Me.displayName ?? "";
}
