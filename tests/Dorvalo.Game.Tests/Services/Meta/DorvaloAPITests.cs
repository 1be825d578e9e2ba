using System.Collections.Concurrent;
using Dorvalo.Entity;
using Dorvalo.Game.Startup;
using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Tests.Services.Meta;

using DorvaloAPI;

public class DorvaloAPITests
{
    static DorvaloAPI Api => DorvaloAPI.Instance;

    [Fact]
    public void ImportantRequestsGoOneAtATimeAndEachIsSentAgainUntilTheServerTakesIt() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            Connect(game, server.Url);

            // The first report meets silence, which ends in a time-out, and then an error.
            var failures = new ConcurrentQueue<RPCMsg?>([null, new RPCError { message = "busy" }]);
            var sent = new ConcurrentQueue<Catalog.VideoAdProvider>();
            server.Rig<AddVideoSeenRequeset>(
                (request, answer) =>
                {
                    sent.Enqueue(request.chanel);
                    return failures.TryDequeue(out var failure) ? failure : answer();
                }
            );
            List<string> heard = [];
            foreach (
                var provider in (Catalog.VideoAdProvider[])
                    [Catalog.VideoAdProvider.Tapsell, Catalog.VideoAdProvider.Tapligh]
            )
                Api.videoSeen(provider, (error, reply) => heard.Add($"{provider} {error?.message} {reply?.res}"));

            game.RunUntil(() => heard.Count == 2, seconds: 60);
            Assert.Equal(
                [
                    Catalog.VideoAdProvider.Tapsell,
                    Catalog.VideoAdProvider.Tapsell,
                    Catalog.VideoAdProvider.Tapsell,
                    Catalog.VideoAdProvider.Tapligh,
                ],
                sent
            );
            Assert.Equal(["Tapsell  True", "Tapligh  True"], heard);
        });

    [Fact]
    public void ProfilesAreAskedForTogetherAfterHalfASecondOrOnceSeventeenWait() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            Connect(game, server.Url);
            var ava = server.Stranger("Ava_1");
            var asked = new ConcurrentQueue<List<string>>();
            server.Server.Run(world =>
                world.Sessions.Received += (_, message) =>
                {
                    if (message is UserProfileListRequest request)
                        asked.Enqueue(request.targetUserIds!);
                }
            );

            // Sixteen wait, one of them twice, and go out once half a second has passed since the first.
            List<string> strangers = [.. Enumerable.Range(1, 14).Select(n => $"stranger{n}")];
            var profile = Api.getUserProfile2(ava, TimeSpan.Zero);
            Api.getUserProfile2(ava, TimeSpan.Zero);
            strangers.ForEach(id => Api.getUserProfile2(id, TimeSpan.Zero));
            game.Run(0.45);
            Assert.Empty(asked);
            game.RunUntil(() => profile.displayName == "Ava_1");
            Assert.Equal<string>([ava, ava, .. strangers], Assert.Single(asked));

            // A profile younger than the age asked for is not asked for again.
            game.Run(10);
            Assert.Same(profile, Api.getUserProfile2(ava, TimeSpan.FromMinutes(1)));
            strangers.AddRange(["stranger15", "stranger16"]);
            strangers.ForEach(id => Api.getUserProfile2(id, TimeSpan.Zero));
            game.Step();
            Assert.Single(asked);

            // A seventeenth sends them all at the next pass, without waiting.
            Api.getUserProfile2(ava, TimeSpan.FromSeconds(5));
            game.WaitFor(() => asked.Count == 2);
            Assert.Equal<string>([.. strangers, ava], asked.Last());
        });

    /// <summary>A new player stays on the server's notice, with the session up and the meta requests set up.</summary>
    static void Connect(TestHost game, string url)
    {
        game.Launch(url);
        game.RunUntil(() => Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED);
        game.WaitFor(() => !MainApi.Instance.client!.AwaitsReply);
    }
}
