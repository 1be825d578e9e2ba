using System.Runtime;
using Dorvalo.Game.Match;
using Dorvalo.Game.Menu.Offline;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Game.Tests.Ui;

/// <summary>
/// A scene that only plays its idle animations gives the collector nothing to do: its frames, stepped and drawn,
/// allocate nothing. A clock that shows a new second lays out its new text, and the session's ping and its answer are
/// the network's; the frames in which either happens are the only ones that may allocate.
/// The frames are counted with no other test running, whose allocations would set off collections.
/// </summary>
[Collection(nameof(IdleFrameTests))]
public class IdleFrameTests
{
    // What every thread of the process, the stand-in's included, may allocate while the frames are watched.
    const long WatchBudget = 200 << 20;

    public static TheoryData<string> Scenes => ["the main menu", "the win panel", "a match waiting for the roll"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AFrameWithOnlyIdleAnimationsAllocatesNothing(string scene) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            var (settle, watch, isIdle) = Open(game, server, scene);

            // Long enough for what has just stopped moving to be kept, and for what stirs now and then to stop being.
            Play(game, settle);
            List<string> allocating = [];
            var texts = game.Texts.ToList();
            var (traffic, trafficBefore) = (Traffic, Traffic);

            // A collection that another thread sets off charges the unused rest of this thread's allocation buffer to
            // it, a few kilobytes that nothing here allocated; so no collection may run while the frames are counted.
            Assert.True(
                GC.TryStartNoGCRegion(WatchBudget),
                "the collector would not hold off while the frames were watched"
            );
            var allocatedBefore = GC.GetTotalAllocatedBytes();
            for (var frame = 0; frame < watch; frame++)
            {
                game.Step();
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Capture();
                var drawn = GC.GetAllocatedBytesForCurrentThread() - before;
                var bytes = game.StepBytes + drawn;

                // A frame that comes in is taken from the socket in the step after the one in which it arrived.
                var (textsNow, trafficNow) = (game.Texts.ToList(), Traffic);
                if (bytes > 0 && textsNow.SequenceEqual(texts) && trafficNow == trafficBefore)
                    allocating.Add($"frame {frame}: {game.StepBytes} B in the step, {drawn} B drawing it");
                (texts, trafficBefore, traffic) = (textsNow, traffic, trafficNow);
            }

            var heldOff = GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;
            if (heldOff)
                GC.EndNoGCRegion();
            Assert.True(
                heldOff,
                $"the process allocated {GC.GetTotalAllocatedBytes() - allocatedBefore} B while the frames were watched, more than it may without a collection"
            );
            Assert.True(isIdle(), $"{scene} did not stay idle while it was watched");
            Assert.True(allocating.Count == 0, string.Join("\n", allocating));
        });

    static (int Settle, int Watch, Func<bool> IsIdle) Open(TestHost game, StandIn server, string scene)
    {
        switch (scene)
        {
            case "the main menu":
                game.OpenMenu(server);
                return (40 * Stage.StepsPerSecond, 10 * Stage.StepsPerSecond, () => game.Menu.main.Active);

            case "the win panel":
                game.SignIn(server.Url);
                game.PlayTutorial();
                return (17 * Stage.StepsPerSecond, 10 * Stage.StepsPerSecond, () => game.HasWon);

            default:
                game.OpenMenu(server);
                OverlayCanvas.instance.GoToOffline();
                game.RunUntil(() => Stage.Root.FindAll<SelectionManager>().Any());
                game.Run(0.5);
                foreach (var seat in (int[])[1, 2, 3])
                    game.Click($"ربات {seat}");
                game.Click("شروع بازی");
                game.WaitForBoard();
                game.RunUntil(IsOwnTurnAtRest);

                // Most of the turn's clock has run when the watch begins, and the turn outlasts it.
                return (21 * Stage.StepsPerSecond / 2, 5 * Stage.StepsPerSecond / 2, IsOwnTurnAtRest);
        }
    }

    static bool IsOwnTurnAtRest() =>
        GameController.Instance is { gameLogic: { } logic, actions: [], animationg: false }
        && logic.currentRole == logic.myPlayer?.role
        && logic.state == Rules.State.WToRoll;

    static (string, int, int)? Traffic => MainApi.Instance.client?.Traffic;

    static void Play(TestHost game, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            game.Capture();
        }
    }
}

[CollectionDefinition(nameof(IdleFrameTests), DisableParallelization = true)]
public class IdleFrameCollection;
