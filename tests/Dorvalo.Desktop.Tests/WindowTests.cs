using Dorvalo.Desktop.Windowing;
using Dorvalo.Engine;
using SDL;
using static SDL.SDL3;

namespace Dorvalo.Desktop.Tests;

public class WindowTests
{
    /// <summary>
    /// A window that nobody can see, minimised, hidden or covered, costs no drawing; the game's own steps go on, so its
    /// clocks keep time. The off-screen driver can only hide a window, which the game takes as it takes the others.
    /// </summary>
    [Fact]
    public unsafe void AHiddenWindowDrawsNothingWhileTheGameGoesOn() =>
        Sandbox.Run(() =>
        {
            // Off screen, so that the check needs no display.
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
            Stage.Start();
            using var window = new GameWindow((270, 480));
            var loop = new GameLoop(window);

            long Drawn(int steps)
            {
                var before = window.Surface.FramesDrawn;
                Stage.Invalidate();
                loop.TakeSteps(steps);
                return window.Surface.FramesDrawn - before;
            }

            Assert.Equal(1, Drawn(3));

            SDL_HideWindow(window.Handle);
            var steps = Frame.Count;
            Assert.Equal(0, Drawn(5));
            Assert.Equal(steps + 5, Frame.Count);

            SDL_ShowWindow(window.Handle);
            Assert.Equal(1, Drawn(1));
        });
}
