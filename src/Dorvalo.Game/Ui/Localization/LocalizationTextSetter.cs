namespace Dorvalo.Game.Ui.Localization;

/// <summary>Takes a label's first text as a phrase key, and shows the phrase whenever the label appears.</summary>
public sealed class LocalizationTextSetter : Behaviour
{
    public TextWidget? target;

    string? mainText;

    protected override void OnEnable()
    {
        target ??= Node.Get<TextWidget>();
        target?.Text = Localize.Get(mainText ??= target.Source);
    }
}
