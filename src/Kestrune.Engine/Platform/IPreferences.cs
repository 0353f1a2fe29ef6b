namespace Kestrune.Engine;

/// <summary>Texts and integers under keys; what is set reaches the disk only with <see cref="Flush"/>.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    string GetString(string key, string fallback = "");

    int GetInt(string key, int fallback = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void Delete(string key);

    /// <summary>Writes every value; a failure leaves the disk as it was and is kept in <see cref="FlushFailure"/>.</summary>
    void Flush();

    /// <summary>Why the last flush failed, or null once a flush has reached the disk.</summary>
    FlushFailure? FlushFailure { get; }
}
