/*
 * Runs the game on the thread that calls Run: each turn handles the waiting events, takes the
 * steps that the clock has made due, then sleeps until the next one. Window events go to the stage
 * or the surface and the rest to InputRelay, which queues them for the engine. Stop only raises a
 * flag, which Run reads between turns.
 */
using Dorvalo.Desktop.Input;
using Dorvalo.Desktop.Windowing;
using Dorvalo.Engine;

namespace Dorvalo.Desktop;

/// <summary>Steps the stage in time with the clock, with or without the focus, and shows it in the window.</summary>
public sealed class GameLoop(GameWindow window)
{
    readonly InputRelay input = new(window);
    volatile bool stopped;

    public bool IsStopped => stopped;

    public void Run()
    {
        var pacer = new StepPacer(Clock.Seconds);
        // The callback shares the pacer with the loop below, so a step taken during a drag is not
        // dealt again afterwards.
        using var whileDragged = new DragWatch(() =>
        {
            FitStageToWindow();
            TakeSteps(pacer.TakeDueSteps(Clock.Seconds));
        });

        while (!stopped)
        {
            HandleEvents();
            TakeSteps(pacer.TakeDueSteps(Clock.Seconds));
            // Rounded up to a whole nanosecond, so that the sleep is not cut short of the moment
            // the step falls due.
            SDL_DelayNS((ulong)Math.Ceiling(pacer.TimeToNextStep(Clock.Seconds) * 1e9));
        }
    }

    /// <summary>Any thread may call this.</summary>
    public void Stop() => stopped = true;

    /// <summary>Only the last step is drawn, so a slow frame costs smoothness and never game time.</summary>
    public void TakeSteps(int count)
    {
        // With three steps due, the first two get null and the third gets the surface; a hidden
        // window gives null to all three.
        for (var left = count; left > 0; left--)
            Stage.Step(left == 1 && window.IsVisible ? window.Surface : null);
        // Comes after the steps, which may have changed the cursor that the stage wants or begun a
        // text entry.
        input.FollowStage();
    }

    public unsafe void HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Stop();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    FitStageToWindow();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    Stage.Invalidate();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    Stage.SetFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    Stage.SetFocus(false);
                    break;
                default:
                    input.Relay(e);
                    break;
            }
        }
    }

    public void FitStageToWindow()
    {
        var (width, height) = window.PixelSize;
        window.Surface.Resize(width, height);
        Stage.Resize(width, height, window.Dpi);
    }
}
