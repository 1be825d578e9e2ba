namespace Dorvalo.Game.Tests.Ui;

public class WidgetTests
{
    [Fact]
    public void AMaskClipsWhatItShowsAndWhatCanBeClickedAndAToggleFlipsItsFaces() =>
        Scenario.Run(game =>
        {
            static Wash Face(Color ink) => new Wash { Ink = ink }.Sized(600, 600);

            var toggle = new Toggle(Face(new Color(0, 1, 0)), Face(Color.Red)).Sized(600, 600);
            game.Show(new Mask().Sized(200, 200).Holding(toggle));
            var changes = new List<bool>();
            toggle.Changed += changes.Add;
            var outside = game.ColorAt(new(250, 0));

            game.ClickAt(new(250, 0));
            game.ClickAt(Vector2.Zero);
            game.Step(10);

            Assert.Equal([true], changes);
            Assert.Equal(outside, game.ColorAt(new(250, 0)));
            Assert.NotEqual(outside, game.ColorAt(Vector2.Zero));
            Assert.Equal((0, 255), (game.ColorAt(Vector2.Zero).Red, game.ColorAt(Vector2.Zero).Green));
        });
}
