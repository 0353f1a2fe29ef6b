namespace Kestrune.Foundation;

/// <summary>A source of the date and time.</summary>
public interface SystemClock
{
    DateTime CurrentDate();
}

/// <summary>The device's local time.</summary>
public sealed class DeviceClock : SystemClock
{
    public DateTime CurrentDate() => Platform.Clock.LocalNow;
}
