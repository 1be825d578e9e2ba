/*
 * Checks that each start reports the download until a server accepts the report, using a loopback
 * peer that records requests. Both tests go through Start, which sets the host, attaches a
 * DownloadSubmit and waits for its attempt. The runs of the first test share one options object,
 * which carries the accepted state from one start to the next.
 */
using System.Text;
using Dorvalo.Game.Services.Reports;

namespace Dorvalo.Game.Tests.Services.Reports;

public class DownloadSubmitTests
{
    [Fact]
    public void ReportsAtEachStartUntilTheAnswerIsExactlyOk()
    {
        var options = new ScenarioOptions { DeviceId = "device-1" };
        (int Status, string Answer, int Reports)[] starts =
        [
            (500, "OK", 1),
            (200, "ok", 1),
            (200, "OK\n", 1),
            (200, "OK", 1),
            (200, "OK", 0),
        ];
        foreach (var (status, answer, reports) in starts)
            Scenario.Run(
                options,
                game =>
                {
                    using var peer = new LoopbackPeer { Answer = _ => (status, answer) };

                    Start(game, peer.Url);

                    Assert.Equal(reports, peer.Requests.Count);
                    foreach (var request in peer.Requests)
                    {
                        Assert.Equal("POST /notification/submit_user/", request.Line);
                        var key = request.Body[..32];
                        // A text byte t travels as 2k - t modulo 256, with the 32 key bytes
                        // repeating. For k = 48 and t = 108, 96 - 108 wraps to 244, and 96 - 244
                        // wraps back to 108.
                        var text = request.Body[32..].Select((value, i) => (byte)(2 * key[i % 32] - value));
                        Assert.Matches("^[0-9a-f]{32}$", Encoding.ASCII.GetString(key));
                        Assert.Equal("ZGV2aWNlLTE=;NA==;RHJhbHZva3U=", Encoding.UTF8.GetString([.. text]));
                    }
                }
            );
    }

    [Theory]
    [InlineData(null)]
    [InlineData("no address")]
    [InlineData("http://127.0.0.1:1")]
    public void WithoutAServiceItQuietlyStaysDue(string? host) =>
        Scenario.Run(game =>
        {
            Start(game, host);

            Assert.True(DownloadSubmit.FirstRun);
        });

    static void Start(TestHost game, string? host)
    {
        ReportsConfig.Instance.NotificationHost = host;
        var report = game.Attach(new DownloadSubmit());
        game.Step();
        // A faulted attempt never meets this condition, so even an unusable host must end without
        // an exception.
        game.WaitFor(() => report.Attempt.IsCompletedSuccessfully);
    }
}
