namespace Kestrune.Engine;

/// <summary>The device's date and time, which the player can change at will.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
