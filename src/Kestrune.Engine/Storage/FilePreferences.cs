using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>Preferences in a JSON file that a crash or a full disk cannot tear, with the previous good file kept beside it.</summary>
public sealed class FilePreferences : MemoryPreferences, IDisposable
{
    static readonly JsonWriterOptions Format = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Some editors begin a file with it; it is no part of the JSON.</summary>
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>A save is some tens of kilobytes; a file beyond this is no save, and would cost its size in memory many times.</summary>
    const long Largest = 16 << 20;

    readonly string folder;
    readonly FileStream folderLock;
    readonly Action beforeSwap;
    readonly Func<string, bool> syncFolder;
    readonly Action<Stream, byte[]> write;
    byte[] onDisk = [];

    /// <summary>The earlier copy as it was read, to be put back where a file with a value that can't be read took its place.</summary>
    byte[]? earlier;

    /// <summary>Whether the earlier copy on the disk is still the one that was read.</summary>
    bool isEarlierOnDisk;

    FilePreferences(string folder, FileStream folderLock, Action beforeSwap, Func<string, bool> syncFolder, Action<Stream, byte[]> write) =>
        (this.folder, this.folderLock, this.beforeSwap, this.syncFolder, this.write) = (folder, folderLock, beforeSwap, syncFolder, write);

    string CurrentFile => Path.Combine(folder, "preferences.json");

    string PreviousFile => Path.Combine(folder, "preferences.previous.json");

    string TemporaryFile => Path.Combine(folder, "preferences.tmp");

    string EarlierTemporaryFile => Path.Combine(folder, "preferences.previous.tmp");

