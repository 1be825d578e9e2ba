/*
 * Covers the way from the command line to a running game: how arguments become Options, which of
 * them are refused, that a data folder serves one game at a time, and where a given server sends
 * requests and reports. Parsing is checked on plain values, while the tests that open a folder or
 * change shared configuration run inside Sandbox.Run.
 */
using Dorvalo.Game.Services.Reports;
using Dorvalo.Platform.Storage;
using Kestro.Network;

namespace Dorvalo.Desktop.Tests;

public class LaunchTests
{
    [Theory]
    [InlineData(new string[0], null, null, false, false)]
    [InlineData(
        new[] { "--server", "https://play.example.org:8443/api", "--offline" },
        "https://play.example.org:8443/api",
        null,
        true,
        false
    )]
    [InlineData(new[] { "--data-dir", "second player", "-h" }, null, "second player", false, true)]
    public void TheCommandLineIsRead(string[] arguments, string? server, string? dataDir, bool offline, bool help) =>
        Assert.Equal(
            new Options
            {
                Server = server == null ? null : new Uri(server),
                DataDir = dataDir,
                Offline = offline,
                Help = help,
            },
            Options.Parse(arguments)
        );

    /// <summary>
    /// The rows are an unknown option, a missing value, another option where a value belongs, an
    /// address with a scheme that is not taken, one with no scheme, and an empty folder name.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--server")]
    [InlineData("--server", "--offline")]
    [InlineData("--server", "ftp://example.org")]
    [InlineData("--server", "example.org")]
    [InlineData("--data-dir", "")]
    public void AnOptionThatMakesNoSenseIsRefused(params string[] arguments) =>
        Assert.Throws<UsageException>(() => Options.Parse(arguments));

    [Fact]
    public void ASecondGameOnOneDataFolderIsToldToTakeAnother()
    {
        using var folder = new TempFolder();
        Sandbox.Run(() =>
        {
            // Held until the lambda ends, so the App below meets a folder that is still in use.
            using var first = new DataFolder(folder.FullPath);

            var refusal = Assert.Throws<LaunchException>(() => new App(new Options { DataDir = folder.FullPath }));

            Assert.Contains("--data-dir", refusal.Message);
            Assert.DoesNotContain('\n', refusal.Message);
        });
    }

    [Theory]
    [InlineData("http://127.0.0.1:47615", "http://127.0.0.1:48010/game")]
    [InlineData("https://reports.example.org", "https://reports.example.org")]
    public void AServerGivenOnTheCommandLineAlsoTakesTheReportsMeantForTheStandIn(string packaged, string reportsTo) =>
        Sandbox.Run(() =>
        {
            ReportsConfig.Instance.NotificationHost = packaged;

            App.UseServer(new Uri("http://127.0.0.1:48010/game/"));

            Assert.Equal(reportsTo, ReportsConfig.Instance.NotificationHost);
            Assert.Equal("http://127.0.0.1:48010/game/region", ServerConfig.Required.TalvinUrl);
        });
}
