/*
 * Checks how logged rows are gathered into blocks, posted to a peer, capped, saved to disk and
 * tied to ids. The tests share the handler's Instance, whose url decides where blocks go, and each
 * works inside a Scenario run.
 */
using Dorvalo.Game.Services.Reports;
using Newtonsoft.Json.Linq;
using static Dorvalo.Game.Services.Reports.LogOutputHandler;

namespace Dorvalo.Game.Tests.Services.Reports;

public class LogOutputHandlerTests
{
    [Fact]
    public void RowsBeyondABlockGoIntoTheNext() =>
        Scenario.Run(game =>
        {
            using var peer = new LoopbackPeer();
            Instance.url = peer.Url;
            for (var n = 0; n < 43; n++)
                Platform.Log.Info($"{n}");
            Platform.Log.Error("an ordinary error");
            game.Step();
            // More than 40 rows are waiting by now, yet neither their number nor an ordinary error
            // makes a block.
            Assert.Empty(Instance.blocks);

            Platform.Log.Error("a TEST error");
            game.WaitFor(() => peer.Requests.Count == 1);
            LogOutputHandler.Log(LogType.Error, game, "a\nb", "mine", 7);
            game.WaitFor(() => peer.Requests.Count == 2);

            var sent = peer.Requests.Select(request => JObject.Parse(request.Text)).ToArray();
            Assert.Equal(40, sent[0]["data"]!.Count());
            // The first block's 40 rows are one logged before the loop and 0 to 38. The remaining
            // six wait for the next send, where "mine" joins them as the seventh, hence data[6]
            // below.
            Assert.Equal(
                ["39", "40", "41", "42", "an ordinary error", "a TEST error", "mine"],
                sent[1].SelectTokens("data[*].logtext").Values<string>()
            );
            string[] paths = ["type", "stackTrace.data[1]", "argsType", "args", "thiz.type"];
            Assert.Equal(
                ["0", "b", "System.Int32", "7", "TestHost"],
                paths.Select(path => $"{sent[1].SelectToken($"data[6].{path}")}")
            );
            Assert.Equal(Instance.runId, (string?)sent[1].SelectToken("header.runId"));
            Assert.Equal("Persian", peer.Requests.First().Headers["lang"]);
            game.TakeErrors();
        });

    [Fact]
    public void KeepsOnlyTheLatestRowsAndBlocks() =>
        Scenario.Run(game =>
        {
            Assert.Null(Instance.url);
            for (var n = 0; n < MaxRows + 5; n++)
                LogOutputHandler.Log(LogType.Error, null, "", $"{n}");
            Instance.save();

            var rows = JArray.Parse(File.ReadAllText(Path.Combine(Device.DataFolder, "log.json")));
            // The oldest rows give way: with five too many, 0 to 4 are gone and "5" comes first.
            Assert.Equal((MaxRows, "5"), (rows.Count, (string?)rows[0]["logtext"]));

            (Instance.url, game.Device.IsOnline) = ("http://127.0.0.1:1", false);
            for (var n = 0; n < MaxBlocks + 5; n++)
                LogOutputHandler.Log(LogType.Error, null, "", "more");
            // Nothing can be delivered while the device is offline, so the blocks pile up until
            // the cap holds them.
            Assert.Equal(MaxBlocks, Instance.blocks.Count);
        });

    [Fact]
    public void ASecondRunKeepsTheLoggersId()
    {
        var options = new ScenarioOptions();
        List<string> ids = [];
        foreach (var seed in new[] { 1, 2 })
            Scenario.Run(options with { Seed = seed }, _ => ids.AddRange(Instance.Id, Instance.runId));

        // The list holds Id and runId of the first run, then of the second. The first run's two
        // ids are equal; the second keeps the Id but has a runId of its own.
        Assert.Equal([ids[0], ids[0], ids[0]], ids[..3]);
        Assert.NotEqual(ids[0], ids[3]);
    }
}
