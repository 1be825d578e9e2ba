namespace Dorvalo.Engine.Input;

/// <summary>Keys go to the text field that has the focus, and act as shortcuts only when none has.</summary>
public static class Keyboard
{
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> pressed = [];
    static readonly HashSet<Key> released = [];

    public static TextField? Focus { get; internal set; }

    public static bool IsTyping => Focus != null;

    /// <summary>The key went down in this frame.</summary>
    public static bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>The key came up in this frame. One whose press went to a text field does not count.</summary>
    public static bool WasReleased(Key key) => released.Contains(key);

    internal static void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
    }

    internal static void Press(Key key, KeyModifiers modifiers)
    {
        if (Focus != null)
            Focus.HandleKey(key, modifiers);
        else if (held.Add(key))
            pressed.Add(key);
    }

    internal static void Release(Key key)
    {
        if (held.Remove(key) && !IsTyping)
            released.Add(key);
    }
}
