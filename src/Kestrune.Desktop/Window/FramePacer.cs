using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>Holds a frame rate by sleeping, never by spinning.</summary>
sealed class FramePacer
{
    const ulong NanosecondsPerSecond = 1_000_000_000;

    ulong due;

    /// <summary>Sleeps until the next frame is due; a rate of 0 or less is no limit.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond > 0)
        {
            // Counting from the last due time evens out oversleeping; a slow frame is not made up for.
            var now = SDL_GetTicksNS();
            due = Math.Max(due + (NanosecondsPerSecond / (ulong)framesPerSecond), now);
            SDL_DelayNS(due - now);
        }
    }
}
