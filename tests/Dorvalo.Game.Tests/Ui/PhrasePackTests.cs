/*
 * Checks the phrase packs of the two languages as data. Pack reads one as a flat map from key to
 * phrase, and the tests compare the key sets and the placeholders of each pair.
 */
using System.Text;
using System.Text.Json;

namespace Dorvalo.Game.Tests.Ui;

public class PhrasePackTests
{
    /// <summary>
    /// A key written twice throws here, where by default the later value would silently win.
    /// </summary>
    static Dictionary<string, string> Pack(string language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(
            Assets.ReadText($"Localization/Packs/{language}")!,
            new JsonSerializerOptions { AllowDuplicateProperties = false }
        )!;

    [Fact]
    public void BothLanguagesHaveTheSameKeys() =>
        Assert.Equal(Pack("English").Keys.ToHashSet(), Pack("Persian").Keys.ToHashSet());

    [Theory]
    [InlineData("English")]
    [InlineData("Persian")]
    public void APhraseTakesTheArgumentsOfItsKey(string language)
    {
        // The count is the highest placeholder index plus one, so "{0} {2}" gives 3.
        static int Arguments(string text) => CompositeFormat.Parse(text).MinimumArgumentCount;

        Assert.All(Pack(language), phrase => Assert.Equal(Arguments(phrase.Key), Arguments(phrase.Value)));
    }
}
