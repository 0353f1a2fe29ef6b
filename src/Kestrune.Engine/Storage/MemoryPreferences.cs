namespace Kestrune.Engine;

/// <summary>Preferences held in memory; a subclass gives <see cref="Flush"/> somewhere to write.</summary>
public class MemoryPreferences : IPreferences
{
    /// <summary>Every value, each a <see cref="string"/> or an <see cref="int"/>.</summary>
    public Dictionary<string, object> Values { get; } = [];

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;

    public void SetString(string key, string value) => Values[key] = value;

    public void SetInt(string key, int value) => Values[key] = value;

    public void Delete(string key) => Values.Remove(key);

    public FlushFailure? FlushFailure { get; protected set; }

    public virtual void Flush()
    {
    }
}
