using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>Tunes the C library's allocator, where it is one that needs it.</summary>
static class NativeHeap
{
    const int MapThresholdOption = -3;
    const int LargeBlockBytes = 128 << 10;

    /// <summary>The GNU allocator learns to keep freed blocks the size of a backdrop, and ends up hoarding over 100 MB.</summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "mallopt", out var setOption))
        {
            _ = ((delegate* unmanaged<int, int, int>)setOption)(MapThresholdOption, LargeBlockBytes);
        }
    }
}
