using System.Diagnostics;
using Kestrune.Desktop;

namespace Kestrune.Tools;

/// <summary>Shows a driven game in a real window and times its frames.</summary>
sealed class FrameMeter(GameWindow window)
{
    static readonly TimeSpan PlayedFrame = TimeSpan.FromSeconds(GameDriver.FrameTime);

    List<double>? frames;
    bool isCapped = true;

    /// <summary>The milliseconds of the game's own step, over all uncapped measurements.</summary>
    public List<double> Steps { get; } = new(20_000);

    /// <summary>From now on each of the game's frames is drawn, at the pace of real play unless it is being measured uncapped.</summary>
    public GameDriver Watch(GameDriver game)
    {
        game.Stepped += step =>
        {
            var began = Stopwatch.GetTimestamp();
            window.HandleEvents(game.Stage, wait: false);
            window.Show(game.Stage, verticalSync: false);
            var whole = step + Stopwatch.GetElapsedTime(began);
            frames?.Add(whole.TotalMilliseconds);
            if (!isCapped)
            {
                Steps.Add(step.TotalMilliseconds);
            }
            else if (whole < PlayedFrame)
            {
                Thread.Sleep(PlayedFrame - whole);
            }
        };
        return game;
    }

    /// <summary>The milliseconds of each frame of some play.</summary>
    public List<double> Measure(Action play, bool capped = false)
    {
        var measured = new List<double>(5000);
        (frames, isCapped) = (measured, capped);
        play();
        (frames, isCapped) = (null, true);
        return measured;
    }

    /// <summary>The slowest frame of some play at the real pace, at which background loading gets its real time.</summary>
    public double Slowest(Action play) => Math.Round(Measure(play, capped: true).Max(), 1);
}
