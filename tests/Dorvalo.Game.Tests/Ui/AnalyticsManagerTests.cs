/*
 * Drives an analytics manager, set up with a build that has no platform configuration, and checks
 * how often it offers the campaign and how it logs a changed balance.
 */
using Kestro.Analytics;
using Kestro.MultiBuild;

namespace Dorvalo.Game.Tests.Ui;

public class AnalyticsManagerTests
{
    static AnalyticsManager Manager()
    {
        var manager = Stage.Host(new AnalyticsManager());
        manager.Init(new AnyBuild());
        return manager;
    }

    [Fact]
    public void TheCampaignIsOfferedUntilTheServerAcceptsIt() =>
        Scenario.Run(game =>
        {
            var manager = Manager();
            var offers = 0;
            for (var start = 0; start < 4; start++)
            {
                // Only the second offer returns true, so rounds three and four must make none and
                // the count stays at 2.
                manager.SetCampaignStatus(_ => Task.FromResult(++offers == 2));
                game.Step(2);
            }

            Assert.Equal(2, offers);
        });

    /// <summary>
    /// The direction of the change picks the flow and its size the amount: 100 to 70 is Sink 30. An
    /// unchanged balance counts as Sink 0.
    /// </summary>
    [Theory]
    [InlineData(100, 70, "Sink 30")]
    [InlineData(70, 100, "Source 30")]
    [InlineData(70, 70, "Sink 0")]
    public void AChangeOfBalanceBecomesAFlow(int before, int after, string flow) =>
        Scenario.Run(game =>
        {
            Manager().ResourceChanged("Coin", before, after, "Shop", "7");

            Assert.Equal($"Analytics: resource {flow} Coin Shop:7", game.Log[^1]);
        });

    sealed class AnyBuild : IMultiBuildConfig
    {
        public PlatformType GetCurrentPlatformType() => default;

        public PlatformConfig? GetCurrentConfig() => null;
    }
}
