/*
 * Checks the helpers beneath the network code: the main thread's action queue, the time limits on
 * tasks and waits, and the cursor that cuts packets into parts. The tests that depend on frames or
 * time run inside Scenario and move the game on with Step and Clock.Advance, which lets them check
 * both sides of a limit. The cursor test needs no host.
 */
using Kestro.NetworkAdapter.Tools;
using Tools = Kestro.NetworkAdapter.Tools.Utils;

namespace Dorvalo.Kestro.Tests;

public class ToolsTests
{
    [Fact]
    public void TheMainThreadRunsWhatIsQueuedInOrderAndAFailureWaitsForTheNextFrame() =>
        Scenario.Run(game =>
        {
            game.Attach(new ExecuteOnMainThread());
            var (queue, main) = (ExecuteOnMainThread.RunOnMainThread, Environment.CurrentManagedThreadId);
            List<string> ran = [];
            void Add(string what) => ran.Add(Environment.CurrentManagedThreadId == main ? what : $"{what} elsewhere");
            // Wait returns once the whole batch is queued, so the next Step finds all of it.
            void FromAnotherThread(params Action?[] actions) =>
                Task.Run(() => Array.ForEach(actions, queue.Enqueue)).Wait();

            // The null is skipped, and what the last action queues while the queue is being
            // emptied still runs in the same step.
            FromAnotherThread(() => Add("a"), null, () => queue.Enqueue(() => Add("queued by b")));
            game.Step();
            Assert.Equal(["a", "queued by b"], ran);

            // The failure ends this step after c and is logged once. The action behind it stays
            // queued, so e runs in the following step.
            FromAnotherThread(() => Add("c"), () => throw new InvalidOperationException("d"), () => Add("e"));
            game.Step();
            Assert.Equal(["a", "queued by b", "c"], ran);
            Assert.Contains("InvalidOperationException", Assert.Single(game.TakeErrors()));
            game.Step();
            Assert.Equal(["a", "queued by b", "c", "e"], ran);
        });

    [Fact]
    public void ATimeOutEndsTheWaitAndTheCallersSignalBeatsAnyOutcome() =>
        Scenario.Run(game =>
        {
            var slow = new TaskCompletionSource<int>();
            var limited = slow.Task.WithTimeout(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
            game.Clock.Advance(TimeSpan.FromMilliseconds(4999));
            Assert.False(limited.IsCompleted);
            // 4999 + 1 ms reaches the limit of 5 seconds exactly.
            game.Clock.Advance(TimeSpan.FromMilliseconds(1));
            Assert.Throws<TimeoutException>(() => game.Await(limited));

            var second = TimeSpan.FromSeconds(1);
            Assert.Equal(7, game.Await(Task.FromResult(7).WithTimeout(second, TestContext.Current.CancellationToken)));
            Assert.Throws<FormatException>(() =>
                game.Await(
                    Task.FromException<int>(new FormatException())
                        .WithTimeout(second, TestContext.Current.CancellationToken)
                )
            );
            using var signal = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            signal.Cancel();
            // The task already holds 7, yet the cancelled signal wins and the result is not handed
            // out.
            var cancelled = Task.FromResult(7).WithTimeout(second, signal.Token);
            Assert.ThrowsAny<OperationCanceledException>(() => game.Await(cancelled));
        });

    [Fact]
    public void AWaitEndsWhenTheConditionHoldsOrFailsAtItsTimeOut() =>
        Scenario.Run(game =>
        {
            // No time passes: a condition that holds at once is not waited on.
            var atOnce = Tools.WaitUntil(() => true, frequency: 1000, timeout: 5000);
            game.WaitFor(() => atOnce.IsCompleted);
            atOnce.GetAwaiter().GetResult();

            var never = Tools.WaitUntil(() => false, frequency: 20, timeout: 1000);
            // A single jump to the time-out is enough to end the wait, however many checks would
            // have fitted into it.
            game.Clock.Advance(TimeSpan.FromMilliseconds(1000));
            game.WaitFor(() => never.IsCompleted);
            Assert.Throws<TimeoutException>(never.GetAwaiter().GetResult);
        });

    [Fact]
    public void ACursorReadsAPacketFromLeftToRight()
    {
        var cursor = new StringCursor("I42;{}");
        Assert.Equal(
            ("I", "42", 4, "{}", true),
            (cursor.Read(1), cursor.ReadTo(';'), cursor.index, cursor.ReadToEnd(), cursor.IsEnded)
        );

        cursor = new StringCursor("ab;c=>d");
        // The index passes the separator whether or not it is returned: ab; ends at 3, and c with
        // the two characters of => ends at 6.
        Assert.Equal(
            ("ab;", 3, "c", 6),
            (cursor.ReadTo(';', includeEnd: true), cursor.index, cursor.ReadTo("=>"), cursor.index)
        );
        // A failed search leaves the index at 6, so one character is still unread and Read(2) asks
        // for too much.
        Assert.Throws<FormatException>(() => cursor.ReadTo(';'));
        Assert.Equal(6, cursor.index);
        Assert.ThrowsAny<ArgumentException>(() => cursor.Read(2));
    }
}
