/*
 * Checks scrolling by drag and by wheel, and a list that reuses its row views. The view is 1000
 * high, and each test steps the game until the motion has settled before it reads the final
 * offset. Rows stands in for a long data source and counts the views it really has to build.
 */
namespace Dorvalo.Game.Tests.Ui;

public class ScrollTests
{
    sealed class Row : Behaviour
    {
        public int Index;
    }

    sealed class Rows(int count) : IRecyclingSource
    {
        public int Made;

        public int GetNumberOfCells() => count;

        public float GetCellViewSize(int index) => 100;

        /// <summary>
        /// The list hands back a spare view if it has one and runs the callback only if not. A
        /// reused row still carries its old index, so Index is set on each call and not in the
        /// callback.
        /// </summary>
        public Node GetCellView(RecyclingList list, int index)
        {
            var row = list.TakeCell(() =>
            {
                Made++;
                return new Node { Size = new(1000, 100) }.Attach(new Row());
            });
            row.Index = index;
            return row.Node;
        }
    }

    [Fact]
    public void AFlickGlidesOnAndComesToRestAndAPullPastTheTopSpringsBack() =>
        Scenario.Run(game =>
        {
            var view = game.Show(new ScrollView(new Node { Size = new(1000, 3000) }).Sized(1000, 1000));
            game.Step();

            // Dragging 300 up in 5 frames leaves speed at the release, which must carry the view
            // at least 200 further. The second reading, 30 frames later, proves that it has come
            // to rest.
            game.Drag(new(0, -300), new(0, 0), frames: 5);
            var released = view.Offset;
            game.Step(180);
            var rest = view.Offset;
            game.Step(30);
            Assert.InRange(released, 290, 400);
            Assert.InRange(rest, released + 200, view.MaxOffset);
            Assert.Equal(rest, view.Offset);

            view.Offset = 0;
            // Dragging down from offset 0 pulls the content past its top, which shows as a
            // negative offset until the spring brings it back to 0.
            game.Drag(new(0, 0), new(0, -600));
            Assert.True(view.Offset < -50, $"{view.Offset}");
            game.Step(120);
            Assert.Equal(0, view.Offset);
        });

    [Fact]
    public void TheWheelScrollsByNotchesAndStopsAtTheEnd() =>
        Scenario.Run(game =>
        {
            var view = game.Show(new ScrollView(new Node { Size = new(1000, 3000) }).Sized(1000, 1000));
            game.Step();

            // A negative turn scrolls down, 180 units to the notch. A hundred notches would make
            // 18,000, far beyond the end, so the offset stops at its maximum.
            game.TurnWheel(view, -2);
            game.Step(60);
            var twoNotches = view.Offset;
            game.TurnWheel(view, -100);
            game.Step(60);

            Assert.Equal(360, twoNotches, 1);
            Assert.Equal(view.MaxOffset, view.Offset, 1);
        });

    [Fact]
    public void ALongListHoldsViewsOnlyForTheRowsInSight() =>
        Scenario.Run(game =>
        {
            var rows = new Rows(10_000);
            var list = game.Show(new RecyclingList { Source = rows }.Sized(1000, 1000));
            list.Reload();
            game.Step();
            var first = rows.Made;

            list.NormalizedPosition = 0;
            game.Step();
            var shown = list.Content.FindAll<Row>().Select(row => row.Index).ToList();

            // Ten rows of 100 fill the view, which leaves room for two more at the edges. Jumping
            // to the end, which is position 0, builds none, though the content is as high as all
            // 10,000 rows.
            Assert.InRange(first, 10, 12);
            Assert.Equal(first, rows.Made);
            Assert.Contains(9_999, shown);
            Assert.DoesNotContain(0, shown);
            Assert.Equal(1_000_000, list.Content.Height);
        });
}
