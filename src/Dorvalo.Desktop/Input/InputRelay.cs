/*
 * Translates SDL events into the engine's input messages and posts them to InputQueue, with
 * positions scaled to pixels. In the other direction, FollowStage reads the engine's Pointer and
 * Keyboard state after a batch of steps and passes it to SDL only where it differs from what is
 * set. System cursors are created on first use and kept for the next time.
 */
using System.Numerics;
using Dorvalo.Desktop.Windowing;
using Dorvalo.Engine.Input;

namespace Dorvalo.Desktop.Input;

/// <summary>Carries the player's input to the engine, and the engine's wishes for cursor and keyboard back.</summary>
sealed unsafe class InputRelay(GameWindow window)
{
    readonly Dictionary<SDL_SystemCursor, nint> cursors = [];
    /// <summary>
    /// The shape last handed to SDL. It starts as the default one, so SDL is not called until the
    /// stage wants another.
    /// </summary>
    SDL_SystemCursor shownCursor = SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT;

    /// <summary>SDL reports the first finger on a touch screen as the left button, so touch needs little of its own.</summary>
    public void Relay(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.Post(new PointerMoved(ToPixel(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                var pixel = ToPixel(e.button.x, e.button.y);
                Log.Info($"Pointer pressed at {pixel.X:0},{pixel.Y:0}");
                InputQueue.Post(new PointerPressed(pixel));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.Post(new PointerReleased(ToPixel(e.button.x, e.button.y)));
                // A lifted finger no longer points anywhere, so a leave follows the release; a
                // mouse stays where it was let go.
                if (e.button.which == SDL_TOUCH_MOUSEID)
                    InputQueue.Post(new PointerLeft());
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputQueue.Post(new PointerLeft());
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Vertical movement wins. A purely sideways turn is used with its sign reversed,
                // so x = 2 with y = 0 is posted as -2.
                InputQueue.Post(new WheelTurned(e.wheel.y != 0 ? e.wheel.y : -e.wheel.x));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                RelayKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                InputQueue.Post(new TextTyped(text));
                break;
        }
    }

    public void FollowStage()
    {
        ShowCursor(
            Pointer.Cursor switch
            {
                Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            }
        );

        // Compared with SDL's own state, so that text input is started or stopped on a change and
        // not after every batch of steps.
        if (Keyboard.IsTyping != SDL_TextInputActive(window.Handle))
            _ = Keyboard.IsTyping ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
    }

    static void RelayKey(in SDL_KeyboardEvent e)
    {
        // A key that KeyMap has no counterpart for is dropped here; the characters it types still
        // arrive as text input events.
        if (KeyMap.ToKey(e.key, e.scancode) is not { } key)
            return;

        // A held key repeats to edit a text; a held Escape must not run back through every screen.
        if (e.repeat && (!Keyboard.IsTyping || key is Key.Escape or Key.Enter))
            return;

        var modifiers = KeyMap.ToModifiers(e.mod);
        InputQueue.Post(e.down ? new KeyPressed(key, modifiers) : new KeyReleased(key, modifiers));
    }

    /// <summary>
    /// SDL reports the mouse in window coordinates, while the stage is sized in pixels: at a
    /// density of 2, (100, 50) becomes (200, 100).
    /// </summary>
    Vector2 ToPixel(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    void ShowCursor(SDL_SystemCursor shape)
    {
        if (shape == shownCursor)
            return;

        if (!cursors.TryGetValue(shape, out var cursor))
            cursors[shape] = cursor = (nint)SDL_CreateSystemCursor(shape);
        SDL_SetCursor((SDL_Cursor*)cursor);
        shownCursor = shape;
    }
}
