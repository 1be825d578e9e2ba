using Dorvalo.Entity;
using Dorvalo.Game.Match.Tutorial;
using Dorvalo.Game.Menu.Offline;
using Dorvalo.Game.Startup;
using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Tests.Startup;

public class StartupTests
{
    [Fact]
    public void AGuestSignsUpAndIsTheSameGuestAfterARestartOrAWipe()
    {
        var options = new ScenarioOptions();
        using var server = new StandIn(options.Clock);
        var url = server.Url;
        List<string> ids = [];

        foreach (var start in (ScenarioOptions[])[options, options, options with { Disk = [] }])
        {
            Scenario.Run(
                start,
                game =>
                {
                    game.Launch(url);
                    game.RunUntil(() => Initializer.instance?.state == Initializer.State.API_INITING);
                    game.Screenshot("boot");
                    game.RunUntil(() => Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED);
                    ids.Add(game.Me.id!);
                    game.Run(0.5);
                    game.Screenshot("notice");
                }
            );
        }

        Assert.Single(ids.Distinct());
    }

    [Fact]
    public void NoServerAndAFailedInitEachEndInTheirDialogAndRetryingGoesOn() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            var refusals = 0;
            server.Server.Run(world =>
                world.Requests.Interference = (request, answer) =>
                    request is InitMessageRequest && refusals++ == 0
                        ? new RPCError { message = "سرور در حال به‌روزرسانی است" }
                        : answer()
            );
            using var link = new Link(server.Url);
            link.Cut();
            game.Launch(link.Url);
            game.RunUntil(() => Dialog.StackCount > 0, seconds: 60);
            game.Run(1);
            game.Screenshot("no-server");
            Assert.True(game.Shows("لطفا ابتدا از اتصال به اینترنت مطمئن شوید"));

            link.Mend();
            game.Click(Localize.Get("Retry"));
            game.RunUntil(() => game.Shows("سرور در حال به‌روزرسانی است"), seconds: 60);
            Assert.Equal(Initializer.State.GETING_INIT_DATA, Initializer.instance!.state);
            game.Click(Localize.Get("Try again"));
            game.CloseNotices();
            game.RunUntil(() => TutorialManager.Instance != null);
            Assert.Equal(2, refusals);
        });

    [Fact]
    public void ATooOldClientIsSentToTheUpdateAndGoesNoFurther() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock, options => options with { MinClientVersion = "99.0.0" });
            game.Launch(server.Url);
            game.RunUntil(() => Dialog.StackCount > 0, seconds: 60);
            game.Run(1);
            game.Screenshot("too-old");
            game.Click(Localize.Get("Update"));
            Assert.Single(game.Device.Opened);
            game.Run(5);
            Assert.Equal(1, Dialog.StackCount);
            Assert.Equal(Initializer.State.API_INITING, Initializer.instance!.state);
        });

    [Fact]
    public void OfflineAPlayerWhoHasBeenOnlineReachesTheOfflineSetupAndPlays()
    {
        var options = new ScenarioOptions();
        using var server = new StandIn(options.Clock);
        var url = server.Url;
        Scenario.Run(options, game => game.BecomeAPlayer(url));
        Scenario.Run(
            options,
            game =>
            {
                game.Device.IsOnline = false;
                game.Launch(url);
                game.RunUntil(() => Dialog.StackCount > 0);
                game.Click("بازی آفلاین");
                game.RunUntil(() => Stage.Root.FindAll<SelectionManager>().Any());
                game.Click("ربات 1");
                game.Click("ربات 3");
                game.Run(0.5);
                game.Screenshot("offline-setup");
                game.Click("شروع بازی");
                game.PlayToEnd();
                Assert.Equal(3, game.Logic.SeatedPlayers.Count());
            }
        );
    }

#if DEBUG
    // Only development builds have the button.
    [Fact]
    public void WipingTheDataWhileTheStartUpRunsStartsOverAsTheSameGuest()
    {
        var options = new ScenarioOptions();
        using var server = new StandIn(options.Clock);
        var url = server.Url;
        List<string> ids = [];
        Scenario.Run(
            options,
            game =>
            {
                game.BecomeAPlayer(url);
                ids.Add(game.Me.id!);
            }
        );
        Scenario.Run(
            options with
            {
                Seed = 2,
            },
            game =>
            {
                game.Launch(url);
                game.Step(8);
                var wipe = Stage.Root.FindAll<TextWidget>().Single(label => label.Source == "پاک کردن داده‌ها");
                game.ClickAt(wipe.WorldCentre);
                game.CloseNotices();

                // The server knows that this guest has had the tutorial.
                game.WaitForMenu();
                ids.Add(game.Me.id!);
                game.Click("بازی آنلاین");
                game.Run(1);
                Assert.Same(game.Menu.MMTables, game.Menu.stack.Peek());
            }
        );
        Assert.Single(ids.Distinct());
    }
