namespace Kestrune.Engine;

/// <summary>Frame time, in seconds.</summary>
public static class Time
{
    /// <summary>The longest step of game time; a slower frame slows the game down instead of skipping ahead.</summary>
    public const float MaxDelta = 0.1f;

    static FrameClock Clock => Stage.Current.Clock;

    /// <summary>The game time that this frame covers, after <see cref="Scale"/>.</summary>
    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Game time since the start.</summary>
    public static double Now => Clock.Now;

    /// <summary>Real time since the start, neither scaled nor capped.</summary>
    public static double RealNow => Clock.RealNow;

    public static int FrameCount => Clock.FrameCount;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }
}

sealed class FrameClock
{
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public int FrameCount { get; private set; }

    public void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        Delta = Math.Min(seconds, Time.MaxDelta) * Scale;
        Now += Delta;
        RealNow += seconds;
        FrameCount++;
    }
}
