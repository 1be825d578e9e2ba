namespace Kestro.UI;

/// <summary>Goes on a <see cref="RichLabel"/>, and gives it the direction of its text.</summary>
public class CustomText : CommonUIBehaviour
{
    public RichLabel Text => (RichLabel)Node;

    bool _isRTL => BidiTypesetter.HasRightToLeft(Text.Text);

    public static string GetLocalizedString(string key) => Localisation.Translate(key);

    public void UpdateRtl() => Text.RightToLeft = _isRTL;

    /// <summary>Moves text that is aligned to a side to the side where its script begins.</summary>
    public void ChangeAlignmentOfText()
    {
        if (Text.Alignment.Across == (_isRTL ? 0 : 1))
            Text.Alignment = Text.Alignment.Mirrored;
    }

    /// <summary>Changes the direction with the text; the alignment stays as it was at the start.</summary>
    public void SetText(object text)
    {
        Text.Text = $"{text}";
        UpdateRtl();
    }

    public void SetTextWithValue(object text, object? value) => SetText(string.Format($"{text}", value));

    public void SetTextByKey(string key) => SetText(GetLocalizedString(key));

    public void SetTextWithValueByKey(string key, object? value) => SetTextWithValue(GetLocalizedString(key), value);

    protected override void OnEnable() => UpdateRtl();

    protected override void OnStart()
    {
        UpdateRtl();
        ChangeAlignmentOfText();
    }
}
