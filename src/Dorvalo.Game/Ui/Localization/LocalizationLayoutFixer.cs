/*
 * Applies one override, font size or alignment, when the node starts and the language's properties
 * say rtl. The label is the one assigned or else the node's own; with neither, it logs an error
 * and changes nothing.
 */
namespace Dorvalo.Game.Ui.Localization;

/// <summary>Gives a label another size or alignment in a right-to-left language.</summary>
public sealed class LocalizationLayoutFixer : Behaviour
{
    public TextWidget? Target;
    public FixMode fixMode;
    public int rtlBestFitMaxSize;
    public Alignment rtlAlignemnt;

    public enum FixMode
    {
        fixFontSize,
        fixAlignment,
    }

    protected override void OnStart()
    {
        Target ??= Node.Get<TextWidget>();
        if (Target == null)
        {
            Log.Error("target is null");
            return;
        }

        if (!Localize.GetProperties().rtl)
            return;

        if (fixMode == FixMode.fixFontSize)
            Target.FontSize = rtlBestFitMaxSize;
        else
            Target.Alignment = rtlAlignemnt;
    }
}
