using System.Runtime.InteropServices;

namespace Kestrune.Engine;

/// <summary>Makes a folder's entries, such as a file renamed within it, reach the disk, where the system allows.</summary>
public static class DiskFolder
{
    const int ReadOnly = 0;
    const int NotSupported = 22;

    /// <summary>Answers whether the entries are on the disk now; false where the system has no such step or refuses it.</summary>
    /// <remarks>Windows records a rename in its journal by itself, and gives no way to sync a folder without special rights.</remarks>
    public static bool Sync(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        var handle = open(folder, ReadOnly);
        if (handle < 0)
        {
            return false;
        }

        try
        {
            if (fsync(handle) == 0)
            {
                return true;
            }

            // Some file systems keep no folder to sync, which is no fault of the disk.
            if (Marshal.GetLastPInvokeError() is not NotSupported and var error)
            {
                Log.Warning($"The folder {folder} could not be synced to the disk: error {error}.");
            }

            return false;
        }
        finally
        {
            _ = close(handle);
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int handle);

    [DllImport("libc")]
    static extern int close(int handle);
}
