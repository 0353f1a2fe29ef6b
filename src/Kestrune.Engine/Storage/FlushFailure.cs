namespace Kestrune.Engine;

/// <summary>Why the preferences could not reach the disk, in the terms that a player can act on.</summary>
public enum FlushFailure
{
    /// <summary>The disk, or the player's share of it, is full.</summary>
    DiskFull,

    /// <summary>The system does not let the game write in its data folder.</summary>
    Refused,

    /// <summary>Something stands in the way of the file, such as a folder of its name, or a file that cannot be replaced.</summary>
    Blocked,
}
