using System.ComponentModel;
using System.Diagnostics;
using SDL;

namespace Kestrune.Desktop;

/// <summary>Opens web and mail links in the user's own programs; a desktop has no other intents, so those are only logged.</summary>
/// <remarks>
/// Outside Windows the link goes to the system's opener program, whose exit status says whether a program took it; the answer
/// comes on another thread once the opener ends, so the frame never waits for it. <paramref name="searchPath"/> is where the
/// opener is looked for, the process's PATH when null; an opener still running after <paramref name="patience"/> has handed the
/// link to a program that stays in the foreground, and counts as having opened it.
/// </remarks>
public sealed class DesktopOtherApps(string? searchPath = null, TimeSpan? patience = null) : IOtherApps
{
    readonly TimeSpan patience = patience ?? TimeSpan.FromSeconds(5);

    static string Opener => OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool IsInstalled(string package) => AppSettings.Current.installedApps.Contains(package);

    public Task<bool> OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Not opening {url}: it is no web or mail link.");
            return Task.FromResult(false);
        }

        if (OperatingSystem.IsWindows())
        {
            // The shell answers at once whether a program is registered for the link.
            bool opened = SDL3.SDL_OpenURL(link.AbsoluteUri);
            if (!opened)
            {
                Log.Warning($"Could not open {url}: {SDL3.SDL_GetError()}");
            }

            return Task.FromResult(opened);
        }

        return Open(url, link.AbsoluteUri);
    }

    Task<bool> Open(string url, string address)
    {
        var program = FindOpener();
        if (program is null)
        {
            Log.Warning($"Could not open {url}: there is no {Opener} program.");
            return Task.FromResult(false);
        }

        Process opener;
        try
        {
            // The link is one argument of its own, never read by a shell.
            opener = Process.Start(new ProcessStartInfo(program) { ArgumentList = { address }, UseShellExecute = false })!;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {url}: {error.Message}");
            return Task.FromResult(false);
        }

        return Answer(opener, url);
    }

    async Task<bool> Answer(Process opener, string url)
    {
        var exit = opener.WaitForExitAsync();
        if (await Task.WhenAny(exit, Task.Delay(patience)).ConfigureAwait(false) != exit)
        {
            _ = exit.ContinueWith(_ => opener.Dispose(), TaskScheduler.Default);
            return true;
        }

        using (opener)
        {
            if (opener.ExitCode == 0)
            {
                return true;
            }

            Log.Warning($"Could not open {url}: {Opener} ended with {opener.ExitCode}.");
            return false;
        }
    }

    string? FindOpener() =>
        (searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, Opener))
            .FirstOrDefault(File.Exists);

    public Task<bool> Start(AppIntent intent)
    {
        if (intent is { Action: AppIntent.View, Data: { } link })
        {
            return OpenLink(link);
        }

        Log.Info($"No application here takes {intent.Action}: {string.Join(", ", intent.Extras)}");
        return Task.FromResult(false);
    }
}
