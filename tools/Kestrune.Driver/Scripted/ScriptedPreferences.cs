namespace Kestrune.Driver;

/// <summary>Preferences whose disk is a dictionary, so that a restart sees only what was flushed.</summary>
public sealed class ScriptedPreferences : MemoryPreferences
{
    public IReadOnlyDictionary<string, object> OnDisk { get; private set; } = new Dictionary<string, object>();

    public int Flushes { get; private set; }

    public override void Flush()
    {
        OnDisk = new Dictionary<string, object>(Values);
        Flushes++;
    }

    /// <summary>Starts over from what a disk holds.</summary>
    public void Reopen(IReadOnlyDictionary<string, object> disk)
    {
        OnDisk = disk;
        Values.Clear();
        foreach (var (key, value) in disk)
        {
            Values[key] = value;
        }
    }
}
