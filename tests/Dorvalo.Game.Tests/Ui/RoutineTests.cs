/*
 * Pins down the timing of the routines in Utils, then its date, span and dictionary helpers. A
 * routine test attaches an empty Host, starts a routine on it and steps the game a known number of
 * frames, 60 to a second. StartRoutine runs the routine up to its first wait before it returns, so
 * the first value is there before any step. Samples are therefore taken before each step, and
 * index n holds the state after n steps.
 */
using System.Collections;

namespace Dorvalo.Game.Tests.Ui;

/// <summary>
/// Host adds nothing to Behaviour: it is there to own the routines, which need an enabled behaviour
/// to go on.
/// </summary>
public class RoutineTests
{
    sealed class Host : Behaviour;

    /// <summary>
    /// No step is taken, so whatever is asserted here happened within the StartRoutine calls. It
    /// covers a duration of zero, a negative one, a wait of zero frames and a condition that
    /// already holds.
    /// </summary>
    [Fact]
    public void ATweenOfNoTimeLandsAndEndsInsideTheStartCall() =>
        Scenario.Run(game =>
        {
            var host = game.Attach(new Host());
            var node = game.Show(new Node());
            var ended = 0;

            host.StartRoutine(Utils.MoveItem(node, new(50, 60), 0, () => ended++));
            host.StartRoutine(Utils.ScaleItem(node, new(2, 3), -1, () => ended++));
            // A progress report would add 100, so the total of 5 also proves that a tween of no
            // time goes straight to its end callback.
            host.StartRoutine(Utils.DoOverTime(0, _ => ended += 100, () => ended++));
            host.StartRoutine(Utils.DoAfterFrames(() => ended++, 0));
            host.StartRoutine(Utils.DoAfterCondition(() => ended++, () => true));

            Assert.Equal(5, ended);
            Assert.Equal((new Vector2(50, 60), new Vector2(2, 3)), (node.WorldPosition, node.Scale));
        });

    /// <summary>
    /// Half a second is 30 frames: the start call reports 0, the next 29 steps report 1/30 to
    /// 29/30, and the 30th step calls the end instead of reporting 1. A caller that needs the final
    /// value must set it in the end callback.
    /// </summary>
    [Fact]
    public void ProgressStartsAtZeroNeverReportsOneAndSmoothEasesBySquareRoot() =>
        Scenario.Run(game =>
        {
            var host = game.Attach(new Host());
            var (plain, smooth) = (new List<float>(), new List<float>());
            var ends = new List<(int, int)>();

            host.StartRoutine(Utils.DoOverTime(0.5f, plain.Add, () => ends.Add((plain.Count, smooth.Count))));
            host.StartRoutine(Utils.DoOverTime(0.5f, smooth.Add, smooth: true));
            game.Step(40);

            Assert.Equal(30, plain.Count);
            Assert.Equal(0, plain[0]);
            Assert.Equal(29f / 30, plain[^1], 5);
            // Both lists are full when the end runs, so it comes a frame after the last report,
            // not along with it.
            Assert.Equal([(30, 30)], ends);
            // A plain 0.5 pairs with a smooth 0.7071.
            Assert.All(plain.Zip(smooth), pair => Assert.Equal(MathF.Sqrt(pair.First), pair.Second, 5));
        });

    [Fact]
    public void ACurveAloneShapesAMoveAndMayCarryItPastTheTarget() =>
        Scenario.Run(game =>
        {
            var host = game.Attach(new Host());
            var node = game.Show(new Node());
            var xs = new List<float>();
            var ended = false;

            // Smoothing is asked for along with a curve to show that the curve wins: at half time
            // the node is at 50, where the square root would put it at 70.7. The curve gives 1.2
            // at the start, which carries the node to 120, so its result is not clamped to the
            // target.
            host.StartRoutine(
                Utils.MoveItem(node, new(100, 0), 1, () => ended = true, smooth: true, curve: f => f < 0.5f ? 1.2f : f)
            );
            for (var i = 0; i < 65; i++)
            {
                xs.Add(node.WorldPosition.X);
                game.Step();
            }

            Assert.Equal(120, xs[0], 3);
            Assert.Equal(50, xs[30], 3);
            Assert.True(ended);
            Assert.Equal(new Vector2(100, 0), node.WorldPosition);
        });

    /// <summary>
    /// The samples run from 1.5 down to 0.5, the resting 1 plus and minus the strength of 0.5.
    /// After 15 of the 20 frames the scale is 1.25, half the strength above rest. Starting from a
    /// scale of (1, 2) shows that the effect returns to the node's own scale and not to one.
    /// </summary>
    [Fact]
    public void ABounceTakesFourLegsAndComesBackToItsScale() =>
        Scenario.Run(game =>
        {
            var host = game.Attach(new Host());
            var node = game.Show(new Node { Scale = new(1, 2) });
            var scales = new List<float>();
            var ended = false;

            host.StartRoutine(Utils.JollyEffect(node, 0.5f, () => ended = true, 5));
            for (var i = 0; i < 20; i++)
            {
                scales.Add(node.Scale.X);
                game.Step();
            }

            Assert.True(ended);
            Assert.Equal(new Vector2(1, 2), node.Scale);
            Assert.Equal(1.5f, scales.Max(), 4);
            Assert.Equal(0.5f, scales.Min(), 4);
            Assert.Equal(1.25f, scales[15], 4);
        });

