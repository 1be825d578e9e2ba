using Dorvalo.Shared;
using Kestro;
using Kestro.MultiBuild;
using Kestro.Network;
using Kestro.UI;
using Kestro.Utils;
using Newtonsoft.Json;

namespace Dorvalo.Kestro.Tests;

public class GeneralTests
{
    sealed class Local : SingletonBehaviour<Local>;

    sealed class Lasting : DontDestroySingletonBehaviour<Lasting>;

    sealed class Placed : DoNotDestroySingleton<Placed>;

    [Fact]
    public void ThePackagedConfigurationNamesNoRealHost()
    {
        var servers = ServerConfig.Required;
        var build = MultiBuildConfig.Load();

        Assert.All(
            [servers.BaseUrl, servers.GameCenterUrl, servers.TalvinUrl],
            url => Assert.True(new Uri(url).IsLoopback)
        );
        Assert.Equal(PlatformType.Myket, build.GetCurrentPlatformType());
        Assert.NotNull(build.GetCurrentConfig()?.StoreKey);
    }

    [Fact]
    public void ABuildTakesItsFirstSelectedStoreAndThePlatformsFormerName()
    {
        var build = JsonConvert.DeserializeObject<MultiBuildConfig>(
            """
            { "marketType": 3, "PlatformConfigs": {
                "Bazaar": {},
                "Sibche": { "IsSelected": true, "defineSymbols": 6, "FirebaseEnable": true },
                "Myket": { "IsSelected": true } } }
            """
        )!;

        Assert.Equal(PlatformType.GooglePlay, build.GetCurrentPlatformType());
        Assert.Equal(
            ["ZarinPalPayment", "TalvinGateway", "FirebaseEnable"],
            build.GetCurrentConfig()!.GetDefineSymbols()
        );
        Assert.Null(new MultiBuildConfig().GetCurrentConfig());
    }

    [Fact]
    public void PreferencesSurviveARestart()
    {
        var options = new ScenarioOptions();
        Scenario.Run(
            options,
            _ =>
            {
                Assert.Null(Prefs.RegionData);
                Prefs.RegionData = new() { BaseUrl = new() { EnableChat = true } };
                Prefs.IsMetrixCampaignSetBefore = true;
            }
        );

        Scenario.Run(
            options,
            _ => Assert.True(Prefs.RegionData!.BaseUrl!.EnableChat && Prefs.IsMetrixCampaignSetBefore)
        );
    }

    [Fact]
    public void UniquePicksNeverRepeatAPosition() =>
        Assert.Equal(Enumerable.Range(0, 20), Enumerable.Range(0, 20).GetUniqueRandomItems(50).Order());

    [Fact]
    public void SingletonsStayAloneAndOnlyTheLastingOutliveTheScene() =>
        Scenario.Run(game =>
        {
            Assert.Null(Placed.Instance);
            var (local, lasting, placed) = (Local.Instance, Lasting.Instance, game.Attach(new Placed()));
            var setUp = local.initCancellationTokenSource.Token;
            Assert.True(game.Attach(new Local()).Node.IsDestroyed);
            Assert.Same(local, Local.Instance);

            Scenes.Register("next", () => new Node());
            Scenes.Load("next");
            game.Step();

            Assert.True(setUp.IsCancellationRequested);
            Assert.NotSame(local, Local.Instance);
            Assert.Equal((lasting, placed), (Lasting.Instance, Placed.Instance));
        });

    [Theory]
    [InlineData("سلام", "UpperLeft", "UpperRight")]
    [InlineData("سلام", "MiddleCenter", "MiddleCenter")]
    [InlineData("Hello", "LowerRight", "LowerLeft")]
    [InlineData("Hello", "LowerLeft", "LowerLeft")]
    public void AButtonsTextStartsOnTheSideOfItsScript(string text, string before, string after) =>
        Scenario.Run(game =>
        {
            var label = new RichLabel { Alignment = Enum.Parse<Alignment>(before) }
                .Stretched()
                .With(new CustomText());
            var button = game.Show(new Node().Sized(300, 100).Holding(label)).Attach(new CustomButton());
            var clicks = 0;
            button.OnButtonClicked = () => clicks++;
            button.SetText(text);

            game.Step();
            game.Click(button.Button);

            Assert.Equal((after, text != "Hello", 1), (label.Alignment.ToString(), label.RightToLeft == true, clicks));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALayoutIsMirroredOnlyForTheOtherDirection(bool persian) =>
        Scenario.Run(game =>
        {
            Localize.CurrentLanguage = persian ? Localize.Language.Persian : Localize.Language.English;
            var row = new Row
            {
                Alignment = Alignment.UpperLeft,
                Anchor = new(new(0, 0), new(0.3f, 1)),
                Pivot = new(0.2f, 0),
            }.At(10, 0);
            var own = new Node().At(50, 0).With(new LanguageBaseRect());
            var grid = new Grid { CellSize = Vector2.One, StartCorner = GridCorner.LowerLeft };
            var panel = game.Show(new Node().Sized(1000, 500).Holding(row, own));
            game.Show(grid).Attach(new LanguageBaseRect());
            panel.Attach(new LanguageBaseRect { symmetryChildren = true });
            var centre = row.WorldCentre.X;

            game.Step(3);

            Assert.Equal(persian ? centre : -centre, row.WorldCentre.X, 0.01f);
            Assert.Equal(
                (!persian, persian ? Alignment.UpperLeft : Alignment.UpperRight),
                (row.Reversed, row.Alignment)
            );
            Assert.Equal(persian ? GridCorner.LowerRight : GridCorner.LowerLeft, grid.StartCorner);
            Assert.Equal(50, own.X);
            Assert.Equal(persian ? "x۱۹" : "x19", "x19".ModifyNumbersWithLanguage());
        });
}
