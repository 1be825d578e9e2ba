using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dorvalo.Desktop.Windowing;

/// <summary>
/// Windows and macOS keep the thread inside the event queue for as long as the player drags the window's frame. This
/// calls back from in there, so that a match goes on meanwhile.
/// </summary>
sealed unsafe class DragWatch : IDisposable
{
    const int LiveResize = 1;

    GCHandle<Action> callback;

    public DragWatch(Action tick)
    {
        callback = new(tick);
        SDL_AddEventWatch(&OnEvent, GCHandle<Action>.ToIntPtr(callback));
    }

    public void Dispose()
    {
        SDL_RemoveEventWatch(&OnEvent, GCHandle<Action>.ToIntPtr(callback));
        callback.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool OnEvent(nint callback, SDL_Event* e)
    {
        if (e->Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED && e->window.data1 == LiveResize)
            GCHandle<Action>.FromIntPtr(callback).Target();
        return true;
    }
}
