using System.Diagnostics;

namespace Kestrune.Desktop;

/// <summary>The game in a real window, with sound and saves. Its owner calls <see cref="RunFrame"/> until that answers false.</summary>
public sealed class DesktopGame : IDisposable
{
    readonly Stack<IDisposable> parts = new();
    readonly FramePacer pacer = new();
    readonly AudioDevice audio;
    long lastFrameAt;

    public DesktopGame(string dataFolder, LaunchOptions options)
    {
        NativeHeap.ReturnLargeBlocks();
        try
        {
            var preferences = Own(FilePreferences.Open(dataFolder));
            Window = Own(new GameWindow("Kestrune", icon: "places/window-icon"));
            var mixer = new Mixer();
            audio = Own(new AudioDevice(mixer));
            Stage = Own(KestruneGame.Start(DesktopPlatform.Services(dataFolder, preferences, mixer, options.Server), options));
            Stage.Input.Clicking += node => Log.Info($"Clicked {node.Path}.");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Stage Stage { get; }

    public GameWindow Window { get; }

    /// <summary>Whether frames wait for the game's frame rate and vertical sync; a benchmark turns it off.</summary>
    public bool IsCapped { get; set; } = true;

    /// <summary>Takes input, steps, draws and sleeps. While minimised it only waits. False once the game should end.</summary>
    public bool RunFrame()
    {
        Window.HandleEvents(Stage, wait: Window.IsMinimised);
        if (Window.IsMinimised != Stage.IsPaused)
        {
            Log.Info(Window.IsMinimised ? "Paused." : "Resumed.");
            Stage.SetPaused(Window.IsMinimised);
            audio.SetPaused(Window.IsMinimised);

            // The sound device stands still while the window is minimised, so the sources' real time must not count that span.
            lastFrameAt = 0;
        }

        if (!Window.IsMinimised && !Window.CloseRequested)
        {
            var now = Stopwatch.GetTimestamp();
            Stage.Step(lastFrameAt == 0 ? 0 : (float)Stopwatch.GetElapsedTime(lastFrameAt, now).TotalSeconds);
            lastFrameAt = now;
            Window.Show(Stage, IsCapped && Stage.VerticalSync);
            pacer.Wait(IsCapped ? Stage.TargetFrameRate : 0);
        }

        return !Window.CloseRequested && !Stage.QuitRequested;
    }

    /// <summary>Ends the game without saving; <see cref="Stage.Quit"/> comes first in an orderly end.</summary>
    public void Dispose()
    {
        while (parts.TryPop(out var part))
        {
            part.Dispose();
        }
    }

    T Own<T>(T part)
        where T : IDisposable
    {
        parts.Push(part);
        return part;
    }
}
