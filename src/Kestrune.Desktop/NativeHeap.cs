using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>Tunes the C library's allocator, where it is one that needs it.</summary>
static class NativeHeap
{
    const int ArenaLimitOption = -8;
    const int MapThresholdOption = -3;
    const int LargeBlockBytes = 128 << 10;
    const int Arenas = 2;

    /// <summary>
    /// The GNU allocator learns to keep freed blocks the size of a backdrop, and ends up hoarding over 100 MB.
    /// It also gives each of the many drawing threads a heap of its own, each keeping what its thread once freed.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "mallopt", out var setOption))
        {
            var set = (delegate* unmanaged<int, int, int>)setOption;
            _ = set(MapThresholdOption, LargeBlockBytes);
            _ = set(ArenaLimitOption, Arenas);
        }
    }
}
