namespace Dorvalo.Engine.Input;

/// <summary>What the window reports. Positions are pixels from its top left.</summary>
public abstract record InputEvent;

public sealed record PointerMoved(Vector2 Pixel) : InputEvent;

public sealed record PointerPressed(Vector2 Pixel) : InputEvent;

public sealed record PointerReleased(Vector2 Pixel) : InputEvent;

public sealed record PointerLeft : InputEvent;

/// <param name="Notches">Above 0 away from the player, which scrolls toward the top.</param>
public sealed record WheelTurned(float Notches) : InputEvent;

public sealed record KeyPressed(Key Key, KeyModifiers Modifiers = KeyModifiers.None) : InputEvent;

public sealed record KeyReleased(Key Key, KeyModifiers Modifiers = KeyModifiers.None) : InputEvent;

public sealed record TextTyped(string Text) : InputEvent;

/// <summary>The keys that mean something to the game. Letters go by their place on the keyboard, not by the layout.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    A,
    C,
    H,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Also the command key.</summary>
    Control = 2,
}
