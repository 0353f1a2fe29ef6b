/*
 * Counts frames over a fixed interval and shows the rate, which stays the same until the next
 * interval ends. Between StartProfiling and StopProfiling each frame also feeds that rate into the
 * average, minimum and maximum.
 */
using System.Globalization;

namespace Match3.Development.Base;

/// <summary>A frame-rate readout that can measure a stretch of play and log its average, minimum and maximum.</summary>
public sealed class FPSProfiler : Component, Service
{
    public required BasicText text;
    /// <summary>
    /// Divides the frame count, so it must be above zero.
    /// </summary>
    public required float intervalDuration;

    int totalFrames;
    int intervalframes;
    float intervalRemainingTime;
    bool isProfilingStarted;
    float averageFPS;
    float maxFPS;
    float minFPS;
    float fps;

    /// <summary>
    /// The minimum starts at the largest float so that the first rate replaces it.
    /// </summary>
    public void StartProfiling() => (totalFrames, averageFPS, maxFPS, minFPS, isProfilingStarted) = (0, 0, 0, float.MaxValue, true);

    public void StopProfiling()
    {
        isProfilingStarted = false;
        Log.Info($"Average: {averageFPS} | Min: {minFPS} | Max: {maxFPS}");
    }

    protected override void OnCreate() => intervalRemainingTime = intervalDuration;

    protected override void OnUpdate()
    {
        // Unscaled time keeps the reading true while the game runs in slow motion.
        intervalRemainingTime -= Time.UnscaledDelta;
        intervalframes++;
        if (intervalRemainingTime <= 0)
        {
            (fps, intervalframes, intervalRemainingTime) = (intervalframes / intervalDuration, 0, intervalDuration);
        }

        text.Text = fps.ToString(CultureInfo.InvariantCulture);
        if (isProfilingStarted)
        {
            totalFrames++;
            // A running mean that needs no sum: after 60, a rate of 30 gives 60 + (30 - 60) / 2 =
            // 45.
            averageFPS += (fps - averageFPS) / totalFrames;
            (minFPS, maxFPS) = (Math.Min(minFPS, fps), Math.Max(maxFPS, fps));
        }
    }
}
