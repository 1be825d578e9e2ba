/*
 * Times the movement of nodes, first by TransformManager alone and then by TransitionHelper, which
 * drives several movers and can wait for other helpers. A mover holds numbered places, each with a
 * position, a duration and a curve, and SetMovement names the place to go to. The tests step the
 * game frame by frame and record when the callbacks run. Durations turn into frames at 60 a
 * second, so 0.5 seconds is 30 frames.
 */
namespace Dorvalo.Game.Tests.Ui;

public class MotionTests
{
    static readonly Vector2 Away = new(0, -1500);

    /// <summary>A mover between place 0, far below, and its home; each move takes the given seconds.</summary>
    static TransformManager Mover(TestHost game, float x, float seconds) =>
        TransformManager.For(
            game.Show(new Node { Position = new(x, 0) }),
            (Away, seconds, Ease.Linear),
            (new(x, 300), seconds, Ease.Linear)
        );

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.1f, 6)]
    [InlineData(0.3f, 18)]
    [InlineData(0.2f, 12)]
    [InlineData(0.7f, 42)]
    public void AMoveTakesItsSecondsAndEndsOnItsPlace(float seconds, int frames) =>
        Scenario.Run(game =>
        {
            var mover = Mover(game, 0, seconds);
            var arrivals = new List<long>();
            // The start is read before the move begins, so the recorded arrival is a number of
            // frames: 0.7 seconds must give 42. The 5 frames stepped beyond that would show a late
            // arrival or a second call in the list.
            var started = Frame.Count;

            mover.SetMovement(1, deactivate: false, () => arrivals.Add(Frame.Count - started));
            game.Step(frames + 5);

            Assert.Equal([frames], arrivals);
            Assert.Equal(new Vector2(0, 300), mover.Node.WorldPosition);
        });

    [Fact]
    public void AMoveOvershootsOnItsCurveAndTheLatestTargetAndActionWin() =>
        Scenario.Run(game =>
        {
            var node = game.Show(new Node());
            var mover = TransformManager.For(
                node,
                (Vector2.Zero, 0.2f, Ease.Linear),
                (new(100, 0), 0.5f, Ease.OutBack)
            );
            var ran = new List<string>();
            mover.SetMovement(1, deactivate: true, () => ran.Add("a"));
            var farthest = 0f;
            // These 25 frames stop short of the 30 that the move needs, so it is still under way
            // when the next target is set. OutBack passes its end before settling, which is why
            // the farthest X exceeds 100.
            for (var i = 0; i < 25; i++)
            {
                game.Step();
                farthest = MathF.Max(farthest, node.Position.X);
            }

            // The new call replaces the unfinished one whole: action "a" is dropped, and its
            // deactivate flag goes with it, so the node is still active at the end.
            mover.SetMovement(0, deactivate: false, () => ran.Add("b"));
            game.Step(30);

            Assert.True(farthest > 100, $"{farthest}");
            Assert.Equal(["b"], ran);
            Assert.True(node.Active);
            Assert.Equal(Vector2.Zero, node.Position);
        });

    [Fact]
    public void ATransitionComesInFromPlaceZeroAndGoesOutOnce() =>
        Scenario.Run(game =>
        {
            TransformManager[] movers = [Mover(game, -300, 0.2f), Mover(game, 0, 0.5f), Mover(game, 300, 0.3f)];
            var helper = game.Attach(new TransitionHelper { transforms = movers });
            var done = new List<string>();

            helper.transit(true, () => done.Add($"in {movers.Count(Arrived)}"));
            // No frame has run yet: transit(true) itself puts the movers at place 0, so they
            // cannot flash at their old position first.
            Assert.All(movers, mover => Assert.Equal(Away, mover.Node.WorldPosition));
            game.Step(40);
            // The callback waits for the slowest mover, 0.5 seconds or 30 frames, so it counts
            // three that have left. The second call asks for a direction already taken, and its
            // action does not run.
            helper.transit(false, () => done.Add($"out {movers.Count(Left)}"));
            helper.transit(false, () => done.Add("again"));
            game.Step(40);

            Assert.Equal(["in 3", "out 3"], done);
            Assert.All(movers, mover => Assert.True(mover.Node.Active));

            static bool Arrived(TransformManager mover) => mover.Node.WorldPosition.Y == 0;

            static bool Left(TransformManager mover) => mover.Node.WorldPosition == Away;
        });

    [Fact]
    public void TransitionsThatMustGoFirstAreOutBeforeTheMoversLeave() =>
        Scenario.Run(game =>
        {
            TransitionHelper Panel(float x, float seconds) =>
                game.Attach(new TransitionHelper { transforms = [Mover(game, x, seconds)] });

            var (slow, quick) = (Panel(-300, 0.5f), Panel(300, 0.1f));
            var own = Mover(game, 0, 0.2f);
            var helper = game.Attach(new TransitionHelper { transforms = [own], preTransit = [slow, quick] });
            var leftAt = new List<long>();

            helper.transit(false, () => leftAt.Add(Frame.Count));
            var started = Frame.Count;
            // After 6 frames the quick panel (0.1 seconds) is out, but the helper's own mover has
            // not stirred, because it waits for the slow panel too.
            game.Step(6);
            Assert.Equal(Away, quick.transforms[0].Node.WorldPosition);
            Assert.Equal(Vector2.Zero, own.Node.WorldPosition);
            game.Step(60);

            // The panels leave side by side, so the wait is the longer one, 30 frames and not 36.
            // The helper's own 0.2 seconds add 12, which puts the callback at frame 42.
            Assert.Equal([started + 30 + 12], leftAt);
            Assert.Equal(Away, own.Node.WorldPosition);
        });
}
