namespace Kestrune.Driver;

/// <summary>A wall clock that moves only when told to.</summary>
public sealed class ScriptedClock : IWallClock
{
    public DateTime UtcNow { get; set; } = new(2027, 1, 10, 8, 0, 0, DateTimeKind.Utc);

    public TimeSpan UtcOffset { get; set; } = TimeSpan.FromHours(3.5);

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + UtcOffset, DateTimeKind.Unspecified);
}
