namespace Dorvalo.Game.Match.Chat;

/// <summary>The speech bubble of a player's card.</summary>
public sealed class ChatBubble : Behaviour
{
    /// <summary>More than any phrase has. What another client sends is not bounded, and must not bury the board.</summary>
    const int LongestText = 80;

    /// <summary>Opens by itself when shown, and has the trigger "Close".</summary>
    public required Animator chatAnimator;
    public required RichLabel chatTxt;
    public required Picture emoji;

    public void SetTxt(string? txt, string? userId)
    {
        (emoji.Active, chatTxt.Active) = (false, true);
        chatTxt.Text = string.Concat((txt ?? "").ReplaceLineEndings(" ").EnumerateRunes().Take(LongestText));
    }

    public void SetEmoji(int id)
    {
        (emoji.Active, chatTxt.Active) = (true, false);
        emoji.Sprite = ResourceManager.LoadEmoji(id);
    }

    public void Off() => Node.Active = false;
}
