/*
 * Checks how Displays.Read chooses a display from the environment variables and the Wayland
 * sockets that exist. Both are handed in as functions, so the outcome depends on neither the
 * environment nor the files of the machine.
 */
using Kestrune.Desktop;
using static Kestrune.Desktop.Displays.Offer;

namespace Kestrune.Tests;

/// <summary>Which display the window is opened on, as the environment offers it.</summary>
public sealed class DisplaysTests
{
    static readonly string[] Sockets = ["/run/user/1000/wayland-0", "/run/user/1000/wayland-1"];

    /// <summary>
    /// Without WAYLAND_DISPLAY, a runtime folder that holds a socket is enough for Any. wayland-7
    /// is not among the sockets, so that row is left with X11.
    /// </summary>
    public static TheoryData<string, Displays.Offer> Environments => new()
    {
        { "", None },
        { "XDG_RUNTIME_DIR=/run/user/2000", None },
        { "WAYLAND_DISPLAY=wayland-0", None },
        { "DISPLAY=:0", X11 },
        { "DISPLAY=:0 WAYLAND_DISPLAY=wayland-0", X11 },
        { "DISPLAY=:0 XDG_RUNTIME_DIR=/run/user/1000 WAYLAND_DISPLAY=wayland-7", X11 },
        { "DISPLAY=:0 XDG_RUNTIME_DIR=relative WAYLAND_DISPLAY=wayland-0", X11 },
        { "DISPLAY=:0 XDG_RUNTIME_DIR=/run/user/1000", Any },
        { "XDG_RUNTIME_DIR=/run/user/1000 WAYLAND_DISPLAY=wayland-1", Any },
        { "WAYLAND_DISPLAY=/run/user/1000/wayland-1", Any },
        { "WAYLAND_SOCKET=5", Any },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void Wayland_is_tried_only_where_its_socket_is_and_no_display_at_all_is_told_before_the_window_library_starts(
        string environment, Displays.Offer offered)
    {
        var variables = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        // A variable that the row doesn't set is looked up as null.
        Assert.Equal(offered, Displays.Read(variables.GetValueOrDefault, Sockets.Contains));
    }
}
