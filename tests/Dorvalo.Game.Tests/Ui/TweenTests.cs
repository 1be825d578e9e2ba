/*
 * Checks the tweens started from a node, and the grey effect. Half a second is 30 steps, and the
 * tests read the node or the drawn colour after a step count that falls on a known point of the
 * motion. The first report comes with the first step, not with the call that starts the tween.
 */
namespace Dorvalo.Game.Tests.Ui;

public class TweenTests
{
    [Fact]
    public void APunchAndAShakeSwingBothWaysAndComeBackToRest() =>
        Scenario.Run(game =>
        {
            var node = game.Show(new Node { Position = new(10, 20), Scale = new(2) });
            var (scales, places) = (new List<float>(), new List<Vector2>());
            var ended = 0;
            node.PunchScale(0.5f, 0.5f).Then(() => ended++);
            node.Shake(new(30, 30), 0.5f).Then(() => ended++);
            for (var i = 0; i < 30; i++)
            {
                game.Step();
                scales.Add(node.Scale.X);
                places.Add(node.Position);
            }

            Assert.Equal(2, ended);
            Assert.Equal((new Vector2(2), new Vector2(10, 20)), (node.Scale, node.Position));
            Assert.True(scales.Max() > 2.2f && scales.Min() < 1.8f, string.Join(' ', scales));
            // The strength of 30 holds for each axis, so the furthest corner is 42.4 away, just
            // within 43.
            Assert.All(places, place => Assert.InRange(Vector2.Distance(place, new(10, 20)), 0, 43));
            Assert.Contains(places, place => place.X < 5);
        });

    /// <summary>
    /// The move waits 30 frames, and the node is put at 50 during the wait. At frame 45 it is
    /// halfway from 50 to 100, at 75; a start taken when the tween was made would give 50. The
    /// repeat has two runs of 15 frames, reaching 1 on the 15th report and 0 on the 30th, and then
    /// reports no more.
    /// </summary>
    [Fact]
    public void ADelayedTweenStartsFromWhereTheNodeIsThenAndARepeatRunsBackAndForth() =>
        Scenario.Run(game =>
        {
            var node = game.Show(new Node());
            var fades = new List<float>();
            node.MoveTo(new(100, 0), 0.5f).Eased(Ease.Linear).After(0.5f);
            node.Animate(0.25f, fades.Add).Eased(Ease.Linear).Repeat(2, backAndForth: true);
            game.Step(15);
            node.Position = new(50, 0);
            game.Step(30);
            var halfway = node.Position.X;
            game.Step(15);

            Assert.Equal(75, halfway, 2);
            Assert.Equal(100, node.Position.X);
            Assert.Equal((1f, 0f), (fades[14], fades[^1]));
            Assert.Equal(30, fades.Count);
        });

    /// <summary>
    /// The effect sits on the holder while the red is drawn by its child. Equal channels above zero
    /// mean grey and not black, and switching it off must bring back the same colour.
    /// </summary>
    [Fact]
    public void GreyTakesTheColourOutOfANodeAndWhatLiesBelowIt() =>
        Scenario.Run(game =>
        {
            var red = new Wash { Ink = Color.Red }.Sized(300, 300);
            var holder = game.Show(new Node().Sized(300, 300).Holding(red));
            var grey = holder.Attach(new GrayoutEffect());
            var before = game.ColorAt(Vector2.Zero);

            grey.GrayOut = true;
            var after = game.ColorAt(Vector2.Zero);
            grey.GrayOut = false;

            Assert.Equal((255, 0, 0), (before.Red, before.Green, before.Blue));
            Assert.True(after.Red == after.Green && after.Green == after.Blue && after.Red > 0, $"{after}");
            Assert.Equal(before, game.ColorAt(Vector2.Zero));
        });
}
