using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>
/// Keeps the Linux sound library quiet while a device is looked for. Where there is none it writes a page of its own errors to the
/// standard error stream, though the game goes on silent; the game says that in one line of its own.
/// </summary>
static unsafe class AlsaMessages
{
    const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="open"/> with the library's messages dropped, and puts its own handler back afterwards.</summary>
    public static T Hushed<T>(Func<T> open)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa))
        {
            return open();
        }

        try
        {
            if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
            {
                return open();
            }

            // A null handler is the library's own, which prints.
            var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)export;
            setHandler(&Drop);
            try
            {
                return open();
            }
            finally
            {
                setHandler(null);
            }
        }
        finally
        {
            NativeLibrary.Free(alsa);
        }
    }

    // The handler is variadic in C; the fixed arguments come first and the rest may be left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
