namespace Kestrune.Engine;

/// <summary>How a moment taken from the device's clock and kept is read again: one that lies ahead of the clock counts as now.</summary>
/// <remarks>
/// A clock that ran ahead and was then put right leaves kept moments in the future. Taken as they are, a wait that began at one would
/// last its own period and as long again as the clock had run ahead; counted as now, no wait is longer than its own period. A holder
/// keeps the moment that it reads, so that its next save stores it and a later start does not count from a later now.
/// </remarks>
public static class SavedTime
{
    public static DateTime NotAfter(this DateTime kept, DateTime now) => kept > now ? now : kept;
}
