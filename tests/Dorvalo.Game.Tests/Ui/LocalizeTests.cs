/*
 * Checks how Localize turns a key into the words on screen and how it picks, stores and parses the
 * language. Each test runs inside Scenario.Run, and two pass in a dictionary as the disk, so what
 * is read at the first look-up and what is left behind can be compared with plain strings. The
 * stored form is the language's number: "1" is Persian and "2" is German.
 */
namespace Dorvalo.Game.Tests.Ui;

public class LocalizeTests
{
    /// <summary>
    /// A key that fails to format comes back unchanged instead of throwing: "{0} از {1} برد" with
    /// only "Sara" has nothing for {1}, so even {0} stays unfilled.
    /// </summary>
    [Theory]
    [InlineData("Yes", null, "بله")]
    [InlineData("{0} از {1} برد", "Sara", "{0} از {1} برد")]
    [InlineData("جایزه‌ی {0} الماس", "250", "جایزه‌ی 250 الماس")]
    [InlineData("Ali{", null, "Ali{")]
    [InlineData("}{ Sara {0", "x", "}{ Sara {0")]
    [InlineData("{0}", null, "{0}")]
    public void AKeyWithoutAPhraseIsShownAsItIsWhenItsBracesDoNotFormat(string key, string? argument, string shown) =>
        Scenario.Run(_ => Assert.Equal(shown, argument == null ? Localize.Get(key) : Localize.Get(key, argument)));

    [Fact]
    public void TheFirstLookUpTakesThePackagedDefaultAndStoresIt()
    {
        var disk = new Dictionary<string, string>();
        Scenario.Run(
            new ScenarioOptions { Disk = disk },
            _ =>
                Assert.Equal(
                    (Localize.Language.Persian, true),
                    (Localize.CurrentLanguage, Localize.GetProperties().rtl)
                )
        );

        Assert.Equal("1", disk["Localize.language"]);
    }

    [Fact]
    public void AStoredLanguageWithoutAPackShowsEnglishAndStaysChosen()
    {
        var disk = new Dictionary<string, string> { ["Localize.language"] = "2" };
        Scenario.Run(
            new ScenarioOptions { Disk = disk },
            _ =>
            {
                // German is chosen but has no phrases, so look-ups show English and read left to
                // right. GetDynamic goes further: with neither German nor English in the
                // dictionary, it returns the Spanish entry.
                Assert.Equal("Yes", Localize.Get("Yes"));
                Assert.Equal(Localize.Language.German, Localize.CurrentLanguage);
                Assert.False(Localize.GetProperties().rtl);
                Assert.Equal(
                    "Si",
                    Localize.GetDynamic(
                        new Dictionary<Localize.Language, string> { [Localize.Language.Spanish] = "Si" }
                    )
                );
            }
        );

        Assert.Equal("2", disk["Localize.language"]);
    }

    [Fact]
    public void OnlyAnExactNameOrNumberParses() =>
        Scenario.Run(game =>
        {
            // Names are case-sensitive: "persian" falls back to English and leaves one log line,
            // while null gives English too.
            Assert.Equal(
                [
                    Localize.Language.Persian,
                    Localize.Language.Persian,
                    Localize.Language.English,
                    Localize.Language.English,
                ],
                new[] { "Persian", "1", "persian", null }.Select(Localize.Parse)
            );
            Assert.Single(game.Log, line => line.Contains("persian", StringComparison.Ordinal));
        });
}
