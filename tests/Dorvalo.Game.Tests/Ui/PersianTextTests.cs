/*
 * Checks the way Persian text gets ready for a renderer that draws from left to right.
 * PersianMap.FixPersian swaps letters for their joined forms and reverses the order, while numbers
 * and Latin words keep theirs. PersianText applies it line by line after wrapping, so its text
 * property holds drawn text and not what was assigned. Other tests read the laid-out glyph runs,
 * to check the order on screen and the colours that tags give.
 */
namespace Dorvalo.Game.Tests.Ui;

public class PersianTextTests
{
    /// <summary>
    /// In this string the closing tags come before the word and the opening ones after it, and the
    /// word between them is still expected to be coloured.
    /// </summary>
    const string Tutorial =
        " براساس تاسی که میریزی حرکت میکنی برای </b></color> تاس<color=\"#fbd83c\"><b> ریختن روی صفحه بزن";

    /// <summary>
    /// "با" becomes the final alef followed by the initial beh, since the last letter is drawn
    /// leftmost. "لا" becomes one ligature, or two separate forms when keepLength asks for the same
    /// number of characters. A vowel mark does not break a join, but a hamza does. The colon in
    /// "12:30" stays inside the number, while the one after a word moves with the word. Brackets
    /// and quotes are mirrored so that they still enclose their text, and line breaks keep the
    /// lines in order.
    /// </summary>
    [Theory]
    [InlineData("Ali  12 ", false, "Ali  12 ")]
    [InlineData("با", false, "\uFE8E\uFE91")]
    [InlineData("لا بلا", false, "\uFEFC\uFE91 \uFEFB")]
    [InlineData("لا", true, "\uFE8E\uFEDF")]
    [InlineData("بَب", false, "\uFE90\u064E\uFE91")]
    [InlineData("شیء", false, "ء\uFBFD\uFEB7")]
    [InlineData("ب 120 پ\nب", false, "\uFB56 120 \uFE8F\n\uFE8F")]
    [InlineData("ساعت 12:30", false, "12:30 \uFE96\uFECB\uFE8E\uFEB3")]
    [InlineData("ب 1,500", false, "1,500 \uFE8F")]
    [InlineData("ب ۱۲:۳۰", false, "۱۲:۳۰ \uFE8F")]
    [InlineData("ساعت: 5", false, "5 :\uFE96\uFECB\uFE8E\uFEB3")]
    [InlineData("ب Ali  Reza", false, "Ali  Reza \uFE8F")]
    [InlineData("ب Sara_77! پ", false, "\uFB56 !Sara_77 \uFE8F")]
    [InlineData("ب (12:30). پ", false, "\uFB56 .(12:30) \uFE8F")]
    [InlineData("ب! پ", false, "\uFB56 !\uFE8F")]
    [InlineData("ب «پ» ت", false, "\uFE95 «\uFB56» \uFE8F")]
    [InlineData("ب «Ali» پ", false, "\uFB56 «Ali» \uFE8F")]
    public void ShapesForALeftToRightRenderer(string logical, bool keepLength, string drawn) =>
        Assert.Equal(drawn, PersianMap.FixPersian(logical, keepLength));

    [Theory]
    [InlineData("+350 الماس ", "+350")]
    [InlineData("جایزه -20", "-20")]
    [InlineData("بردی +1,500 الماس", "+1,500")]
    [InlineData("+12", "+12")]
    [InlineData("روز 12-15", "12-15")]
    [InlineData("ساعت 12:30", "12:30")]
    [InlineData("جایزه 1,500", "1,500")]
    public void ASignedFigureInARightToLeftLineKeepsItsSignBeforeItsDigits(string logical, string figure) =>
        Scenario.Run(game =>
        {
            // The two widgets take right-to-left text in different ways, one by a flag and one by
            // its type, and both must draw the figure alike.
            foreach (
                var label in new TextWidget[]
                {
                    new RichLabel { RightToLeft = true },
                    new PersianText(),
                }
            )
            {
                label.Text = logical;
                game.Show(label);
                game.Step();
                var drawn = label
                    .Layout.Lines.Single()
                    .Runs.SelectMany(run =>
                    {
                        using var font = new SkiaSharp.SKFont(run.Typeface);
                        // Glyph numbers belong to a typeface, so the table is built anew for each
                        // run. ToDictionary throws on a repeated key, so a font that lacks two of
                        // these signs fails here.
                        var signs = "+-,:0123456789".ToDictionary(sign => font.GetGlyph(sign));
                        // Sorting the glyphs by their left edge gives the order that a reader
                        // sees, whatever the order of the runs. For "جایزه -20" that must be "-20"
                        // and not "20-".
                        return run
                            .Glyphs.Zip(run.Lefts)
                            .Where(glyph => signs.ContainsKey(glyph.First))
                            .Select(glyph => (glyph.Second.X, Sign: signs[glyph.First]));
                    })
                    .OrderBy(glyph => glyph.X)
                    .Select(glyph => glyph.Sign);
                Assert.Equal((label.GetType().Name, figure), (label.GetType().Name, string.Concat(drawn)));
            }
        });

    [Fact]
    public void LinesAndCharactersReverse()
    {
        // The carriage return and the line feed each count as a break, so "\r\n" leaves an empty
        // line between the two others.
        Assert.Equal(("b\n\na", "ba\n\ndc"), ("a\r\nb".ReverseLines(), "ab\r\ncd".ReverseEachLine()));
        // The emoji is two chars in a string, and swapping them would break it, so the pair moves
        // as one.
        Assert.Equal(("x", "😀ba"), ("x".Reverse(), "ab😀".Reverse()));
    }