    /// <summary>Reads the folder's preferences, and keeps other copies of the game out of it until disposed.</summary>
    /// <param name="folder">The data folder.</param>
    /// <param name="beforeSwap">Runs in each save once the new file is on the disk and before it takes the current one's place.</param>
    /// <param name="syncFolder">Makes the folder's entries reach the disk after the swap; <see cref="DiskFolder.Sync"/> at first.</param>
    /// <param name="write">Writes a save's bytes to the new file; a plain write at first.</param>
    /// <exception cref="FolderInUseException">Another copy of the game is using the folder.</exception>
    /// <exception cref="DataFolderException">The folder cannot be used.</exception>
    public static FilePreferences Open(
        string folder, Action? beforeSwap = null, Func<string, bool>? syncFolder = null, Action<Stream, byte[]>? write = null)
    {
        FilePreferences? preferences = null;
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            preferences = new(
                folder, Lock(folder), beforeSwap ?? (() => { }), syncFolder ?? DiskFolder.Sync, write ?? ((file, bytes) => file.Write(bytes)));
            if (preferences.TryLoad(preferences.CurrentFile, preferences.Values, out var noKind))
            {
                preferences.LoadEarlier(noKind);
            }
            else
            {
                // Its members of no kind are left as their texts, for their readers to set aside: no copy before it is known.
                preferences.TryLoad(preferences.PreviousFile, preferences.Values, out _);
            }

            return preferences;
        }
        catch (Exception error) when (error is (IOException and not FolderInUseException) or UnauthorizedAccessException)
        {
            preferences?.Dispose();
            throw new DataFolderException(folder, $"cannot use the data folder {folder}: {error.Message}", error);
        }
    }

    /// <summary>A failure is logged, leaves the old file whole and no new one begun, and is kept until a later flush succeeds.</summary>
    public override void Flush()
    {
        var bytes = Serialize();
        if (bytes.AsSpan().SequenceEqual(onDisk))
        {
            FlushFailure = null;
            return;
        }

        try
        {
            using (var file = File.Create(TemporaryFile))
            {
                write(file, bytes);
                file.Flush(flushToDisk: true);
            }

            beforeSwap();
            if (HasFoundDamage || (!IsRead && isEarlierOnDisk))
            {
                // The current file holds the value that can't be read, and so may an earlier copy written since the start: the good
                // copy read at the start goes back first, so that a stop between the two steps leaves what the start found. Before
                // every value has been read, the current file may hold one that can't be, and so the earlier copy stays.
                if (earlier != null && !isEarlierOnDisk)
                {
                    using (var file = File.Create(EarlierTemporaryFile))
                    {
                        write(file, earlier);
                        file.Flush(flushToDisk: true);
                    }

                    File.Move(EarlierTemporaryFile, PreviousFile, overwrite: true);
                    isEarlierOnDisk = true;
                }

                File.Move(TemporaryFile, CurrentFile, overwrite: true);
            }
            else if (File.Exists(CurrentFile))
            {
                File.Replace(TemporaryFile, CurrentFile, PreviousFile);
                isEarlierOnDisk = false;
            }
            else
            {
                File.Move(TemporaryFile, CurrentFile);
            }

            // The new name is only an entry of the folder's, which a power cut may lose until the folder is synced too.
            syncFolder(folder);
            (onDisk, FlushFailure, HasFoundDamage) = (bytes, null, false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            FlushFailure = Kind(error);
            Log.Error($"The preferences could not be saved: {error.Message}");
            RemoveTemporaryFile();
        }
    }

    static FlushFailure Kind(Exception error) => error switch
    {
        UnauthorizedAccessException => Engine.FlushFailure.Refused,
        _ when IsDiskFull(error.HResult) => Engine.FlushFailure.DiskFull,
        _ => Engine.FlushFailure.Blocked,
    };

    // The system's own error numbers: no space and no quota left on Linux and macOS, a full disk on Windows.
    static bool IsDiskFull(int result) => OperatingSystem.IsWindows()
        ? (result & 0xFFFF) is 0x27 or 0x70
        : result is 28 || result == (OperatingSystem.IsLinux() ? 122 : 69);

    // A begun file would hold space on a full disk; the old file stays the one that a start reads.
    void RemoveTemporaryFile()
    {
        foreach (var temporary in (string[])[TemporaryFile, EarlierTemporaryFile])
        {
            try
            {
                if (File.Exists(temporary))
                {
                    File.Delete(temporary);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The unfinished save {temporary} could not be removed: {error.Message}");
            }
        }
    }

    public void Dispose() => folderLock.Dispose();

    // The system lets go of the lock when the process ends, however it ends.
    static FileStream Lock(string folder)
    {
        try
        {
            return new(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error)
        {
            throw new FolderInUseException($"cannot use the data folder {folder}: another copy of the game is using it.", error);
        }
    }

    /// <summary>Reads a file into <paramref name="values"/>, or sets it aside where it is no JSON object. A member that is no text and no
    /// whole number, such as true, null, 5.5 or an object, is kept as its JSON text, and its key listed in <paramref name="noKind"/>.
    /// </summary>
    bool TryLoad(string file, Dictionary<string, object> values, out List<string> noKind)
    {
        noKind = [];
        if (!File.Exists(file))
        {
            return false;
        }

        // A pipe, a device and an empty file all have no size; none of them is read, so none can block or fill the memory.
        var size = RegularFile.SizeOf(file);
        if (size is 0 or > Largest)
        {
            SetFileAside(file, size == 0 ? "is empty or no regular file" : $"is larger than any save, at {size} bytes,");
            return false;
        }

        try
        {
            var bytes = ReadWhole(file, size);
            Read(bytes, values, noKind);
            onDisk = file == CurrentFile ? bytes : [];
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            values.Clear();
            SetFileAside(file, "is damaged");
            return false;
        }
    }

    static void Read(byte[] bytes, Dictionary<string, object> values, List<string> noKind)
    {
        var json = JsonElement.Parse(bytes.AsSpan(bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0));
        foreach (var member in json.EnumerateObject())
        {
            values[member.Name] = member.Value switch
            {
                { ValueKind: JsonValueKind.String } text => text.GetString()!,
                { ValueKind: JsonValueKind.Number } number when number.TryGetInt32(out var whole) => whole,
                var other => Listed(other.GetRawText(), member.Name, noKind),
            };
        }

        static string Listed(string text, string key, List<string> noKind)
        {
            noKind.Add(key);
            return text;
        }
    }

    /// <summary>Reads the earlier copy, whose values stand in for those of the newer one that can't be read, and sets aside at once
    /// each member of no kind that it holds. A damaged earlier copy is only logged: the next save replaces it, as it always has.
    /// </summary>
    void LoadEarlier(List<string> noKind)
    {
        var bytes = RegularFile.Read(PreviousFile, Largest);
        try
        {
            if (bytes != null)
            {
                List<string> ignored = [];
                Read(bytes, Earlier, ignored);
                ignored.ForEach(key => Earlier.Remove(key));
                (earlier, isEarlierOnDisk) = (bytes, true);
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Earlier.Clear();
            Log.Warning($"The earlier copy {PreviousFile} is damaged, and no value of it can stand in for one that can't be read.");
        }

        noKind.Where(Earlier.ContainsKey).ToList().ForEach(key => SetAside(key, "it is no text and no whole number"));
    }

    // Bytes past the size that the file had a moment ago are not read: the file has changed, and what it holds is no save.
    static byte[] ReadWhole(string file, long size)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[size + 1];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return read <= size ? bytes[..read] : throw new JsonException($"{file} grew while it was read.");
    }

    void SetFileAside(string file, string problem)
    {
        var aside = Enumerable.InfiniteSequence(1, 1)
            .Select(number => Path.Combine(folder, $"preferences.damaged-{number}.json"))
            .First(path => !Path.Exists(path));
        File.Move(file, aside);
        Log.Warning($"{file} {problem} and was set aside as {Path.GetFileName(aside)}.");
    }

    byte[] Serialize()
    {
        using var bytes = new MemoryStream();
        using var json = new Utf8JsonWriter(bytes, Format);
        json.WriteStartObject();
        foreach (var (key, value) in Values)
        {
            if (value is int number)
            {
                json.WriteNumber(key, number);
            }
            else
            {
                json.WriteString(key, (string)value);
            }
        }

        json.WriteEndObject();
        json.Flush();
        return bytes.ToArray();
    }
}
