/*
 * Maps SDL's key codes and modifier bits to the engine's own, for the few keys listed here;
 * InputRelay drops a key that comes back as null.
 */
using Dorvalo.Engine.Input;

namespace Dorvalo.Desktop.Input;

static class KeyMap
{
    /// <summary>A Latin layout's letters go by what they type; under any other, by their place on the keyboard.</summary>
    public static Key? ToKey(SDL_Keycode code, SDL_Scancode place)
    {
        // SDL's codes for A to Z equal the characters 'a' to 'z', so a cast is enough. Otherwise
        // the distance from the A key's scancode counts: on a Cyrillic layout the key in C's place
        // gives 'a' + 2 = 'c'.
        var letter = code is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z
            ? (char)code
            : (char)('a' + (place - SDL_Scancode.SDL_SCANCODE_A));
        return code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            _ => letter switch
            {
                'a' => Key.A,
                'c' => Key.C,
                'h' => Key.H,
                'v' => Key.V,
                'x' => Key.X,
                _ => null,
            },
        };
    }

    /// <summary>
    /// The masks cover the left and right keys alike. The GUI key, Command on a Mac, counts as
    /// Control, so Command+C and Ctrl+C look the same.
    /// </summary>
    public static KeyModifiers ToModifiers(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | (
            (held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
                ? KeyModifiers.Control
                : KeyModifiers.None
        );
}
