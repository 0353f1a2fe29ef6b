using System.Globalization;

namespace Kestrune.Foundation;

/// <summary>Unix time, and a UTC clock that follows the server's.</summary>
/// <remarks>The conversions round up and shift no zone: a local time counts as if it were UTC.</remarks>
public static class TimeConvertor
{
    public static readonly DateTime epochStartTime = DateTime.UnixEpoch;

    /// <summary>The server's time as last reported.</summary>
    public static DateTime ServerTime => State.serverTime;

    /// <summary>The time by the server's clock; it does not follow the device's clock backwards.</summary>
    public static DateTime CurrentTime
    {
        get
        {
            var (state, now) = (State, Platform.Clock.UtcNow);
            if (now < state.lastTime)
            {
                state.deltaTime += state.lastTime - now;
            }

            state.lastTime = now;
            return now + state.deltaTime;
        }
    }

    static Correction State => Stage.Shared<Correction>();

    public static void SetServerTime(DateTime serverTime) =>
        (State.serverTime, State.deltaTime) = (serverTime, serverTime - Platform.Clock.UtcNow);

    public static DateTime UnixTimeToDateTimeUtc(double seconds) => epochStartTime.AddMilliseconds(Math.Round(seconds * 1000));

    /// <exception cref="FormatException">The text is no number, or none that a date can hold.</exception>
    public static DateTime UnixTimeToDateTimeUtc(string text)
    {
        var seconds = double.Parse(text, CultureInfo.InvariantCulture);
        return seconds >= DateTimeToUnixTimeUtc(DateTime.MinValue) && seconds <= DateTimeToUnixTimeUtc(DateTime.MaxValue) - 1
            ? UnixTimeToDateTimeUtc(seconds)
            : throw new FormatException($"\"{text}\" is no Unix time.");
    }

    public static double DateTimeToUnixTimeUtc(DateTime instant) => UnitsSinceEpoch(instant, TimeSpan.TicksPerSecond);

    public static string DateTimeToUnixTimeStringUtc(DateTime instant) =>
        UnitsSinceEpoch(instant, TimeSpan.TicksPerSecond).ToString(CultureInfo.InvariantCulture);

    public static double DateTimeToUnixTimeInMilliseconds(DateTime instant) => UnitsSinceEpoch(instant, TimeSpan.TicksPerMillisecond);

    static long UnitsSinceEpoch(DateTime instant, long ticksPerUnit)
    {
        var (units, rest) = Math.DivRem((instant - epochStartTime).Ticks, ticksPerUnit);
        return rest > 0 ? units + 1 : units;
    }

    sealed class Correction
    {
        public DateTime serverTime = Platform.Clock.UtcNow;
        public TimeSpan deltaTime;
        public DateTime lastTime = DateTime.MinValue;
    }
}
