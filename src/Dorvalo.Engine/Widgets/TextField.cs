/*
 * Holds the text, caret and selection of an editable line and handles its keys and focus. Typing,
 * deleting, pasting and setting Text all end in Replace, which cleans and limits the input, and
 * caret moves go through MoveCaret, which discards the cached view. Keyboard.Focus is the one
 * record of which field is being edited. Submit and Cancel both leave through Unfocus before
 * raising their own event.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dorvalo.Engine.Widgets;

/// <summary>One line of text that the player edits. Enter submits it and Escape cancels; both end the editing.</summary>
public sealed partial class TextField : Node
{
    // Bounds a paste into a field without a limit of its own.
    const int LongestText = 1000;

    /// <summary>
    /// Only Replace writes it, so it holds no line breaks or other control characters.
    /// </summary>
    string text = "";

    // Indexes into the text. The selection lies between the two.
    int caret;
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to the caret when
    /// nothing is selected.
    /// </summary>
    int anchor;

    public TextField() => BlocksPointer = true;

    /// <summary>Raised for every change, typed or set.</summary>
    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    public event Action? Cancelled;

    /// <summary>Raised whenever the field loses the focus, before <see cref="Submitted"/> or <see cref="Cancelled"/>.</summary>
    public event Action<string>? EditEnded;

    [AllowNull]
    public string Text
    {
        get => text;
        // Setting the same text keeps the caret and selection; other text puts the caret at its
        // end. Null counts as empty.
        set
        {
            if (text != (value ?? ""))
                Replace(0, text.Length, value ?? "");
        }
    }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>A click elsewhere leaves the focus here.</summary>
    public bool KeepsFocus { get; init; }

    public bool HasFocus => Keyboard.Focus == this;

    int SelectionStart => Math.Min(caret, anchor);

    int SelectionEnd => Math.Max(caret, anchor);

    public void Focus()
    {
        if (HasFocus || !IsAwake)
            return;

        // The field that had the focus raises its EditEnded before this one takes over.
        Keyboard.Focus?.Unfocus();
        Keyboard.Focus = this;
        MoveCaret(text.Length, selecting: false);
    }

    public void Unfocus()
    {
        if (!HasFocus)
            return;

        // Cleared before the event, so that a listener sees the field without focus and a nested
        // Unfocus does nothing.
        Keyboard.Focus = null;
        Invalidate();
        EditEnded?.Invoke(text);
    }

    public void Submit()
    {
        Unfocus();
        // The text is read again here, so a change made by an EditEnded listener is what gets
        // submitted.
        Submitted?.Invoke(text);
    }

    /// <summary>
    /// Does not restore the earlier text: EditEnded has already passed on the edited one.
    /// </summary>
    public void Cancel()
    {
        Unfocus();
        Cancelled?.Invoke();
    }

    internal void Insert(string typed) => Replace(SelectionStart, SelectionEnd, typed);

    internal void HandleKey(Key key, KeyModifiers modifiers)
    {
        var selecting = modifiers.HasFlag(KeyModifiers.Shift);
        var command = modifiers.HasFlag(KeyModifiers.Control);
        var hasSelection = caret != anchor;
        switch (key)
        {
            case Key.Enter:
                Submit();
                break;
            case Key.Escape:
                Cancel();
                break;
            // Must stand before the plain cases below, which remove just one character beside the
            // caret.
            case Key.Backspace or Key.Delete when hasSelection:
                Insert("");
                break;
            // At the start of the text Neighbour returns the caret itself, so the range is empty
            // and nothing is removed; Delete does the same at the end.
            case Key.Backspace:
                Replace(Neighbour(forward: false), caret, "");
                break;
            case Key.Delete:
                Replace(caret, Neighbour(forward: true), "");
                break;
            case Key.Left or Key.Right:
                // Forward means toward the text's end: Left when it runs right to left, Right
                // otherwise.
                var forward = key == Key.Left == IsRightToLeft;
                // Without Shift, an arrow first collapses a selection to its edge on that side
                // instead of stepping.
                MoveCaret(
                    hasSelection && !selecting ? (forward ? SelectionEnd : SelectionStart) : Neighbour(forward),
                    selecting
                );
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length, selecting);
                break;
            case Key.A when command:
                anchor = 0;
                MoveCaret(text.Length, selecting: true);
                break;
            case Key.C or Key.X when command && hasSelection:
                Device.Clipboard = text[SelectionStart..SelectionEnd];
                if (key == Key.X)
                    Insert("");
                break;
            case Key.V when command:
                Insert(Device.Clipboard);
                break;
        }
    }

    /// <summary>
    /// A field that is no longer awake must not keep receiving keys, so its editing ends and
    /// EditEnded is raised.
    /// </summary>
    protected override void OnAwakeChanged()
    {
        if (!IsAwake)
            Unfocus();
    }

    /// <summary>The caret's next place, never between the halves of a surrogate pair.</summary>
    int Neighbour(bool forward)
    {
        var step = forward ? 1 : -1;
        var place = Math.Clamp(caret + step, 0, text.Length);
        // With a, an emoji and b, a step forward from 1 lands on 2, inside the pair, and goes on
        // to 3; a step back from 3 goes on to 1.
        return place > 0 && place < text.Length && char.IsLowSurrogate(text[place]) ? place + step : place;
    }

    void MoveCaret(int place, bool selecting)
    {
        caret = place;
        if (!selecting)
            anchor = place;
        caretMovedAt = Frame.Count;
        // Replace relies on this too: a changed text is shaped again only because its caret move
        // clears the view.
        view = null;
        Invalidate();
    }

    void Replace(int start, int end, string inserted)
    {
        // A line break, even a two-character one, becomes one space; other control characters,
        // tabs included, are dropped.
        inserted = string.Concat(inserted.ReplaceLineEndings(" ").Where(c => !char.IsControl(c)));
        // What is about to be replaced counts as free. The result is negative when the limit was
        // set below the present length; then nothing is inserted, but the rest of the text stays.
        var room = (CharacterLimit > 0 ? CharacterLimit : LongestText) - (text.Length - (end - start));
        // Cuts without splitting a surrogate pair: with limit 5 and the text "abc", inserting d
        // and an emoji leaves room for 2, but the char at 2 is a low surrogate, so only d goes in.
        if (inserted.Length > room)
            inserted = inserted[..Math.Max(0, room > 0 && char.IsLowSurrogate(inserted[room]) ? room - 1 : room)];

        var before = text;
        text = text[..start] + inserted + text[end..];
        // Caret and text must agree before Changed is raised, since a listener may read or set
        // Text.
        MoveCaret(start + inserted.Length, selecting: false);
        if (text != before)
            Changed?.Invoke(text);
    }
}
