namespace Kestrune.Engine;

/// <summary>Preferences held in memory; a subclass gives <see cref="Flush"/> somewhere to write.</summary>
public class MemoryPreferences : IPreferences
{
    /// <summary>Every value, each a <see cref="string"/> or an <see cref="int"/>.</summary>
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>Where a value that could not be read is kept, since the next save replaces it.</summary>
    public static string AsideKey(string key) => key + ".unreadable";

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) switch
    {
        null => fallback,
        string text => text,
        _ => SetAside(key, "a number where a text belongs", fallback),
    };

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) switch
    {
        null => fallback,
        int number => number,
        _ => SetAside(key, "a text where a number belongs", fallback),
    };

    public void SetString(string key, string value) => Values[key] = value;

    public void SetInt(string key, int value) => Values[key] = value;

    public void Delete(string key) => Values.Remove(key);

    public FlushFailure? FlushFailure { get; protected set; }

    public virtual void Flush()
    {
    }

    // A value of the wrong kind is damage like any other: it is told, and kept where the next save cannot write over it.
    T SetAside<T>(string key, string problem, T fallback)
    {
        Values[AsideKey(key)] = Values[key];
        Values.Remove(key);
        Log.Error($"The saved value \"{key}\" cannot be read and is kept as \"{AsideKey(key)}\": it is {problem}.");
        return fallback;
    }
}
