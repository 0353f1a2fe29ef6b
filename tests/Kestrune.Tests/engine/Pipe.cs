using System.Runtime.InteropServices;

namespace Kestrune.Tests;

/// <summary>Named pipes, which block whoever opens one until someone opens its other end.</summary>
static class Pipe
{
    public static void Make(string path) => Assert.Equal(0, mkfifo(path, 0b110_000_000));

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);
}
