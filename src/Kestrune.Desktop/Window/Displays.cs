namespace Kestrune.Desktop;

/// <summary>The displays that the environment offers a window, read before the window library starts.</summary>
/// <remarks>
/// Left to itself, the library tries Wayland first, and the Wayland library prints an error of its own wherever it finds no
/// runtime folder, even when an X display is there to be used. So Wayland is tried only where its socket is there to be found.
/// </remarks>
public static class Displays
{
    public enum Offer
    {
        /// <summary>There is no display at all.</summary>
        None,

        /// <summary>An X display and no Wayland one.</summary>
        X11,

        /// <summary>A Wayland display, or a system whose displays are not named by its environment; the library chooses.</summary>
        Any,
    }

    /// <summary>The driver list for the window library's hint, for an X display alone.</summary>
    public const string X11Driver = "x11";

    public static Offer Offered() => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
        ? Read(Environment.GetEnvironmentVariable, File.Exists)
        : Offer.Any;

    /// <param name="variable">Reads an environment variable.</param>
    /// <param name="socketExists">Whether a socket is at the path; the way the Wayland library itself finds its display.</param>
    public static Offer Read(Func<string, string?> variable, Func<string, bool> socketExists)
    {
        string? Set(string name) => variable(name) is { Length: > 0 } value ? value : null;

        // A socket handed over by a compositor that started the program, or one named absolutely or within the runtime folder.
        var name = Set("WAYLAND_DISPLAY") ?? "wayland-0";
        var folder = Set("XDG_RUNTIME_DIR");
        var socket = Path.IsPathRooted(name) ? name : folder != null && Path.IsPathRooted(folder) ? Path.Combine(folder, name) : null;
        return Set("WAYLAND_SOCKET") != null || (socket != null && socketExists(socket)) ? Offer.Any
            : Set("DISPLAY") != null ? Offer.X11
            : Offer.None;
    }
}
