namespace Kestrune.Engine;

/// <summary>Preferences held in memory; a subclass gives <see cref="Flush"/> somewhere to write.</summary>
public class MemoryPreferences : IPreferences
{
    readonly HashSet<string> setAside = [];
    readonly List<string> lost = [];

    /// <summary>Every value, each a <see cref="string"/> or an <see cref="int"/>.</summary>
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>The values of the earlier copy of the save, of the same kinds; each stands in for a value that cannot be read.</summary>
    public Dictionary<string, object> Earlier { get; } = [];

    /// <summary>Where a value that could not be read is kept, since the next save replaces it.</summary>
    public static string AsideKey(string key) => key + ".unreadable";

    /// <summary>Whether a value has been found unreadable since the last flush that reached the disk. Every file written before
    /// holds that value, so none of them may become the earlier copy.</summary>
    protected bool HasFoundDamage { get; set; }

    /// <summary>Whether the values read at the start have all been read; see <see cref="IPreferences.HaveBeenRead"/>.</summary>
    protected bool IsRead { get; private set; }

    public void HaveBeenRead() => IsRead = true;

    public IReadOnlyList<string> Lost => lost;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) switch
    {
        null => fallback,
        string text => text,
        _ => SetAside(key, "it is a number where a text belongs") ? GetString(key, fallback) : fallback,
    };

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) switch
    {
        null => fallback,
        int number => number,
        _ => SetAside(key, "it is a text where a number belongs") ? GetInt(key, fallback) : fallback,
    };

    public void SetString(string key, string value) => Values[key] = value;

    public void SetInt(string key, int value) => Values[key] = value;

    public void Delete(string key) => Values.Remove(key);

    public FlushFailure? FlushFailure { get; protected set; }

    public virtual void Flush()
    {
    }

    // Damage is told, and kept where the next save cannot write over it. A value that the earlier copy stood in for and that can't
    // be read either leaves the aside copy alone: that holds the newer text.
    public bool SetAside(string key, string problem)
    {
        (HasFoundDamage, problem) = (true, problem.TrimEnd('.'));
        if (!setAside.Add(key))
        {
            Values.Remove(key);
            MarkLost(key);
            Log.Error($"The earlier copy of the saved value \"{key}\" cannot be read either, and counts as missing: {problem}.");
            return false;
        }

        if (Values.Remove(key, out var damaged))
        {
            Values[AsideKey(key)] = damaged;
        }

        var isReplaced = Earlier.TryGetValue(key, out var earlier);
        if (isReplaced)
        {
            Values[key] = earlier!;
        }

        if (!isReplaced)
        {
            MarkLost(key);
        }

        var outcome = isReplaced ? "the earlier copy's is used" : "it counts as missing";
        Log.Error($"The saved value \"{key}\" cannot be read and is kept as \"{AsideKey(key)}\"; {outcome}: {problem}.");
        return isReplaced;
    }

    void MarkLost(string key)
    {
        if (!lost.Contains(key))
        {
            lost.Add(key);
        }
    }

    /// <summary>Forgets every value and every finding, as a new start does.</summary>
    protected void Clear()
    {
        Values.Clear();
        Earlier.Clear();
        setAside.Clear();
        lost.Clear();
        (HasFoundDamage, IsRead) = (false, false);
    }
}
