using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Kestrune.Driver;

/// <summary>The game did not do what the driver expected of it.</summary>
public sealed class DriverException(string message) : Exception(message);

/// <summary>What a device's disk holds: the preferences by key.</summary>
public sealed record SavedGame(IReadOnlyDictionary<string, object> Values);

/// <summary>Runs the game without a window. Any logged error that a test has not taken fails it.</summary>
public sealed partial class GameDriver : IDisposable
{
    public const float FrameTime = 1 / 60f;

    readonly Func<PlatformServices, Stage> launch;
    readonly List<LogEntry> errors = [];
    readonly List<string> allowedErrors = [];

    GameDriver(ScriptedPlatform device, Func<PlatformServices, Stage> launch)
    {
        (Device, this.launch) = (device, launch);
        Boot();
    }

    /// <summary>Raised after every frame with the real time that its step took.</summary>
    public event Action<TimeSpan>? Stepped;

    public ScriptedPlatform Device { get; }

    public Stage Stage { get; private set; }

    /// <summary>What the game has flushed so far.</summary>
    public SavedGame Saved => new(Device.Preferences.OnDisk);

    /// <summary>Every line logged since the last start.</summary>
    public List<LogEntry> Logged { get; } = [];

    /// <summary>A stage with the game's content but no scene and no services, for testing one thing alone.</summary>
    public static GameDriver Bare() => new(new ScriptedPlatform(), KestruneGame.CreateStage);

    /// <summary>Starts the whole game and waits for the map. <paramref name="arrange"/> scripts the device first.</summary>
    public static GameDriver Start(SavedGame? save = null, Action<ScriptedPlatform>? arrange = null, LaunchOptions? options = null) =>
        Launch(save, arrange, options).WaitForScene("MapSaga");

    /// <summary>Starts the whole game, but runs no frame yet.</summary>
    public static GameDriver Launch(SavedGame? save = null, Action<ScriptedPlatform>? arrange = null, LaunchOptions? options = null)
    {
        var device = new ScriptedPlatform();
        device.Preferences.Reopen(save?.Values ?? new Dictionary<string, object>());
        arrange?.Invoke(device);
        return new(device, services => KestruneGame.Start(services, options ?? new()));
    }

    /// <summary>Kills the game, so that only what it flushed survives, and starts it again up to the map.</summary>
    public GameDriver Restart() => Relaunch().WaitForScene("MapSaga");

    /// <summary>Kills the game and starts it again, but runs no frame yet.</summary>
    public GameDriver Relaunch()
    {
        Stage.Dispose();
        FailOnErrors();
        Device.Preferences.Reopen(Device.Preferences.OnDisk);
        Boot();
        return this;
    }

    /// <summary>Closes the window, as a player would.</summary>
    public GameDriver Quit()
    {
        Stage.Quit();
        FailOnErrors();
        return this;
    }

    /// <summary>Waits until a scene is current, and a frame more so that it has started.</summary>
    public GameDriver WaitForScene(string name) => WaitUntil(() => Scenes.CurrentName == name, what: $"the scene {name}").Step();

    public GameDriver Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Device.Clock.UtcNow += TimeSpan.FromSeconds(frameTime);
            var began = Stopwatch.GetTimestamp();
            Stage.Step(frameTime);
            Stepped?.Invoke(Stopwatch.GetElapsedTime(began));
            FailOnErrors();
        }

        return this;
    }

    public GameDriver Wait(float seconds) => Step((int)MathF.Ceiling((seconds / FrameTime) - 0.001f));

    public GameDriver WaitUntil(Func<bool> condition, float limit = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !condition(); waited += FrameTime)
        {
            if (waited > limit)
            {
                throw new DriverException($"Waited {limit} s in vain for {what} ({Whereabouts}).");
            }

            Step();
        }

        return this;
    }

    /// <summary>Moves the device's clock without running a frame.</summary>
    public GameDriver MoveClock(TimeSpan by)
    {
        Device.Clock.UtcNow += by;
        return this;
    }

    /// <summary>Lets errors that contain a text pass from now on; they still appear in <see cref="Logged"/>.</summary>
    public GameDriver AllowError(string text)
    {
        allowedErrors.Add(text);
        return this;
    }

    public void Dispose()
    {
        Stage.Dispose();
        Device.Dispose();
        FailOnErrors();
    }

    [MemberNotNull(nameof(Stage))]
    void Boot()
    {
        Logged.Clear();
        Stage = launch(Device.Services());
        Stage.Logged += entry =>
        {
            Logged.Add(entry);
            if (entry.Level >= LogLevel.Error)
            {
                errors.Add(entry);
            }
        };
    }

    void FailOnErrors()
    {
        if (errors.Count == 0)
        {
            return;
        }

        var unexpected = errors.FindAll(error => !allowedErrors.Exists(error.Message.Contains));
        errors.Clear();
        if (unexpected is [var first, ..])
        {
            throw new DriverException($"The game logged: {first.Message}\n{first.StackTrace}");
        }
    }
}
