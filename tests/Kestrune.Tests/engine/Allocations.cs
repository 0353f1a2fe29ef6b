namespace Kestrune.Tests;

/// <summary>Counts what the test's thread allocates, without what the runtime books to it that it never allocated.</summary>
/// <remarks>
/// A collection that stops the thread, as the other tests' threads may set off at any moment, can book the unused rest of the
/// thread's allocation buffer to it: some kilobytes, though it allocated nothing. A window that a collection interrupted is
/// therefore played again, from the start of its run, so that what is measured stays the same.
/// </remarks>
static class Allocations
{
    /// <summary>The bytes that the thread allocates in <paramref name="window"/>, and whether a collection stopped it meanwhile.</summary>
    public static (long Bytes, bool Interrupted) During(Action window)
    {
        var paused = GC.GetTotalPauseDuration();
        var before = GC.GetAllocatedBytesForCurrentThread();
        window();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (bytes, GC.GetTotalPauseDuration() != paused);
    }

    /// <summary>Plays a run whose window <see cref="During"/> measures until no collection interrupts the window, and gives its
    /// bytes. Should every try be interrupted, as when the run itself allocates enough to collect, it gives the fewest bytes
    /// counted, which can only be too many.</summary>
    public static long InUninterruptedRun(Func<(long Bytes, bool Interrupted)> run, int tries = 5)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < tries; i++)
        {
            var (bytes, interrupted) = run();
            if (!interrupted)
            {
                return bytes;
            }

            fewest = Math.Min(fewest, bytes);
        }

        return fewest;
    }
}