    [Fact]
    public void AFadeOutStartsFromItsMaximumAndHidesTheImageAfterThirtyFrames() =>
        Scenario.Run(game =>
        {
            var host = game.Attach(new Host());
            var image = game.Show(new Picture { Alpha = 0.3f });
            var alphas = new List<float>();

            // The image's alpha of 0.3 is ignored: the fade counts down from fadeMaxValue, and the
            // start call already takes the first of 30 parts, which leaves 29/30.
            host.StartRoutine(Utils.TintCoroutine(image, isFadingIn: false, fadeMaxValue: 1));
            for (var i = 0; i < 30; i++)
            {
                alphas.Add(image.Alpha);
                game.Step();
            }

            Assert.Equal(29f / 30, alphas[0], 4);
            Assert.Equal(0, image.Alpha);
            Assert.False(image.Active);
        });

    /// <summary>
    /// The 40 steps outlast the half second of the longer shake, which is 30 frames, so the final
    /// position is read once it is over.
    /// </summary>
    [Fact]
    public void AShakeOfNoTimeLeavesThePlaceAndALongerOneComesBackToIt() =>
        Scenario.Run(game =>
        {
            var host = game.Attach(new Host());
            var node = game.Show(new Node { Position = new(10, 20) });
            var moved = false;

            host.StartRoutine(Utils.Shake(node, 0, 1));
            Assert.Equal(new Vector2(10, 20), node.WorldPosition);
            host.StartRoutine(Utils.Shake(node, 0.5f, 1));
            for (var i = 0; i < 40; i++)
            {
                moved |= node.WorldPosition != new Vector2(10, 20);
                game.Step();
            }

            Assert.True(moved);
            Assert.Equal(new Vector2(10, 20), node.WorldPosition);
        });

    [Fact]
    public void ARoutineEndsWithItsHostAndItsEndDoesNotRun() =>
        Scenario.Run(game =>
        {
            var host = game.Attach(new Host());
            var ended = false;

            host.StartRoutine(Utils.DoAfterTime(1, () => ended = true));
            // The wait needs 60 frames. Disabling the host after 30 and stepping 60 more passes
            // that point, so a routine that merely ran on would have set the flag.
            game.Step(30);
            host.Enabled = false;
            game.Step(60);

            Assert.False(ended);
        });

    /// <summary>
    /// The dates lie 0.9 ms after the epoch, 0.5 ms before it and 123.9 ms into a second. Rounding
    /// down would turn the second into -1. The last number reads 09:00 as UTC, with no shift for
    /// the local time zone.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01T00:00:00.0009", 0)]
    [InlineData("1969-12-31T23:59:59.9995", 0)]
    [InlineData("2026-03-02T09:00:00.1239", 1772442000123)]
    public void MillisecondsAreCountedTowardZero(string date, long milliseconds) =>
        Assert.Equal(
            milliseconds,
            DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture).ToTimeStampMilliseconds()
        );

    [Fact]
    public void TimesAndSpansConvert()
    {
        // The fraction is 1,234,567 ticks, or 123 ms and 4567 ticks at 10,000 ticks to the
        // millisecond. The millisecond stamp loses the 4567 and the second stamp the whole
        // fraction.
        var date = new DateTime(2026, 3, 2, 9, 0, 0, 123).AddTicks(4567);

        Assert.Equal(date.AddTicks(-4567), Utils.TimeStampMillisecondsToDateTime(date.ToTimeStampMilliseconds()));
        Assert.Equal(date.AddTicks(-1234567), Utils.TimeStampToDateTime(date.ToTimeStamp()));
        // The format shows the hour within the day, so 25 hours read as 01:00, and a negative span
        // reads as zero.
        Assert.Equal(
            ["01:00", "00:00", "00:00"],
            new[] { TimeSpan.FromHours(25), TimeSpan.FromMinutes(-5), TimeSpan.Zero }.Select(span =>
                span.ToFormattedString("HH:mm")
            )
        );

        // UpdateValue replaces the value of a key that exists and adds one that does not, and Get
        // gives its last argument for a missing key.
        IDictionary table = new Dictionary<string, int> { ["a"] = 1 };
        Utils.UpdateValue(table, "a", 2);
        Utils.UpdateValue(table, "b", 3);
        Assert.Equal((2, 3, 9), (Utils.Get(table, "a", 0), Utils.Get(table, "b", 0), Utils.Get(table, "c", 9)));
    }
}
