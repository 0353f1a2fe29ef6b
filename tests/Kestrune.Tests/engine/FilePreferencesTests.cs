/*
 * Checks that preferences stored as JSON in a folder survive damage, failed writes and interrupted
 * saves. The tests work on the current file, the earlier copy beside it and the numbered files set
 * aside as damaged, usually by saving, spoiling a file by hand and opening the folder again. Two
 * saves into an empty folder leave the first as the earlier copy. A folder can be open in one
 * store at a time, so the helpers dispose theirs before they return. Every test has a temporary
 * folder of its own, which Dispose deletes.
 */
using System.Text.Json;

namespace Kestrune.Tests;

public sealed class FilePreferencesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("kestrune-").FullName;

    string Current => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Only_what_was_flushed_survives_and_keeps_its_kind()
    {
        using (var first = FilePreferences.Open(folder))
        {
            // The zero-width non-joiner, the quotes and the line break must come back unchanged,
            // and "12" must stay a string although it looks like a number.
            first.SetString("name", "سکه\u200cها \"5\"\n");
            first.SetString("digits", "12");
            first.SetInt("coins", -12);
            first.Flush();
            // Disposing does not write, so what is set after the last Flush is gone at the next
            // opening.
            first.SetInt("unflushed", 1);
        }

        using var second = FilePreferences.Open(folder);
        Assert.Equal(new() { ["name"] = "سکه\u200cها \"5\"\n", ["digits"] = "12", ["coins"] = -12 }, second.Values);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("{ \"coins\": 2")]
    [InlineData("[]")]
    public void A_damaged_file_is_set_aside_each_time_and_the_previous_one_is_used(string damage)
    {
        Save(1);
        for (var round = 1; round <= 2; round++)
        {
            // This save leaves 1 in the earlier copy in both rounds, so that is what stands in
            // once the current file is damaged.
            Save(2);
            File.WriteAllText(Current, damage);
            using var preferences = FilePreferences.Open(folder);
            preferences.Flush();

            Assert.Equal(new() { ["coins"] = 1 }, preferences.Values);
            // One more file is set aside in each round, with the damaged text kept as it was; the
            // second must not replace the first.
            Assert.Equal(Enumerable.Repeat(damage, round), Directory.GetFiles(folder, "*damaged*").Select(File.ReadAllText));
        }
    }

    [Theory]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("5.5")]
    [InlineData("3000000000")]
    [InlineData("{ \"coins\": 2 }")]
    [InlineData("[2]")]
    public void A_member_of_no_kind_is_taken_from_the_earlier_copy_or_else_counts_as_missing_and_the_rest_is_kept(string member)
    {
        // AllowError lets the test pass although the store logs this error.
        using var game = GameDriver.Bare().AllowError("\"coins\" cannot be read");
        Save(1);
        Save(2);
        // The file is valid JSON with one bad member. A value is a string or a 32-bit whole
        // number, so 5.5 and 3000000000, which is above 2147483647, are as unreadable as true or a
        // list.
        File.WriteAllText(Current, $$"""{ "level": 12, "coins": {{member}} }""");

        using (var preferences = FilePreferences.Open(folder))
        {
            // The earlier copy supplies coins, while level, which it lacks, comes from the current
            // file. The bad text is kept under a name of its own. Nothing is flushed here, so the
            // next opening meets the same files.
            Assert.Equal(new() { ["level"] = 12, ["coins"] = 1, ["coins.unreadable"] = member }, preferences.Values);
        }

        File.Delete(Path.Combine(folder, "preferences.previous.json"));
        using var alone = FilePreferences.Open(folder);
        Assert.Equal(new() { ["level"] = 12, ["coins.unreadable"] = member }, alone.Values);
        // A lost value reads as the default of the kind asked for, and asking twice lists it once
        // in Lost.
        Assert.Equal(("", 0), (alone.GetString("coins"), alone.GetInt("coins")));
        Assert.Equal(["coins"], alone.Lost);
        // A bad member does not make the whole file a damaged one.
        Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_with_a_value_that_cannot_be_read_never_becomes_the_earlier_copy(bool isFoundAfterASave)
    {
        using var game = GameDriver.Bare().AllowError("\"Levels\" cannot be read");
        // The two saves differ in both values, so each later check can tell which copy a value
        // came from.
        var earlier = Saved(new() { ["Levels"] = "11", ["coins"] = 6666 });
        Saved(new() { ["Levels"] = "spoilt", ["coins"] = 7777 });
        using var preferences = FilePreferences.Open(folder);

        // Until the start has read every value, a save leaves the earlier copy as it was.
        preferences.SetString("DeviceUniqueId", "1");
        preferences.Flush();
        Assert.Equal(earlier, File.ReadAllText(Earlier));
        if (isFoundAfterASave)
        {
            // The file that the first save wrote becomes the earlier copy, but for the values not read yet, which are the earlier
            // copy's: such a value may be spoilt in the file, as Levels is here.
            preferences.HaveBeenRead();
            preferences.SetString("DeviceUniqueId", "2");
            preferences.Flush();
            var made = JsonElement.Parse(File.ReadAllText(Earlier));
            // DeviceUniqueId is "1", as the first save wrote it, while coins is 6666 and not 7777,
            // because it has not been read since the start.
            Assert.Equal(
                ("11", 6666, "1"),
                (made.GetProperty("Levels").GetString(), made.GetProperty("coins").GetInt32(), made.GetProperty("DeviceUniqueId").GetString()));
        }

        // "spoilt" is a proper string, so the store cannot see the fault by itself: the caller
        // that fails to make sense of it has to report it. True means that the earlier copy had a
        // value to put in its place.
        Assert.True(preferences.SetAside("Levels", "it is cut"));
        preferences.Flush();

        // This holds in both cases: where the save in between had added DeviceUniqueId to the
        // earlier copy, that copy now reads as it did at first.
        Assert.Equal(earlier, File.ReadAllText(Earlier));
        // Falling back concerns the spoilt value alone; coins keeps the newer 7777.
        Assert.Equal((6666, 7777), (JsonElement.Parse(earlier).GetProperty("coins").GetInt32(), preferences.GetInt("coins")));
        Assert.Equal(("11", "spoilt"), (preferences.GetString("Levels"), preferences.GetString("Levels.unreadable")));
        Assert.Equal(File.ReadAllText(Current), Serialized(preferences));

        // Once the current file holds every value, and every value has been read, it becomes the earlier copy as usual.
        preferences.HaveBeenRead();
        var whole = File.ReadAllText(Current);
        preferences.SetInt("coins", 7778);
        preferences.Flush();
        Assert.Equal(whole, File.ReadAllText(Earlier));
        // Neither a temporary file nor a damaged one is left behind.
        Assert.Equal(["preferences.json", "preferences.previous.json"], Directory.GetFiles(folder, "preferences*").Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("{ \"Levels\": 11 }", 2)]
    [InlineData("{ \"Levels\": \"1", 1)]
    public void A_value_that_cannot_be_read_in_either_copy_counts_as_missing_and_keeps_every_text(string earlier, int told)
    {
        using var game = GameDriver.Bare().AllowError("cannot be read");
        Saved(new() { ["Levels"] = 12 });
        Saved(new() { ["Levels"] = 12 });
        // The first case is whole JSON with a number for Levels, so there are two unreadable
        // values to report and keep. The second is cut short and yields no value to keep, so the
        // error is logged once.
        File.WriteAllText(Earlier, earlier);
        using var preferences = FilePreferences.Open(folder);

        // Levels is stored as a number but asked for as a string. The mismatch comes out at this
        // read, so Lost and the log are checked after it.
        Assert.Equal("", preferences.GetString("Levels"));

        // The current file's text takes the plain name, and the earlier copy's gets the number 2.
        Assert.Equal(told == 2 ? new() { ["Levels.unreadable"] = 12, ["Levels.unreadable-2"] = 11 } : new() { ["Levels.unreadable"] = 12 }, preferences.Values);
        Assert.Equal(["Levels"], preferences.Lost);
        Assert.Equal(told, game.Logged.Count(entry => entry.Message.Contains("\"Levels\" cannot be read")));
        Assert.Equal(earlier, File.ReadAllText(Earlier));
    }

    // What lay past the damage of the file read at the start may have been anything: where no whole copy holds it, each value that is
    // missing when first read counts as lost, as a spoilt one does, and the start tells the player.
    [Theory]
    [InlineData("{ \"level\": 12, \"coins\": 77", null, 12)]
    [InlineData("\0\0\0\0", null, 0)]
    [InlineData("{ \"level\": 12, \"coins\": 77", "{ \"level\": 11, \"co", 12)]
    [InlineData(null, "{ \"level\": 11, \"co", 11)]
    public void A_value_past_the_damage_that_no_whole_copy_holds_counts_as_lost_when_first_read(string? newer, string? earlier, int level)
    {
        Save(1);
        Save(2);
        // Both files are removed first, so a null text means that the file does not exist.
        foreach (var (file, text) in new[] { (Current, newer), (Earlier, earlier) })
        {
            File.Delete(file);
            if (text != null)
            {
                File.WriteAllText(file, text);
            }
        }

        using var preferences = FilePreferences.Open(folder);
        // A value that is set before its first read is not lost, whatever the damage may have
        // held.
        preferences.SetInt("written first", 1);
        // The text breaks off right after 77, which could be the start of a longer number such as
        // 770, so coins reads as 0 and counts as lost.
        Assert.Equal((0, 0), (preferences.GetInt("coins"), preferences.GetInt("written first") - 1));
        Assert.Equal("", preferences.GetString("music"));
        // What stands whole before the cut is still used. In the case of zero bytes nothing is, so
        // level joins the lost ones, which are listed in the order they were read.
        Assert.Equal(level, preferences.GetInt("level"));
        Assert.Equal(level == 0 ? ["coins", "music", "level"] : ["coins", "music"], preferences.Lost);
    }

    [Theory]
    [InlineData("{ \"coins\": 3 }", null)]
    [InlineData("{ \"coins\": 3", "{ \"coins\": 2 }")]
    [InlineData(null, "{ \"coins\": 2 }")]
    [InlineData(null, null)]
    public void A_value_that_a_whole_copy_lacks_is_only_missing(string? newer, string? earlier)
    {
        // The counterpart of the test above: with a whole copy at hand, or no file at all, a
        // missing value was simply never saved and must not be reported as lost.
        foreach (var (file, text) in new[] { (Current, newer), (Earlier, earlier) })
        {
            if (text != null)
            {
                File.WriteAllText(file, text);
            }
        }

        using var preferences = FilePreferences.Open(folder);
        Assert.Equal("", preferences.GetString("music"));
        Assert.Empty(preferences.Lost);
    }

    [Fact]
    public void Spoilt_texts_are_kept_each_under_a_name_of_its_own_within_a_bound_and_a_text_kept_already_is_not_kept_again()
    {
        using var game = GameDriver.Bare().AllowError("cannot be read");
        var preferences = new MemoryPreferences();
        // With "part" below, six different texts are handed over and the last four stay, the
        // oldest giving way first.
        foreach (var text in (string[])["1", "2", "2", "3", "4", "5"])
        {
            preferences.SetString("Levels", text);
            preferences.SetAside("Levels", "it is cut");
        }

        preferences.KeepAside("Levels", "part");
        Assert.Equal(["3", "4", "5", "part"], MemoryPreferences.AsideTexts(preferences.Values, "Levels"));
        Assert.Equal(["Levels.unreadable", "Levels.unreadable-2", "Levels.unreadable-3", "Levels.unreadable-4"], preferences.Values.Keys.Order());

        // Long texts push out the oldest of the value that keeps the most, never the one just kept.
        var (half, whole) = (new string('x', (int)(MemoryPreferences.KeptLength / 2)), new string('y', (int)MemoryPreferences.KeptLength));
        // The second text is one character longer than the first, and together with what Levels
        // keeps they pass KeptLength, so the older one goes.
        preferences.KeepAside("Chunks", half);
        preferences.KeepAside("Chunks", half + "!");
        Assert.Equal([half + "!"], MemoryPreferences.AsideTexts(preferences.Values, "Chunks"));
        preferences.KeepAside("pyramids", whole);
        // The bound is shared by all the values: one text of the full length leaves no room for
        // others, so those of Levels and Chunks go too.
        Assert.Equal([whole], preferences.Values.Values);
    }

    [Fact]
    public void A_save_that_begins_with_a_byte_order_mark_is_read_whole()
    {
        Save(1);
        // The three bytes are the UTF-8 byte order mark, which is not part of JSON. The file must
        // be read past it, not set aside as damaged.
        File.WriteAllBytes(Current, [0xEF, 0xBB, 0xBF, .. """{ "coins": 2, "name": "سکه" }"""u8]);

        using var preferences = FilePreferences.Open(folder);

        Assert.Equal(new() { ["coins"] = 2, ["name"] = "سکه" }, preferences.Values);
        Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
    }

    /// <summary>
    /// Plant switches on these names, and one that matches no case there gets the oversized save.
    /// </summary>
    public static TheoryData<string> NoSaves => ["pipe", "link to an endless device", "sparse file of 3 GB", "save too large to be one"];

    [Theory]
    [MemberData(nameof(NoSaves))]
    public void What_is_no_regular_file_of_a_sane_size_is_set_aside_unread_and_the_previous_one_is_used(string kind)
    {
        Save(1);
        Save(2);
        File.Delete(Current);
        // Reading would hang on the pipe and never end on the device, so Open has to find out what
        // stands there before it reads.
        Plant(kind);
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        using (var preferences = FilePreferences.Open(folder))
        {
            // Opening may allocate 1 MiB at most on this thread, which shows that the large files
            // were not loaded before being refused.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
            Assert.Equal(new() { ["coins"] = 1 }, preferences.Values);
            preferences.SetInt("coins", 3);
            // This must work at once: what was planted has been moved aside, so the name is free
            // for the new file.
            preferences.Flush();
        }

        Assert.True(Path.Exists(Path.Combine(folder, "preferences.damaged-1.json")));
        using var next = FilePreferences.Open(folder);
        Assert.Equal(new() { ["coins"] = 3 }, next.Values);
    }

    void Plant(string kind)
    {
        switch (kind)
        {
            case "pipe":
                Pipe.Make(Current);
                break;
            case "link to an endless device":
                File.CreateSymbolicLink(Current, "/dev/zero");
                break;
            case "sparse file of 3 GB":
                using (var sparse = File.Create(Current))
                {
                    // Setting the length without writing takes up hardly any disk where sparse
                    // files are supported. The L matters, since 3 << 30 overflows an int to
                    // -1073741824.
                    sparse.SetLength(3L << 30);
                }

                break;
            default:
                // Whole JSON, but larger than any save the game writes.
                File.WriteAllText(Current, $$"""{ "coins": 2, "Levels": "{{new string('x', 17 << 20)}}" }""");
                break;
        }
    }

    [Fact]
    public void A_failed_flush_is_logged_leaves_the_old_file_whole_and_is_made_up_for_by_the_next()
    {
        using var game = GameDriver.Bare().AllowError("could not be saved");
        Save(1);
        var before = File.ReadAllText(Current);
        // A folder under the temporary file's name keeps the save from being begun.
        var obstacle = Directory.CreateDirectory(Path.Combine(folder, "preferences.tmp"));
        using var preferences = FilePreferences.Open(folder);

        preferences.SetInt("coins", 2);
        preferences.Flush();
        Assert.Single(game.Logged);
        Assert.Equal(before, File.ReadAllText(Current));

        obstacle.Delete();
        // Nothing is set in between, so the failed flush must have left the change waiting to be
        // written.
        preferences.Flush();
        Assert.Contains("2", File.ReadAllText(Current));
    }

    [Theory]
    [InlineData("a full disk", FlushFailure.DiskFull)]
    [InlineData("no permission", FlushFailure.Refused)]
    [InlineData("a folder of its name", FlushFailure.Blocked)]
    public void A_failed_save_says_why_leaves_no_begun_file_and_the_first_save_that_can_keeps_everything(string obstacle, FlushFailure why)
    {
        using var game = GameDriver.Bare().AllowError("could not be saved");
        Save(1);
        if (obstacle == "a folder of its name")
        {
            // The folder needs the current file's name, so the save lives on as the earlier copy
            // and the store still starts with coins at 1.
            File.Move(Current, Path.Combine(folder, "preferences.previous.json"));
            Directory.CreateDirectory(Current);
        }

        Exception? error = obstacle switch
        {
            "a full disk" => new IOException("No space left on device", 28),
            "no permission" => new UnauthorizedAccessException("Access to the path is denied."),
            _ => null,
        };
        var before = Files();
        // The delegate captures the variable and not its value, so setting error to null further
        // down lets the same store write again.
        using var preferences = FilePreferences.Open(folder, write: (file, bytes) =>
        {
            // A disk that runs out takes part of the save first.
            file.Write(bytes.AsSpan(0, error == null ? bytes.Length : bytes.Length / 2));
            if (error != null)
            {
                throw error;
            }
        });

        // Two failures in a row must give the same reason, and the value to be written in the end
        // is the last one, 3.
        foreach (var coins in (int[])[2, 3])
        {
            preferences.SetInt("coins", coins);
            preferences.Flush();
            Assert.Equal(why, preferences.FlushFailure);
            // The comparison covers all files whose names begin with preferences, so a
            // half-written temporary file would show up here.
            Assert.Equal(before, Files());
        }

        error = null;
        if (Directory.Exists(Current))
        {
            Directory.Delete(Current);
        }

        preferences.Flush();
        // A save that succeeds clears the reason of the earlier failure.
        Assert.Equal((null, 3), (preferences.FlushFailure, JsonElement.Parse(File.ReadAllBytes(Current)).GetProperty("coins").GetInt32()));
        Assert.False(File.Exists(Path.Combine(folder, "preferences.tmp")));

        // GetFiles lists no folders, so the one planted under the current file's name is not read
        // as text.
        SortedDictionary<string, string> Files() => new(Directory.GetFiles(folder, "preferences*").ToDictionary(file => Path.GetFileName(file), File.ReadAllText));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_stopped_between_writing_and_swapping_leaves_the_old_file_whole(bool isKilled)
    {
        using var game = GameDriver.Bare().AllowError("could not be saved");
        Save(1);
        var stops = 0;
        using (var preferences = FilePreferences.Open(folder, beforeSwap: Stop))
        {
            preferences.SetInt("coins", 2);
            if (isKilled)
            {
                // Flush handles an IOException by logging it, but lets this one through, so none
                // of its later steps run, much as if the process had died there.
                Assert.Throws<KilledException>(preferences.Flush);
            }
            else
            {
                preferences.Flush();
                Assert.Single(game.Logged);
            }
        }

        using var next = FilePreferences.Open(folder);
        // One stop means that disposing the store did not try the save again.
        Assert.Equal(1, stops);
        Assert.Equal(new() { ["coins"] = 1 }, next.Values);
        Assert.Empty(Directory.GetFiles(folder, "*damaged*"));

        void Stop()
        {
            stops++;
            throw isKilled ? new KilledException() : new IOException("The disk was taken away.");
        }
    }

    [Fact]
    public void Each_save_syncs_the_folder_once_the_new_file_has_its_name()
    {
        List<string> synced = [];
        using var preferences = FilePreferences.Open(folder, syncFolder: path =>
        {
            // Reading the file inside the callback proves the order: the new text must already be
            // under its final name when the folder is synced.
            synced.Add(File.ReadAllText(Path.Combine(path, "preferences.json")));
            return DiskFolder.Sync(path);
        });

        // The second 2 changes nothing, so the last flush writes no file and there are two syncs
        // for three flushes.
        foreach (var coins in (int[])[1, 2, 2])
        {
            preferences.SetInt("coins", coins);
            preferences.Flush();
        }

        Assert.Collection(synced, first => Assert.Contains("1", first), second => Assert.Contains("2", second));
        // Sync answers true except on Windows, and false for a folder that does not exist.
        Assert.Equal((!OperatingSystem.IsWindows(), false), (DiskFolder.Sync(folder), DiskFolder.Sync(Path.Combine(folder, "none"))));
    }

    [Fact]
    public void A_second_copy_is_refused_while_the_first_runs()
    {
        using var first = FilePreferences.Open(folder);

        Assert.Contains("another copy", Assert.Throws<FolderInUseException>(() => FilePreferences.Open(folder)).Message);
    }

    /// <summary>
    /// Derives straight from Exception, so that handlers for disk errors do not catch it.
    /// </summary>
    sealed class KilledException : Exception;

    string Earlier => Path.Combine(folder, "preferences.previous.json");

    // Saves the values as the only ones, and answers the file's text.
    string Saved(Dictionary<string, object> values)
    {
        using var preferences = FilePreferences.Open(folder);
        // Open has loaded what the folder held, so without this the old keys would be saved along
        // with the new.
        preferences.Values.Clear();
        foreach (var (key, value) in values)
        {
            preferences.Values[key] = value;
        }

        preferences.Flush();
        return File.ReadAllText(Current);
    }

    /// <summary>
    /// Gives the text that a store writes for these values, by saving them through a second store.
    /// That one needs its own subfolder because the caller's store holds the main one, and the
    /// subfolder is deleted so that it leaves no trace.
    /// </summary>
    string Serialized(FilePreferences preferences)
    {
        var copy = Path.Combine(folder, "copy");
        Directory.CreateDirectory(copy);
        using (var other = FilePreferences.Open(copy))
        {
            foreach (var (key, value) in preferences.Values)
            {
                other.Values[key] = value;
            }

            other.Flush();
        }

        var text = File.ReadAllText(Path.Combine(copy, "preferences.json"));
        Directory.Delete(copy, recursive: true);
        return text;
    }

    [Fact]
    public void Only_the_newest_files_set_aside_stay_and_the_newest_of_them_stands_in_first()
    {
        for (var start = 1; start <= 30; start++)
        {
            // The cut falls inside name, so the coins before it stay readable and tell the files
            // apart.
            File.WriteAllText(Current, $"{{\"coins\": {start}, \"name\": \"cu");
            using var preferences = FilePreferences.Open(folder);
            preferences.Flush();
        }

        // For {"coins": 30, "name": "cu the part before the comma is {"coins": 30, and after the
        // colon comes " 30", whose leading space int.Parse accepts.
        var kept = Directory.GetFiles(folder, "preferences.damaged-*.json")
            .Select(file => int.Parse(File.ReadAllText(file).Split(',')[0].Split(':')[1])).Order();
        // The range ends at 30 whatever KeptFiles is; if it were 5, the numbers would be 26 to 30.
        Assert.Equal(Enumerable.Range(31 - FilePreferences.KeptFiles, FilePreferences.KeptFiles), kept);

        // Spoilt in both copies, the value is the newest file's that was set aside.
        File.WriteAllText(Current, "{\"coins\": \"spoilt\"}");
        File.WriteAllText(Path.Combine(folder, "preferences.previous.json"), "{\"coins\": \"spoilt\"}");
        using var last = FilePreferences.Open(folder);
        Assert.Equal(30, last.GetInt("coins"));
    }

    /// <summary>
    /// Changes coins and keeps whatever else the folder's files hold, unlike Saved, which replaces
    /// all the values.
    /// </summary>
    void Save(int coins)
    {
        using var preferences = FilePreferences.Open(folder);
        preferences.SetInt("coins", coins);
        preferences.Flush();
    }
}
