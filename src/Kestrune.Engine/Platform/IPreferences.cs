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

    /// <summary>
    /// For a value that cannot be read: keeps it under its key plus ".unreadable" (or ".unreadable-2" and on, beside
    /// texts kept before), where no save writes over it, logs the problem,
    /// and puts the earlier copy's value of the key in its place where that copy holds one. Answers whether it did; the key is
    /// missing otherwise, and also when the earlier copy's value, set aside in turn, cannot be read either.
    /// </summary>
    bool SetAside(string key, string problem);

    /// <summary>
    /// Keeps a text of a value that can only partly be used, or not be saved, under a name of its own beside the spoilt texts kept
    /// already, none of which it writes over.
    /// </summary>
    void KeepAside(string key, string text);

    /// <summary>
    /// Says that the values read at the start have all been read, so that each value that can't be read has been found. Until then no
    /// save makes the file read at the start the earlier copy: it may hold a value that can't be read, and the earlier copy a good one.
    /// </summary>
    void HaveBeenRead()
    {
    }

    /// <summary>
    /// The keys whose value could not be read in any copy of the save, in the order found, each once: each counts as missing, and
    /// its readers have fallen back to what a new player has. A value that is only missing, as for a new player, is not listed,
    /// unless the save read at the start was damaged and no whole copy holds what lay past its damage.
    /// </summary>
    IReadOnlyList<string> Lost => [];

    /// <summary>Writes every value; a failure leaves the disk as it was and is kept in <see cref="FlushFailure"/>.</summary>
    void Flush();

    /// <summary>Why the last flush failed, or null once a flush has reached the disk.</summary>
    FlushFailure? FlushFailure { get; }
}
