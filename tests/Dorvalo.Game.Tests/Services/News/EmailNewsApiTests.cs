using Dorvalo.Game.Services.News;
using Dorvalo.Game.Startup;
using Dorvalo.NewsModule.Messages;
using static Dorvalo.Entity.UserEmailData;

namespace Dorvalo.Game.Tests.Services.News;

public class EmailNewsApiTests
{
    /// <summary>
    /// Looks the instance up at each use, so the second scenario of a test does not hold on to that
    /// of the first.
    /// </summary>
    static EmailNewsApi Api => EmailNewsApi.Instance;

    [Fact]
    public void OnlyWhatDiffersFromTheCacheIsFetched() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // Hooked up before the game connects, so that no request goes by unheard.
            var asked = Overhear(server);
            Connect(game, server.Url);

            // With nothing cached, both indexes are asked for from their earliest dates, and then
            // each item by its id.
            Assert.Equal("news since 1990, inbox since 1, news 1, news 2, news 3, mail 1, claim 2", Synchronise());
            Assert.Equal(
                (3, 1, 1, 2),
                (Api.newsList.actives, Api.emailList.actives, Api.claimList.actives, Api.userInboxItem.Count)
            );
            // The items are cached now, so only the two indexes are asked for, with the later
            // date.
            Assert.Equal("news since 2026, inbox since 2026", Synchronise());

            server.Server.Run(world =>
            {
                // The mail goes and the claim changes. The claim alone is fetched again; the mail
                // leaves the list without a request, and the collected claim stays in its list but
                // is no longer active.
                var inbox = world.Inboxes.Of(game.Me.id!);
                inbox.emails.Clear();
                (inbox.claims[0].collected, inbox.claims[0].lastUpdate) = (true, world.Now.AddDays(-1));
            });
            Assert.Equal("news since 2026, inbox since 2026, claim 2", Synchronise());
            Assert.Equal((0, 1, 0), (Api.emailList.Count, Api.claimList.Count, Api.claimList.actives));

            string Synchronise()
            {
                server.Server.Run(_ => asked.Clear());
                Load(game);
                return server.Server.Run(_ => string.Join(", ", asked));
            }
        });

    [Fact]
    public void ReadMarksAndUsedCodesSurviveARestartAndAPushBeforeTheFirstLoad()
    {
        // Both scenarios share these options and the server, so the second is a restart for the
        // same player.
        var options = new ScenarioOptions();
        using var server = new StandIn(options.Clock);
        var url = server.Url;

        Scenario.Run(
            options,
            game =>
            {
                Connect(game, url);
                Load(game);
                (Api.newsList.get(2)!.active, Api.emailList.get(1)!.active) = (false, false);
                Api.saveAll();
                Api.saveAllEmail();
                Api.setCodeUsed("CODE");
            }
        );
        Scenario.Run(
            options,
            game =>
            {
                Connect(game, url);
                // Arrives before Load has read the caches, and must not make the saved read marks
                // be lost.
                Api.route(new EmailListResponse { addedClaims = new() { [2] = default } });
                Load(game);
                // One of three news items and the only mail were marked as read, which leaves 2
                // and 0; the claim was not touched.
                Assert.Equal((2, 0, 1), (Api.newsList.actives, Api.emailList.actives, Api.claimList.actives));
                Assert.True(Api.getCodeUsed("CODE"));
            }
        );
    }

    [Fact]
    public void ABrokenCacheCountsAsNoneWithoutLosingTheUsedCodesAndAPushedItemArrives() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // Three kinds of damage: a null in place of the versions, a null entry and text that
            // breaks off. The used codes have a setting of their own, which is sound.
            Settings.SetString("QEL.newsData", """{"versions":null}""");
            Settings.SetString("QEL.emailData2", """{"data":[null]}""");
            Settings.SetString("QEL.claimData2", "{");
            Settings.SetString("QEL.usedGiftCode", """["OLD"]""");
            Connect(game, server.Url);
            Load(game);
            Assert.Equal((3, 2), (Api.newsList.Count, Api.userInboxItem.Count));
            Api.setCodeUsed("NEW");
            Assert.True(Api.getCodeUsed("OLD"));
            // Looks at the stored text as well, since saving the new code could have overwritten
            // the old one there.
            Assert.Contains("OLD", Settings.GetString("QEL.usedGiftCode"));

            server.Server.Run(world => world.Inboxes.Deliver(game.Me.id!, new Email { title = "Late" }));
            // No Load comes in between, so the second active mail can only have come by the
            // server's push.
            game.WaitFor(() => Api.emailList.actives == 2);
            Assert.Equal("Late", Api.userInboxItem.data[^1].title);
        });

    /// <summary>A new player does not reach the menu, so the test alone drives the service.</summary>
    static void Connect(TestHost game, string url)
    {
        game.Launch(url);
        game.RunUntil(() => Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED);
    }

    static void Load(TestHost game)
    {
        // The caches come before the requests, because these carry the date of the last fetch.
        Api.loadAll();
        Api.loadAllEmail();
        Api.getAllNews(null);
        Api.getEmails(null);
        game.WaitFor(() => !MainApi.Instance.client!.AwaitsReply);
    }

    /// <summary>
    /// Returns the live list, which goes on filling. The patterns match requests for exactly one
    /// id, so a request for several at once adds nothing and would show as a gap in the expected
    /// text.
    /// </summary>
    static List<string> Overhear(StandIn server)
    {
        List<string> asked = [];
        server.Server.Run(world =>
            world.Sessions.Received += (_, message) =>
                asked.AddRange(
                    message switch
                    {
                        GetNewsRequest index => [$"news since {index.lastFetch.Year}"],
                        GetEmailRequest index => [$"inbox since {index.lastFetch.Year}"],
                        GetNewsListRequest { ids: [var id] } => [$"news {id}"],
                        GetEmailListRequest { emailIds: [var id], claimIds: null } => [$"mail {id}"],
                        GetEmailListRequest { emailIds: null, claimIds: [var id] } => [$"claim {id}"],
                        _ => [],
                    }
                )
        );
        return asked;
    }
}
