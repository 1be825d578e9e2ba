/*
 * Checks a mask around a toggle, and the parser for bold and colour tags. The mask test compares
 * drawn colours with the effect of clicks, and the parser test writes the spans as one string, so
 * that a row of data states the whole result.
 */
namespace Dorvalo.Game.Tests.Ui;

public class WidgetTests
{
    [Fact]
    public void AMaskClipsWhatItShowsAndWhatCanBeClickedAndAToggleFlipsItsFaces() =>
        Scenario.Run(game =>
        {
            static Wash Face(Color ink) => new Wash { Ink = ink }.Sized(600, 600);

            // The toggle reaches 300 from the centre and the mask only 100, so the point at 250
            // lies on the toggle but outside the mask. Only the centre click may change it, to the
            // first face, which is green.
            var toggle = new Toggle(Face(new Color(0, 1, 0)), Face(Color.Red)).Sized(600, 600);
            game.Show(new Mask().Sized(200, 200).Holding(toggle));
            var changes = new List<bool>();
            toggle.Changed += changes.Add;
            var outside = game.ColorAt(new(250, 0));

            game.ClickAt(new(250, 0));
            game.ClickAt(Vector2.Zero);
            game.Step(10);

            Assert.Equal([true], changes);
            Assert.Equal(outside, game.ColorAt(new(250, 0)));
            Assert.NotEqual(outside, game.ColorAt(Vector2.Zero));
            Assert.Equal((0, 255), (game.ColorAt(Vector2.Zero).Red, game.ColorAt(Vector2.Zero).Green));
        });

    /// <summary>
    /// The rows show that tags may overlap, that an unclosed one lasts to the end, that a closing
    /// tag without an opening one vanishes and that unknown tags stay as text.
    /// </summary>
    [Theory]
    [InlineData("<b>قوی</b> نرم", "قوی:b| نرم:")]
    [InlineData("<color=#ff0000>قرمز</color> و <color=\"#00ff00cc\">سبز", "قرمز:ff0000| و :|سبز:00ff00")]
    [InlineData("</b></color>باز <i>کج</i>", "باز <i>کج</i>:")]
    [InlineData("<b><color=#0000ff>هر دو</b> رنگ</color>", "هر دو:b0000ff| رنگ:0000ff")]
    public void TagsMarkBoldAndColourAndAnyOtherTextStays(string text, string spans) =>
        Assert.Equal(
            spans,
            string.Join(
                '|',
                Markup
                    .Parse(text)
                    .Select(span => $"{span.Text}:{(span.IsBold ? "b" : "")}{(span.Color is { } c ? Hex(c) : "")}")
            )
        );

    /// <summary>
    /// Alpha is left out, which is why 00ff00cc is expected as 00ff00. Rounding keeps a channel
    /// slightly under its value from dropping by one.
    /// </summary>
    static string Hex(Color color) =>
        $"{(int)MathF.Round(color.R * 255):x2}{(int)MathF.Round(color.G * 255):x2}{(int)MathF.Round(color.B * 255):x2}";
}
