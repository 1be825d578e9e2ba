/*
 * Shows one of two strings, with its font and alignment, by the static IsPersian; a change of that
 * flag raises an event that updates each text from its first awakening until it is destroyed.
 */
namespace Dorvalo.Game.Ui.Persian;

/// <summary>A text with an English and a Persian version, all of which switch together.</summary>
public sealed class DualText : PersianText
{
    public string englishText = "";
    public Font? englishFont;
    public Alignment englishAlignment = Alignment.MiddleCenter;
    public string persianText = "";
    public Font? persianFont;
    public bool ChangeAlignment = true;

    bool started;

    public static event Action? OnLanguageChanged;

    public static bool IsPersian
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnLanguageChanged?.Invoke();
        }
    }

    public void UpdateText()
    {
        if (ChangeAlignment)
            Alignment = IsPersian ? Alignment.Mirrored : englishAlignment;
        text = IsPersian ? persianText : englishText;
        Font = (IsPersian ? persianFont : englishFont) ?? Font;
    }

    protected override void OnAwakeChanged()
    {
        // A second subscription would outlive the single removal in OnDestroyed.
        if (started)
            return;

        started = true;
        // Both defaults must be taken before UpdateText replaces Font, or the other language would
        // inherit the wrong one.
        englishFont ??= Font;
        persianFont ??= Font;
        OnLanguageChanged += UpdateText;
        UpdateText();
    }

    protected override void OnDestroyed()
    {
        // The event is static and would otherwise keep the destroyed text alive and updating.
        OnLanguageChanged -= UpdateText;
        base.OnDestroyed();
    }
}
