/*
 * Checks the frame loop: scene changes, the main thread, failing behaviours and window focus.
 * Small behaviours record what reaches them, mostly by counting updates, and the tests compare the
 * counts with the frames stepped. The scene tests hold preparation back with an event, so that
 * they decide on which frame a scene may take over.
 */
using SkiaSharp;

namespace Dorvalo.Game.Tests.Ui;

public class StageTests
{
    sealed class Counter : Behaviour
    {
        public int Updates;

        protected override void OnUpdate() => Updates++;
    }

    sealed class FocusWatch : Behaviour
    {
        /// <summary>
        /// Stores the update count with each change, which shows between which two frames the
        /// change was told.
        /// </summary>
        public readonly List<(bool HasFocus, int Updates)> Changes = [];
        public int Updates;

        protected override void OnUpdate() => Updates++;

        protected override void OnFocusChanged(bool hasFocus) => Changes.Add((hasFocus, Updates));
    }

    sealed class Faulty : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("broken");
    }

    sealed class Waiter : Behaviour
    {
        public int? ResumedOn;

        /// <summary>
        /// Being async void, it returns at the await, and the caller has to watch ResumedOn to
        /// learn that it went on.
        /// </summary>
        public async void Await(Task work)
        {
            await work;
            ResumedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void ASceneIsPreparedAsideWhileTheCurrentOnePlaysOnAndAServiceOutlivesIt() =>
        Scenario.Run(game =>
        {
            using var prepared = new ManualResetEventSlim();
            Scenes.Register("first", () => new Node { Name = "first" });
            // Preparation blocks on the event, so the second scene cannot be ready during the ten
            // frames below.
            Scenes.Register("second", () => new Node { Name = "second" }, prepared.Wait);
            Scenes.Load("first");
            game.Step();
            var first = Scenes.Root;
            var scene = first.Attach(new Counter());
            var service = Stage.Host(new Counter());

            Scenes.LoadInBackground("second");
            for (var i = 0; i < 10; i++)
                Stage.Step(null);
            Assert.Equal(("first", 10), (Scenes.Current, scene.Updates));

            prepared.Set();
            game.Step(2);

            Assert.Equal("second", Scenes.Current);
            Assert.True(first.IsDestroyed);
            // The service counts the 10 frames of waiting and the 2 after the release, so the
            // scene change costs it no update.
            Assert.Equal(12, service.Updates);
        });

    /// <summary>
    /// With no scene before it to play on, the first one becomes current and updates at once, but
    /// it is neither drawn nor clickable until its preparation ends.
    /// </summary>
    [Fact]
    public void TheFirstScenePlaysWhileItIsPreparedAndShowsOnlyOnceItIs() =>
        Scenario.Run(game =>
        {
            using var prepared = new ManualResetEventSlim();
            var paint = new Wash { Ink = Color.Hex(0xff0000), BlocksPointer = true };
            Scenes.Register("first", () => new Counter().On(paint.Stretched()), prepared.Wait);
            Scenes.LoadInBackground("first");
            for (var i = 0; i < 10; i++)
                Stage.Step(null);

            Assert.Equal(("first", 10), (Scenes.Current, Stage.Find<Counter>()?.Updates));
            Assert.NotEqual(SKColors.Red, game.ColorAt(Vector2.Zero));
            Assert.False(Reach.CanClick(paint));

            prepared.Set();
            game.Step();
            Assert.Equal(SKColors.Red, game.ColorAt(Vector2.Zero));
        });

    [Fact]
    public void AnAwaitAndPostedWorkComeBackToTheMainThread() =>
        Scenario.Run(game =>
        {
            var main = Environment.CurrentManagedThreadId;
            var waiter = game.Attach(new Waiter());
            int? postedOn = null;

            // The sleep keeps the task unfinished when it is awaited. A finished task would let
            // the method run straight on in the calling thread, and the test would prove nothing.
            waiter.Await(Task.Run(() => Thread.Sleep(20)));
            _ = Task.Run(() => MainThread.Post(() => postedOn = Environment.CurrentManagedThreadId));
            game.WaitFor(() => waiter.ResumedOn != null && postedOn != null);

            Assert.Equal((main, main), (waiter.ResumedOn, postedOn));
        });

    [Fact]
    public void AFailingBehaviourIsLoggedAndTheOthersGoOn() =>
        Scenario.Run(game =>
        {
            game.Attach(new Faulty());
            var counter = game.Attach(new Counter());
            game.Step(3);

            Assert.Equal(3, counter.Updates);
            // One error a frame shows that a behaviour that throws is not switched off but is
            // called again on the next frame.
            Assert.Equal(3, game.TakeErrors().Count(error => error.Contains("broken")));
        });

    [Fact]
    public void LosingTheFocusPausesNothingAndIsToldOnce() =>
        Scenario.Run(game =>
        {
            var watch = game.Attach(new FocusWatch());
            game.Step();

            Stage.SetFocus(false);
            Stage.SetFocus(false);
            game.Step(5);
            Stage.SetFocus(true);

            // The second loss changes nothing and is not told. Both changes arrive inside
            // SetFocus, with no step needed, and the count going from 1 to 6 shows that all 5
            // frames without focus were played.
            Assert.Equal([(false, 1), (true, 6)], watch.Changes);
        });
}
