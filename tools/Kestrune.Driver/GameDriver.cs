using System.Runtime.CompilerServices;

namespace Kestrune.Driver;

/// <summary>The game did not do what the driver expected of it.</summary>
public sealed class DriverException(string message) : Exception(message);

/// <summary>Runs the game without a window. Any logged error that a test has not taken fails it.</summary>
public sealed partial class GameDriver : IDisposable
{
    public const float FrameTime = 1 / 60f;

    readonly List<LogEntry> errors = [];
    readonly List<string> allowedErrors = [];

    GameDriver(ScriptedPlatform device, Func<PlatformServices, Stage> launch)
    {
        Device = device;
        Launch(launch);
    }

    public ScriptedPlatform Device { get; }

    public Stage Stage { get; private set; } = null!;

    /// <summary>Every line logged since the last start.</summary>
    public List<LogEntry> Logged { get; } = [];

    /// <summary>A stage with the game's content but no scene and no services, for testing one thing alone.</summary>
    public static GameDriver Bare() => new(new ScriptedPlatform(), KestruneGame.CreateStage);

    public GameDriver Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Device.Clock.UtcNow += TimeSpan.FromSeconds(frameTime);
            Stage.Step(frameTime);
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
                throw new DriverException($"Waited {limit} s in vain for {what} (scene {Scenes.CurrentName}).");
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

    void Launch(Func<PlatformServices, Stage> launch)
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
