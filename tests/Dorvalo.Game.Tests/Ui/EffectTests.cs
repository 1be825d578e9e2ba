/*
 * Checks the small behaviours that are attached to nodes: drag threshold, aspect fixing, spinning,
 * fading, traversing and layer sorting. Each test attaches one to a node, advances the game by a
 * fixed number of steps and compares the result with exact numbers, so the expectations depend on
 * the length of a step.
 */
namespace Dorvalo.Game.Tests.Ui;

public class EffectTests
{
    [Theory]
    [InlineData(480, 30)]
    [InlineData(120, 10)]
    public void ADenseScreenWidensTheDragThreshold(float dpi, int threshold) =>
        Scenario.Run(game =>
        {
            Stage.Resize(540, 960, dpi);
            game.Attach(new DragThresholdSetter());
            game.Step();

            Assert.Equal(threshold, Pointer.DragThreshold);
        });

    [Theory]
    [InlineData(960, 1, 1000)]
    [InlineData(1170, 0.5625f / (540f / 1170), 562.5f)]
    public void ANarrowScreenZoomsAViewOutAndNarrowsACanvas(int pixelHeight, float zoomOut, float width) =>
        Scenario.Run(game =>
        {
            Stage.Resize(540, pixelHeight, 96);
            var view = game.Show(new Node());
            var canvas = game.Show(new Node { Size = new(1000, 1000) });
            view.Attach(new AspectFixer { IsCamera = true });
            canvas.Attach(new AspectFixer());
            game.Step();

            Assert.Equal(1 / zoomOut, view.Scale.X, 4);
            Assert.Equal(width, canvas.Width, 2);
        });

    [Fact]
    public void ASpinnerTicksInSixtyDegreeSteps() =>
        Scenario.Run(game =>
        {
            var spinner = game.Attach(new Rotator());
            // Six steps leave the spinner unturned and the seventh turns it by the whole 60
            // degrees, so it jumps instead of gliding.
            game.Step(6);
            var first = spinner.Node.WorldRotation;
            game.Step();

            Assert.Equal((0f, 60f), (first, spinner.Node.WorldRotation));
        });

    [Fact]
    public void AFadeAskedForDuringAnotherIsIgnoredAndAFadeOutRestoresTheColour() =>
        Scenario.Run(game =>
        {
            var colour = new Color(0.2f, 0.4f, 0.6f, 0.8f);
            var picture = game.Show(new Picture { Color = colour });
            var fader = picture.Attach(new ColorFader { target = picture });

            fader.FadeIn(0.5f);
            game.Step(15);
            var halfway = picture.Color.A;
            // Either of these would be over within the next ten steps if it were accepted, so a
            // fader still busy then shows that both were ignored.
            fader.FadeIn(0.1f);
            fader.FadeOut(0.1f);
            game.Step(10);
            Assert.True(fader.fading);
            game.Step(10);
            Assert.Equal(colour, picture.Color);

            fader.FadeOut(0.2f);
            // Six steps bring the 0.2 fade to half of the alpha 0.8, as fifteen did for the 0.5
            // fade. Once it ends the picture is hidden but has its full colour back, ready to be
            // shown again.
            game.Step(6);
            Assert.Equal(0.4f, picture.Color.A, 3);
            game.Step(10);

            Assert.Equal(0.4f, halfway, 3);
            Assert.Equal((false, false, colour), (fader.fading, picture.Visible, picture.Color));
        });

    [Fact]
    public void ATraverseWithoutPingPongRunsItsVectorInOneCycleAndJumpsBack() =>
        Scenario.Run(game =>
        {
            var node = game.Show(new Node { Position = new(40, 0) });
            node.Attach(
                new TraverseEffect
                {
                    pingPong = false,
                    moveVector = new(100, 0),
                    speed = 2,
                }
            );
            var xs = new List<float>();
            // A cycle takes 30 steps, so 61 samples take in two jumps back. Each jump is about 100
            // less one step of 3.3, hence the limit of -90.
            for (var i = 0; i < 61; i++)
            {
                game.Step();
                xs.Add(node.Position.X);
            }

            var steps = xs.Zip(xs.Skip(1), (before, after) => after - before).ToList();
            Assert.Equal(2, steps.Count(step => step < -90));
            Assert.All(steps.Where(step => step > 0), step => Assert.Equal(100f / 30, step, 2));
            Assert.InRange(xs.Min(), 40, 44);
        });

    [Fact]
    public void SortingNumbersABranchParentsFirst() =>
        Scenario.Run(game =>
        {
            Picture[] pictures = [new(), new(), new(), new()];
            game.Show(pictures[0]).Holding(pictures[1], pictures[2].Holding(pictures[3]));
            var fixer = pictures[0].Attach(new SpriteLayerFixer { LayerName = "HUD" });

            fixer.SortLayers();

            Assert.Equal([0, 1, 2, 3], pictures.Select(picture => picture.Order));
            Assert.All(pictures, picture => Assert.Equal(DrawLayer.HUD, picture.Layer));
            // The logged number is the count of pictures numbered, one more than the highest order
            // given.
            Assert.Contains("Sorting complete, max order: 4", game.Log);
        });
}