    [Theory]
    [InlineData("یک دو سه چهار پنج شش هفت هشت نه ده یازده دوازده")]
    [InlineData("از نردبان‌ها بالا بروید و لاک‌پشت‌ها را بِلَا مزاحمت نگذارید، لإ لأ لآ")]
    [InlineData("لطفاً جزء اول را برای Sara_77 بفرست و 250 الماس بگیر، مُحَمَّد می‌آید")]
    [InlineData("خط اول\nخط دوم که بلندتر از یک سطر است و می‌شکند")]
    public void WrapsFromTheFirstWordAndShapesEachLineOnce(string logical) =>
        Scenario.Run(game =>
        {
            var label = game.Show(new PersianText { Size = new(400, 0), text = logical });
            // Shaping reverses the words within a line but keeps their number. So each drawn line
            // takes as many words from the logical text as it holds, and shaping those must give
            // the same line. Wrapping after the reversal would put the last words on the first
            // line and fail here.
            var words = new Queue<string>(logical.Split(' ', '\n'));
            var lines = label.text.Split('\n');

            foreach (var line in lines)
                Assert.Equal(
                    PersianMap.FixPersian(
                        string.Join(' ', line.Split(' ').Select(_ => words.Dequeue())),
                        keepLength: false
                    ),
                    line
                );
            Assert.Empty(words);
            Assert.True(lines.Length > 1);
            // The layout has as many lines as the text has breaks, so the shaped lines are not
            // wrapped a second time.
            Assert.Equal(lines.Length, label.Layout.Lines.Count);
        });

    [Fact]
    public void EachLanguageHasItsFontAndADualTextSwitchesWithTheFlag() =>
        Scenario.Run(game =>
        {
            var label = new PersianText { EnglishFont = Font.Bold, PersianFont = Font.Black };
            label.text = "Ali 12";
            // The font follows the language of the text last assigned, so the English pair is read
            // before the Persian text replaces it.
            var english = (label.Font, label.text);
            label.text = "علی";
            Assert.Equal((Font.Bold, "Ali 12", Font.Black), (english.Font, english.text, label.Font));

            var dual = game.Show(
                new DualText
                {
                    englishText = "Play",
                    englishFont = Font.Bold,
                    englishAlignment = Alignment.UpperLeft,
                    persianText = "بازی",
                    persianFont = Font.Black,
                }
            );
            game.Step();
            // IsPersian is static and so shared by the dual texts. The English values are taken
            // before it changes, and the same widget then gives the Persian ones without a new
            // assignment.
            var before = (dual.RawText, dual.Font, dual.Alignment);
            DualText.IsPersian = true;

            Assert.Equal(("Play", Font.Bold, Alignment.UpperLeft), before);
            Assert.Equal(("بازی", Font.Black, Alignment.UpperRight), (dual.RawText, dual.Font, dual.Alignment));
        });

    [Fact]
    public void ALimitCutsAfterFourLinesAndAWiderRectangleRewraps() =>
        Scenario.Run(game =>
        {
            var label = game.Show(
                new PersianText
                {
                    Size = new(150, 0),
                    LineLimit = 1,
                    text = "نخستین دومین سومین چهارمین پنجمین ششمین",
                }
            );
            // Leaving out the first four lines must leave just the "...", so the text is cut to
            // four lines and a fifth that marks the cut.
            Assert.Equal(["..."], label.GetLimitedLinedText().Split('\n')[4..]);

            label.Width = 1000;
            game.Step();
            Assert.Single(label.Layout.Lines);
        });

    [Fact]
    public void TagsColourTheirWordOnlyWhereTheyAreAllowed() =>
        Scenario.Run(game =>
        {
            const string Mixed = "سلام Sara_77! می‌خواهی 250 الماس ببری؟ لطفاً جزء اول را بخوان، مُحَمَّد مسئول است.";
            var style = Theme.LightBody with { Size = 55 };
            var tagged = new PersianText
            {
                Style = style,
                ReadsTags = true,
                Size = new(700, 280),
                text = Tutorial,
            };
            var rich = Kit.Paragraph(style, "این <color=#ff0000><b>قرمز</b></color> است (12:30)", 900)
                .Set(label => label.ReadsTags = true);
            // This label is not told to read tags, so a player's name with markup in it gets no
            // coloured run.
            var name = Kit.Label(style, "<color=#ff0000>Ali</color>");
            var shaped = new PersianText
            {
                Style = style,
                Size = new(900, 280),
                text = Mixed,
            };
            game.Show(Kit.Down(70, tagged, shaped, Kit.Paragraph(style, Mixed, 900), rich, name));
            game.Screenshot("persian");

            // One coloured run is expected in each: three letters for "تاس" and four for "قرمز".
            // Spaces are not counted, as a run may take in the ones beside its word.
            Assert.Equal([3], ColouredGlyphs(tagged));
            Assert.Equal([4], ColouredGlyphs(rich));
            Assert.Empty(ColouredGlyphs(name));

            static IEnumerable<int> ColouredGlyphs(TextWidget label) =>
                label
                    .Layout.Lines.SelectMany(line => line.Runs)
                    .Where(run => run.Color != null)
                    .Select(run => run.Glyphs.Count(glyph => glyph != Space(run)));

            static ushort Space(GlyphRun run) => new SkiaSharp.SKFont(run.Typeface).GetGlyph(' ');
        });
}
