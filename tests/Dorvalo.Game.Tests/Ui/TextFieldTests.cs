/*
 * Drives a text field through clicks, typing and key presses, then reads its text, its events and
 * the device's clipboard. The length limit counts UTF-16 units, while the caret and deletion take
 * a surrogate pair as one character. While the field has the focus it keeps Escape to itself,
 * which BackKey checks from the game's side.
 */
namespace Dorvalo.Game.Tests.Ui;

public class TextFieldTests
{
    /// <summary>Counts the Escape presses that reach the game as a shortcut.</summary>
    sealed class BackKey : Behaviour
    {
        public int Presses;

        protected override void OnUpdate() => Presses += Keyboard.WasPressed(Key.Escape) ? 1 : 0;
    }

    [Fact]
    public void SelectionCopyAndPasteKeepToTheLimitInMixedText() =>
        Scenario.Run(game =>
        {
            game.Show(Kit.Field(out var field, "نام", 900, limit: 12));
            game.Click(field);
            game.Type("سلام Ali");

            // In a right-to-left line the right arrow goes back toward the start.
            for (var i = 0; i < 3; i++)
                game.Press(Key.Right);
            game.Press(Key.Home, KeyModifiers.Shift);
            game.Press(Key.C, KeyModifiers.Control);
            game.Press(Key.End);
            game.Press(Key.V, KeyModifiers.Control);
            // The caret moved back over "Ali", so the copy holds the first five characters.
            // Pasting them after the eight typed would make 13, and the limit of 12 cuts the last
            // one, the space.
            Assert.Equal(("سلام ", "سلام Aliسلام"), (game.Device.Clipboard, field.Text));

            game.Press(Key.A, KeyModifiers.Control);
            game.Press(Key.X, KeyModifiers.Control);
            Assert.Equal(("سلام Aliسلام", ""), (game.Device.Clipboard, field.Text));
            // The line break becomes one space, giving 11 characters. The emoji needs two units
            // and only one is left, so it is dropped whole rather than split.
            game.Device.Clipboard = "1234\r\n567890😀";
            game.Press(Key.V, KeyModifiers.Control);
            Assert.Equal("1234 567890", field.Text);

            game.Press(Key.Backspace);
            // Backspace leaves 10 characters, so the emoji now just fits. One Left and one Delete
            // remove both of its units.
            game.Type("😀");
            game.Press(Key.Left);
            game.Press(Key.Delete);
            Assert.Equal("1234 56789", field.Text);
        });

    [Fact]
    public void EnterSubmitsEscapeCancelsAndNeitherIsAShortcutWhileTyping() =>
        Scenario.Run(game =>
        {
            var back = game.Attach(new BackKey());
            game.Show(Kit.Field(out var field, "پیام"));
            var ends = new List<string>();
            field.Submitted += text => ends.Add($"sent {text}");
            field.Cancelled += () => ends.Add("cancelled");

            game.Click(field);
            game.Type("hi 5");
            game.Press(Key.Enter);
            game.Click(field);
            game.Press(Key.Escape);
            var whileTyping = back.Presses;
            game.Press(Key.Escape);

            Assert.Equal(["sent hi 5", "cancelled"], ends);
            // The first Escape only cancels the field. The second finds no focused field and
            // reaches the game.
            Assert.Equal((0, 1), (whileTyping, back.Presses));
            Assert.False(field.HasFocus);
        });
}
