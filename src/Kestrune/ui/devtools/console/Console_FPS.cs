using System.Globalization;

namespace Veltro.Console;

/// <summary>The console's frame rate: green from 30 on, red below 10.</summary>
public sealed class Console_FPS : Component
{
    /// <summary>The one on the same node, when not set.</summary>
    public BasicText? fpsLabel;

    /// <summary>The seconds between two readings.</summary>
    public float frequency = 0.5f;
    public int nbDecimal = 1;

    float accum;
    int frames;

    protected override void OnCreate() => fpsLabel ??= Node.Get<BasicText>();

    protected override void OnEnable() => Repeat(0, frequency, Show);

    protected override void OnUpdate()
    {
        if (Time.UnscaledDelta > 0)
        {
            (accum, frames) = (accum + (1 / Time.UnscaledDelta), frames + 1);
        }
    }

    protected override void OnDisable() => StopRoutines();

    void Show()
    {
        var fps = accum / Math.Max(frames, 1);
        fpsLabel?.Text = $"FPS:\n{fps.ToString("F" + Math.Clamp(nbDecimal, 0, 10), CultureInfo.InvariantCulture)}\n";
        fpsLabel?.Color = fps >= 30 ? ConsoleColors.Green : fps < 10 ? ConsoleColors.Red : ConsoleColors.Yellow;
        (accum, frames) = (0, 0);
    }
}
