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

    /// <summary>How many files set aside whole stay on the disk; a new one removes the oldest beyond them.</summary>
    public const int KeptFiles = 4;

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

    /// <summary>The files set aside by this start, whose members are read already.</summary>
    readonly List<string> setAsideNow = [];

    List<IReadOnlyDictionary<string, object>>? olderCopies;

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
            preferences.Load();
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
                if (EarlierFor(onDisk) is { } composed)
                {
                    // The file on the disk holds values that the game has not read since the start, and which may hold damage
                    // still unfound: the earlier copy made of it keeps the earlier copy's of them, as the start found them.
                    using (var file = File.Create(EarlierTemporaryFile))
                    {
                        write(file, composed);
                        file.Flush(flushToDisk: true);
                    }

                    File.Move(EarlierTemporaryFile, PreviousFile, overwrite: true);
                    File.Move(TemporaryFile, CurrentFile, overwrite: true);
                }
                else
                {
                    File.Replace(TemporaryFile, CurrentFile, PreviousFile);
                }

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

    /// <summary>What a file holds: its members, those of no kind among them, and whether it was read whole.</summary>
    sealed record Copy(Dictionary<string, object> Members, List<string> NoKind, bool IsWhole, byte[] Bytes);

    /// <summary>
    /// Reads the newer file, and the earlier copy beside it. Where the newer file is damaged, it is set aside whole, its members that
    /// are whole before the damage are kept, and the rest is taken from the earlier copy. A member of no kind, such as true, null,
    /// 5.5 or an object, is damage of that value alone, and is set aside for the next copy that holds it.
    /// </summary>
    void Load()
    {
        var newer = ReadCopy(CurrentFile, isSetAside: true);
        var older = ReadCopy(PreviousFile, isSetAside: newer is not { IsWhole: true });
        foreach (var (key, value) in newer?.Members ?? [])
        {
            Values[key] = value;
        }

        onDisk = newer is { IsWhole: true } ? newer.Bytes : [];
        if (older != null)
        {
            foreach (var (key, value) in older.Members.Where(member => !older.NoKind.Contains(member.Key)))
            {
                Earlier[key] = value;
            }

            if (older.IsWhole)
            {
                (earlier, isEarlierOnDisk) = (older.Bytes, true);
            }
            else if (newer is { IsWhole: true })
            {
                Log.Warning($"The earlier copy {PreviousFile} is damaged; only its {Earlier.Count} values whole before the damage can stand in.");
            }
        }

        List<string> noKind = [.. newer?.NoKind ?? []];
        if (newer is not { IsWhole: true } && older != null)
        {
            var rest = older.Members.Keys.Where(key => !Values.ContainsKey(key)).ToList();
            foreach (var key in rest)
            {
                Values[key] = older.Members[key];
                HasStoodIn(key, 1);
            }

            noKind.AddRange(rest.Where(older.NoKind.Contains));
            if (newer != null)
            {
                Log.Warning($"{newer.Members.Count} values whole before the damage are read from it, and {rest.Count} from the earlier copy.");
            }
        }

        noKind.Where(key => !IsAsideKey(key)).ToList().ForEach(key => SetAside(key, "it is no text and no whole number"));
        IsPastDamageLost = setAsideNow.Count > 0 && newer is not { IsWhole: true } && older is not { IsWhole: true };
        if (IsPastDamageLost)
        {
            Log.Warning("No whole copy of the save holds what lay past its damage; each value missing when first read counts as lost.");
        }
    }

    /// <summary>Reads a file, or what is whole in it before its damage; a damaged one is set aside where <paramref name="isSetAside"/>,
    /// and logged otherwise. Null where the file is missing, or is no file that a save could be.</summary>
    Copy? ReadCopy(string file, bool isSetAside)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        // A pipe, a device and an empty file all have no size; none of them is read, so none can block or fill the memory.
        var size = RegularFile.SizeOf(file);
        if (size is 0 or > Largest)
        {
            if (isSetAside)
            {
                SetFileAside(file, size == 0 ? "is empty or no regular file" : $"is larger than any save, at {size} bytes,");
            }

            return null;
        }

        byte[] bytes;
        try
        {
            bytes = ReadWhole(file, size);
        }
        catch (JsonException error)
        {
            if (isSetAside)
            {
                SetFileAside(file, $"is damaged ({error.Message})");
            }

            return null;
        }

        var copy = Read(bytes);
        if (!copy.IsWhole && isSetAside)
        {
            SetFileAside(file, "is damaged");
        }

        return copy;
    }

    static Copy Read(byte[] bytes)
    {
        Dictionary<string, object> values = [];
        List<string> noKind = [];
        var text = bytes.AsSpan(bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0);
        try
        {
            foreach (var member in JsonElement.Parse(text).EnumerateObject())
            {
                values[member.Name] = member.Value switch
                {
                    { ValueKind: JsonValueKind.String } value => value.GetString()!,
                    { ValueKind: JsonValueKind.Number } number when number.TryGetInt32(out var whole) => whole,
                    var other => Listed(other.GetRawText(), member.Name, noKind),
                };
            }

            return new(values, noKind, IsWhole: true, bytes);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            (values, noKind) = ([], []);
        }

        ReadBeforeDamage(text, values, noKind);
        return new(values, noKind, IsWhole: false, bytes);

        static string Listed(string text, string key, List<string> noKind)
        {
            noKind.Add(key);
            return text;
        }
    }

    /// <summary>
    /// Reads the members of a damaged file that are whole before its damage. Before a cut every byte is as it was written, so each of
    /// them is; other damage may have reached the last member before it without breaking the JSON, so that one is left out.
    /// </summary>
    static void ReadBeforeDamage(ReadOnlySpan<byte> text, Dictionary<string, object> values, List<string> noKind)
    {
        List<(string Name, object Value, bool IsOfNoKind)> members = [];
        var reader = new Utf8JsonReader(text, isFinalBlock: false, state: default);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                if (!reader.Read())
                {
                    break;
                }

                var from = (int)reader.TokenStartIndex;
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray && !reader.TrySkip())
                {
                    break;
                }

                members.Add(reader.TokenType switch
                {
                    JsonTokenType.String => (name, reader.GetString()!, false),
                    JsonTokenType.Number when reader.TryGetInt32(out var whole) => (name, whole, false),
                    _ => (name, System.Text.Encoding.UTF8.GetString(text[from..(int)reader.BytesConsumed]), true),
                });
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            members = members.SkipLast(1).ToList();
        }

        foreach (var (name, value, isOfNoKind) in members)
        {
            values[name] = value;
            if (isOfNoKind && !noKind.Contains(name))
            {
                noKind.Add(name);
            }
        }
    }

    /// <summary>The files set aside whole, at earlier starts, newest first: what is whole in them may stand in where the earlier
    /// copy can't. Read only where that is needed.</summary>
    protected override IEnumerable<IReadOnlyDictionary<string, object>> OtherCopies()
    {
        yield return Earlier;
        foreach (var copy in olderCopies ??= ReadSetAside())
        {
            yield return copy;
        }
    }

    List<IReadOnlyDictionary<string, object>> ReadSetAside()
    {
        List<IReadOnlyDictionary<string, object>> copies = [];
        foreach (var file in SetAsideNewestFirst().Where(file => !setAsideNow.Contains(file)))
        {
            try
            {
                var size = RegularFile.SizeOf(file);
                if (size is > 0 and <= Largest)
                {
                    var copy = Read(ReadWhole(file, size));
                    copies.Add(copy.Members.Where(member => !copy.NoKind.Contains(member.Key)).ToDictionary());
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
            {
                Log.Warning($"The file set aside {file} could not be read: {error.Message}");
            }
        }

        return copies;
    }

    /// <summary>The earlier copy to make of the file on the disk, where it holds values that the game has not read since the start
    /// and that differ from the earlier copy's; null where the file itself can be.</summary>
    byte[]? EarlierFor(byte[] current)
    {
        if (current.Length == 0)
        {
            return null;
        }

        var values = Read(current).Members;
        var unread = values.Keys.Where(key => !IsVetted(key) && Earlier.TryGetValue(key, out var value) && !value.Equals(values[key])).ToList();
        if (unread.Count == 0)
        {
            return null;
        }

        unread.ForEach(key => values[key] = Earlier[key]);
        return Serialize(values);
    }

    // Bytes past the size that the file had a moment ago are not read: the file has changed, and what it holds is no save.
    static byte[] ReadWhole(string file, long size)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[size + 1];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return read <= size ? bytes[..read] : throw new JsonException($"{file} grew while it was read.");
    }

    /// <summary>The files set aside whole, the newest (highest number) first.</summary>
    IEnumerable<string> SetAsideNewestFirst() => Directory.GetFiles(folder, "preferences.damaged-*.json")
        .Select(file => (file, number: int.TryParse(Path.GetFileName(file)["preferences.damaged-".Length..^".json".Length], out var n) ? n : 0))
        .OrderByDescending(each => each.number)
        .Select(each => each.file);

    // The new file takes a number past every other, so that the numbers keep telling the newest once the oldest are gone. Only the
    // newest few stay: each may be as large as a save, and a value that they alone hold is the newest file's that holds it.
    void SetFileAside(string file, string problem)
    {
        var newest = SetAsideNewestFirst().FirstOrDefault();
        var number = newest == null ? 1 : int.Parse(Path.GetFileName(newest)["preferences.damaged-".Length..^".json".Length]) + 1;
        var aside = Path.Combine(folder, $"preferences.damaged-{number}.json");
        File.Move(file, aside);
        setAsideNow.Add(aside);
        Log.Warning($"{file} {problem} and was set aside as {Path.GetFileName(aside)}.");
        foreach (var oldest in SetAsideNewestFirst().Skip(KeptFiles).Where(other => !setAsideNow.Contains(other)))
        {
            try
            {
                File.Delete(oldest);
                Log.Warning($"The file set aside {Path.GetFileName(oldest)} was removed, as {KeptFiles} newer ones are kept.");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The file set aside {oldest} could not be removed: {error.Message}");
            }
        }
    }

    byte[] Serialize() => Serialize(Values);

    static byte[] Serialize(Dictionary<string, object> values)
    {
        using var bytes = new MemoryStream();
        using var json = new Utf8JsonWriter(bytes, Format);
        json.WriteStartObject();
        foreach (var (key, value) in values)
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
