/*
 * Checks that the names used in the sources, such as phrases, sprites, sounds, board maps and chat
 * packs, exist in the packaged data. The first test runs DataCheck over the repository and expects
 * nothing missing; the second feeds it invented sources that mix good and bad names, to prove that
 * it reports the bad ones.
 */
namespace Dorvalo.Game.Tests.Ui;

public class DataTests
{
    [Fact]
    public void EverythingThatTheGameNamesIsPackaged()
    {
        // Filled inside the scenario, since the sound counts come from a spawned AudioManager, and
        // read after it ends.
        var counts = new int[2];
        Scenario.Run(_ =>
        {
            var sound = Scenes.Root.Spawn(AudioManager.Create());
            (counts[0], counts[1]) = (sound.winStars.Length, sound.gemCollect.Length);
        });
        var check = new DataCheck(Assets.Root) { WinStars = counts[0], GemCollects = counts[1] };

        var sources = DataCheck.Sources(DataCheck.RepositoryRoot).ToList();

        // Without this, a scan that found no sources would pass the next assertion with nothing
        // checked.
        Assert.Contains(sources, source => source.File.EndsWith("OverlayView.cs") && source.Text.Contains("Art/"));
        Assert.Empty(check.Missing(sources));
    }

    [Fact]
    public void EachKindOfMissingNameIsReported()
    {
        const string code = """
            var a = Localize.Get("OK") + Localize.Get("No such phrase") + Localize.Get("متنی که کلید نیست");
            overlay.ToastMsg("Not a phrase either", 3);
            new Picture("Art/Icons/gift"); new Picture("Art/Icons/nowhere"); Sprite.Preload("Art/Scenery");
            new Picture($"Art/Avatars/{name}"); new Picture($"Art/Nothing/{name}");
            AudioManager.PlayGemCollect(2); AudioManager.PlayWinStar(3);
            NewRecord(Match.OFLINE, new() { mapId = 2 }); const int MapId = 9;
            """;
        const string data = """{ "0": "ChatPacks/everyday", "1": "ChatPacks/gone", "mapId": -2, "mapId": 77 }""";
        var check = new DataCheck(Assets.Root) { WinStars = 3, GemCollects = 3 };

        // Sounds count from zero: with three of each, PlayGemCollect(2) passes and PlayWinStar(3)
        // is reported. A missing phrase appears once per language, while the Persian text and the
        // map -2 are not reported.
        Assert.Equal(
            [
                "code: phrase 'No such phrase' in English",
                "code: phrase 'No such phrase' in Persian",
                "code: phrase 'Not a phrase either' in English",
                "code: phrase 'Not a phrase either' in Persian",
                "code: sprite 'Art/Icons/nowhere'",
                "code: sprite 'Art/Nothing/…'",
                "code: sound WinStar 3",
                "code: board map 9",
                "data: chat pack 'ChatPacks/gone'",
                "data: board map 77",
            ],
            check.Missing([("code", code), ("data", data)])
        );
    }
}