#endif

    [Fact]
    public void AnAttributionHeardOfWithoutASessionIsNotAcceptedAndBreaksNothing() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.Launch(server.Url);
            game.RunUntil(() => Initializer.instance?.state == Initializer.State.API_INITING);
            var report = Initializer.instance!.SendCampaignToServer(
                new Kestro.TrackerData { AcquisitionCampaign = "x" }
            );
            Assert.False(game.Await(report));
        });

    [Fact]
    public void AForcedLogoutAfterAGuestSignUpStartsOverAsTheSameGuest() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.SignIn(server.Url);
            game.RunUntil(() => TutorialManager.Instance != null);
            var id = game.Me.id;

            server.Server.Run(world => world.Accounts.SignOut(world.Accounts.All.Single(account => account.Id == id)));
            game.RunUntil(() => Initializer.instance != null);
            game.CloseNotices();
            game.RunUntil(() => TutorialManager.Instance != null);
            Assert.Equal(id, game.Me.id);
        });

    [Fact]
    public void TheDeviceCheckTakesTheDevicesOwnAccountFirstAndLetsTheOwnerOfALinkedOneProveIt()
    {
        var options = new ScenarioOptions();
        using var server = new StandIn(options.Clock);
        var url = server.Url;
        List<string> ids = [];
        Scenario.Run(
            options,
            game =>
            {
                game.SignIn(url);
                ids.Add(game.Me.id!);
            }
        );
        var guest = ids[0];

        // An account that would be handed over without proof comes first in the list, but the device's own one wins.
        Scenario.Run(
            options with
            {
                Disk = [],
            },
            game =>
            {
                using var link = new MangledLink(url, new(1));
                link.Rewrite = (target, text) =>
                    target.Contains("check-recovery")
                        ? text.Insert(1, """{"userId": "someone-else", "options": [{"method": 3}]}, """)
                        : text;
                game.SignIn(link.Url);
                Assert.Equal(guest, game.Me.id);
            }
        );

        // The device knows the account, which has been linked since, so it is no new guest's.
        Scenario.Run(
            options with
            {
                Disk = [],
            },
            game =>
            {
                using var link = new MangledLink(url, new(1));
                link.Rewrite = (target, text) =>
                    target.Contains("check-recovery")
                        ? $$"""[{"userId": "{{guest}}", "options": [{"method": 1}], "matched": [2]}]"""
                        : text;
                game.Launch(link.Url);
                game.RunUntil(() => Initializer.instance?.recoveryManager.Node.Active == true);
                game.Run(1);
                Assert.Equal(Initializer.State.RECOVERING, Initializer.instance!.state);
                Assert.True(Initializer.instance.recoveryManager.connectTo.Active);
                Assert.Null(UserDataManager.getMyUserData());
            }
        );
    }

    [Fact]
    public void ANoticeThatNoButtonDismissesGetsACloseButton() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            Notice.Button visit = new()
            {
                behaviour = Notice.Button.Behaviour.OpenLink,
                text = "سایت",
                data = "https://example.com/",
            };
            server.Server.Run(world =>
                world.Requests.Interference = (request, answer) =>
                    request is InitMessageRequest
                        ? Only((InitMessageResult)answer(), new Notice { body = "خبر تازه", buttons = [visit] })
                        : answer()
            );
            game.Launch(server.Url);
            game.RunUntil(() => game.Shows("خبر تازه"));
            game.Run(1);
            game.Screenshot("notice-closable");
            game.Click("سایت");
            Assert.Single(game.Device.Opened);
            Assert.True(game.Shows("خبر تازه"));

            game.Click(Localize.Get("Close"));
            game.RunUntil(() => TutorialManager.Instance != null);
        });

    [Fact]
    public void ANoticeButtonThatLeadsToTheMenuGoesThereAtOnceEvenForANewcomer() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            Notice.Button toMenu = new() { behaviour = Notice.Button.Behaviour.GoToMenu, text = "برو به منو" };
            Notice.Button close = new() { behaviour = Notice.Button.Behaviour.CloseDialog, text = "بستن" };
            server.Server.Run(world =>
                world.Requests.Interference = (request, answer) =>
                    request is InitMessageRequest
                        ? Only(
                            (InitMessageResult)answer(),
                            new Notice { body = "جشنواره آغاز شد", buttons = [toMenu] },
                            new Notice { body = "خبر بعدی", buttons = [close] }
                        )
                        : answer()
            );
            game.Launch(server.Url);
            game.RunUntil(() => game.Shows("جشنواره آغاز شد"));
            game.Run(1);
            game.Click("برو به منو");
            game.WaitForMenu();
            game.Run(1);

            Assert.Null(TutorialManager.Instance);
            Assert.False(game.Shows("جشنواره آغاز شد") || game.Shows("خبر بعدی"));
        });

    static InitMessageResult Only(InitMessageResult reply, params Notice[] notices)
    {
        reply.notices = [.. notices];
        return reply;
    }
}
