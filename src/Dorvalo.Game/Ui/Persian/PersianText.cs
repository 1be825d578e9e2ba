using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Dorvalo.Game.Ui.Persian;

/// <summary>
/// A label that takes Persian in logical order. It shapes the text and wraps it itself, since a shaped line is in
/// drawing order and would otherwise break at its first words.
/// </summary>
public class PersianText : Label
{
    const int CappedLines = 4;
    const char ZeroWidth = '\u200B';

    public Font? EnglishFont;
    public Font? PersianFont;
    public string SetterText = "";

    /// <summary>Any value above 0 caps the text at four lines.</summary>
    public int LineLimit = -1;

    (string Text, Vector2 Extent, TextStyle Style) linedFor;

    public PersianText() => Wraps = true;

    /// <summary>The text as given, in logical order.</summary>
    public string RawText
    {
        get;
        set => Change(ref field, value);
    } = "";

    /// <summary>Takes logical order; gives a Persian text back shaped and broken into lines.</summary>
    [AllowNull]
    public string text
    {
        get => PersianMap.HasPersianChar(RawText) ? getLinedText(RawText) : RawText;
        set
        {
            RawText = value ?? "";
            EnglishFont ??= Font;
            PersianFont ??= Font;
            Font = PersianMap.HasPersianChar(RawText) ? PersianFont : EnglishFont;
            updateTextLayout(verticalLayout: false);
        }
    }

    [AllowNull]
    public override string Text
    {
        get => text;
        set => text = value;
    }

    public override string Source => RawText;

    public void updateTextLayout(bool verticalLayout)
    {
        // The lined text is shaped already. Hamza and marks survive shaping, so a second pass would reorder their line.
        base.Text = LineLimit > 0 ? GetLimitedLinedText() : getLinedText(RawText);
        linedFor = (RawText, Extent, Style);
    }

    /// <summary>The drawable form of a text, with a line feed wherever it wraps in this rectangle.</summary>
    public string getLinedText(string logical)
    {
        logical = logical.Replace("\r\n", "\n");
        var shaped = PersianMap.FixPersian(logical, keepLength: false);
        var letterByLetter = PersianMap.FixPersian(logical, keepLength: true);
        if (letterByLetter == logical || logical.Length <= 1)
            return shaped;

        // Reversed, a tag no longer reads as one, so the copy that is measured has blanks of no width in its place.
        var measured = ReadsTags
            ? Markup.Tag.Replace(letterByLetter, tag => new string(ZeroWidth, tag.Length))
            : letterByLetter;
        var lines = Measure(measured.ReverseEachLine()).Lines;
        if (lines.Count < 2)
            return shaped;

        var lined = new StringBuilder(letterByLetter.ReverseEachLine());
        foreach (var start in lines.Skip(1).Select(line => line.Start).Reverse())
        {
            if (lined[start - 1] is ' ' or '\n')
                lined[start - 1] = '\n';
            else
                lined.Insert(start, '\n');
        }

        // The lines were measured letter by letter, and a ligature is never wider than its two letters.
        return PersianMap.JoinLamAlef(lined.ToString().ReverseEachLine());
    }

    public string GetLimitedLinedText()
    {
        var lines = getLinedText(RawText).Split('\n');
        return string.Join('\n', lines.Length > CappedLines ? [.. lines[..CappedLines], "..."] : lines);
    }

    protected override void Arrange()
    {
        if (linedFor != (RawText, Extent, Style))
            updateTextLayout(verticalLayout: true);
        base.Arrange();
    }
}
