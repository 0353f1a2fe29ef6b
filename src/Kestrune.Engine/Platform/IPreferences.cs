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

    void Flush();
}
