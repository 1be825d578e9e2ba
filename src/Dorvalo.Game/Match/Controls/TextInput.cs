namespace Dorvalo.Game.Match.Controls;

/// <summary>Asks the player for a line of text, in a bar at the foot of the window.</summary>
public static class TextInput
{
    const int FieldLimit = 512;
    const int LongestText = 160;

    /// <param name="onEnd">Gets the text, or null when the player cancels. A bar that is dismissed calls nothing.</param>
    public static IEnumerable<Wait> GetText(string placeholder, Action<string?> onEnd)
    {
        Dismiss();
        var bar = Scenes.Root.Add(new TextBar(placeholder, FieldLimit));
        var field = bar.Field;
        var (isAnswered, answer) = (false, (string?)null);
        field.Submitted += text => (isAnswered, answer) = (true, text);
        field.Cancelled += () => isAnswered = true;
        field.Focus();
        while (!isAnswered && !bar.IsDestroyed)
        {
            if (field.Text is { Length: > LongestText } text)
                field.Text = text[..^(char.IsLowSurrogate(text[^1]) ? 2 : 1)];
            yield return Wait.NextFrame;
        }

        bar.Destroy();
        if (isAnswered)
            onEnd(answer);
    }

    public static void Dismiss() => Scenes.Root.Find<TextBar>()?.Destroy();
}
