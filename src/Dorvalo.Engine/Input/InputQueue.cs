/*
 * Post queues events in arrival order, and Dispatch passes them through Handle to Pointer and
 * Keyboard. The queue has no lock, so the two must not run at once on different threads.
 */
namespace Dorvalo.Engine.Input;

/// <summary>Holds the window's events until the next step, so that none is lost between frames.</summary>
public static class InputQueue
{
    static readonly Queue<InputEvent> events = new();

    public static void Post(InputEvent inputEvent) => events.Enqueue(inputEvent);

    internal static void Dispatch()
    {
        // Must come before the loop: afterwards it would wipe the key presses that these events
        // have just recorded.
        Keyboard.BeginFrame();
        // With press, release, press, release waiting, this call takes the first two and the next
        // call the rest.
        while (events.TryDequeue(out var next))
        {
            // Guarded one by one, so an event that throws is logged and those behind it still run.
            Guard.Run(next, Handle);

            // The game gets a frame to answer each click before it sees the next.
            if (next is PointerReleased)
                break;
        }

        Pointer.UpdateHover();
    }

    static void Handle(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case PointerMoved(var pixel):
                Pointer.Move(Stage.ToCanvas(pixel));
                break;
            case PointerPressed(var pixel):
                Pointer.Press(Stage.ToCanvas(pixel));
                break;
            case PointerReleased(var pixel):
                Pointer.Release(Stage.ToCanvas(pixel));
                break;
            case PointerLeft:
                Pointer.Leave();
                break;
            case WheelTurned(var notches):
                Pointer.TurnWheel(notches);
                break;
            case KeyPressed(var key, var modifiers):
                Keyboard.Press(key, modifiers);
                break;
            case KeyReleased(var key, _):
                Keyboard.Release(key);
                break;
            case TextTyped(var text):
                // Text typed while no field has the focus is dropped.
                Keyboard.Focus?.Insert(text);
                break;
        }
    }
}
