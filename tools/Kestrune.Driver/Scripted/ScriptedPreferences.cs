namespace Kestrune.Driver;

/// <summary>Preferences whose disk is a dictionary, so that a restart sees only what was flushed.</summary>
public sealed class ScriptedPreferences : MemoryPreferences
{
    public IReadOnlyDictionary<string, object> OnDisk { get; private set; } = new Dictionary<string, object>();

    public int Flushes { get; private set; }

    /// <summary>Raised after every flush, so that a test can keep each disk that a kill at that moment would leave.</summary>
    public event Action? Flushed;

    /// <summary>While set, each flush fails for this reason and leaves the disk as it was.</summary>
    public FlushFailure? Failing { get; set; }

    public override void Flush()
    {
        (OnDisk, FlushFailure) = Failing == null ? (new Dictionary<string, object>(Values), null) : (OnDisk, Failing);
        Flushes++;
        Flushed?.Invoke();
    }

    /// <summary>Starts over from what a disk holds, with an earlier copy of it where one is given, and with what the store that
    /// opened that disk found lost, where one did.</summary>
    public void Reopen(
        IReadOnlyDictionary<string, object> disk, IReadOnlyDictionary<string, object>? earlier = null, MemoryPreferences? openedBy = null)
    {
        OnDisk = disk;
        Clear();
        foreach (var (key, value) in disk)
        {
            Values[key] = value;
        }

        foreach (var (key, value) in earlier ?? new Dictionary<string, object>())
        {
            Earlier[key] = value;
        }

        if (openedBy != null)
        {
            TakeFindings(openedBy);
        }
    }
}
