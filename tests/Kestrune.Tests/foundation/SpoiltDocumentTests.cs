/*
 * Spoils saved documents in a real folder on disk, starts the game over them, and checks what the
 * running game, the rewritten file and the earlier copy then hold. The tests take their two saves
 * from Fixture, whose undamaged starts give the texts that a healed document must equal. A test
 * writes its files through Folder, opens FilePreferences on that folder, launches the game with
 * those preferences and reads the results back. Folder must be declared before the preferences and
 * the game, since using variables are disposed in reverse order and Folder deletes the directory.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Tests;

/// <summary>A save at level 12 with 7,777 coins whose documents are spoilt one at a time, beside a good earlier copy at level 11
/// with 6,666 coins, in a real data folder.</summary>
public sealed class SpoiltDocumentTests
{
    /// <summary>
    /// The wait on the map behind the baselines in Copies. A test that compares the files on disk
    /// with those baselines has to let the game run as long, or documents that change with play
    /// would differ for no fault.
    /// </summary>
    const float Played = 20;

    /// <summary>The document that the live-ops check writes before it is read is left out.</summary>
    public static TheoryData<string> Documents => [.. Keys];

    /// <summary>
    /// The position of a key decides which form of damage it gets, so a reordering changes what
    /// each document is tested with. CohortData, at 0, has its text cut to nothing and becomes
    /// true; Profile, at 1, keeps half of its text and becomes a JSON null.
    /// </summary>
    static readonly string[] Keys =
    [
        "CohortData", "Profile", "UpdateManager", "ConsumableInventory", "Levels", "Chunks", "pyramids", "Harvest", "Credit",
        "DailyReward", "SoundSetting", "CustomOfferManager", "LiveOpsSpecialOffer", "PiggyBankManager", "ShopManager", "FreeCoinAdItem",
        "FreeLevelEntryAdItem", "FreeDoubleHarvestAdItem", "FreeMoreCardsAdItem", "LOBoardEvent", "Tutorial",
    ];

    /// <summary>
    /// Building the copies starts the game several times, so it is done once, on first use, and
    /// shared. Tests must copy the Values before changing them. If the building throws, Lazy keeps
    /// the exception and each test that asks for the value fails with it.
    /// </summary>
    static readonly Lazy<Copies> Fixture = new(() => new(Saves.AtLevel(12).WithCoins(7777), EarlierCopy()));

    /// <summary>What each damage puts in the place of a document's text; members of no kind take turns.</summary>
    static readonly (string Name, Func<string, int, JsonNode?> Spoil)[] Damages =
    [
        ("a number", (_, _) => 7),
        ("its text cut", (text, turn) => text[..(turn % 3 == 0 ? 0 : text.Length / 2)]),
        ("null for its text", (_, _) => "null"),
        ("a member of no kind", (_, turn) => JsonNode.Parse(((string[])["true", "null", "5.5", "3000000000", "{}"])[turn % 5])),
    ];

    /// <summary>
    /// Runs the four damages for one key, each in a folder of its own. Five things must hold: the
    /// game and the disk have the earlier copy's document, no save on the way loses that copy, the
    /// spoilt text is kept, and the other documents are still the newer file's.
    /// </summary>
    [Theory]
    [MemberData(nameof(Documents))]
    public void A_spoilt_document_is_taken_from_the_earlier_copy_and_kept_aside_and_the_rest_of_the_newer_file_is_kept(string key)
    {
        var copies = Fixture.Value;
        var turn = Array.IndexOf(Keys, key);
        foreach (var (name, spoil) in Damages)
        {
            // At turn 7, for Harvest, the four results are the number 7, the first half of the
            // text, the four-letter text null, and the number 5.5.
            var spoilt = spoil((string)copies.Newer.Values[key], turn);
            using var folder = new Folder(copies.Newer, copies.Earlier, key, spoilt);

            // What a stop after each save of the start would leave as the earlier copy.
            List<string?> earlierAfterSaves = [];
            using var preferences = FilePreferences.Open(folder.Path, syncFolder: path =>
            {
                // Read runs before the real sync, so an entry shows the earlier copy as it stands
                // at that moment. A copy without the key is recorded as null, which the search
                // below counts as a loss.
                earlierAfterSaves.Add(folder.Read("preferences.previous.json").GetValueOrDefault(key));
                return DiskFolder.Sync(path);
            });
            using var game = GameDriver.Launch(arrange: device => device.OtherPreferences = preferences)
                .AllowError($"\"{key}\" cannot be read")
                .WaitForScene("MapSaga");
            // Turned to text before the wait, so that the check sees what the start restored and
            // not what later play saved over it.
            var onMap = Serialized(preferences.Values);
            game.Wait(Played);

            var (disk, earlier) = (folder.Read("preferences.json"), folder.Read("preferences.previous.json"));
            var because = $"{key} as {name}";
            Assert.True(copies.LoadedEarlier[key] == onMap[key], $"{because}: the map does not hold the earlier copy's document");
            Assert.True(copies.LoadedEarlier[key] == disk[key], $"{because}: the disk does not hold the earlier copy's document");
            // Either text will do: the one that was put in the folder, or the one that an
            // undamaged start writes for the same save.
            Assert.True(
                earlier[key] == copies.LoadedEarlier[key] || earlier[key] == (string)copies.Earlier.Values[key],
                $"{because}: the earlier copy lost the document");
            // FindIndex gives -1 when each recorded text is one of the two good ones; otherwise it
            // gives the zero-based number of the first save that left something else, which the
            // message reports.
            var spoiltEarlier = earlierAfterSaves.FindIndex(text => text != copies.LoadedEarlier[key] && text != (string)copies.Earlier.Values[key]);
            Assert.True(spoiltEarlier < 0, $"{because}: a stop after save {spoiltEarlier} would leave no earlier copy of the document");
            Assert.True(Kept(spoilt, name) == disk[$"{key}.unreadable"], $"{because}: the spoilt text was not kept");
            // Walks the keys of the undamaged start, so a missing member counts as changed, while
            // an added one, such as the kept spoilt text, does not. The key under test is left out
            // because it comes from the other copy.
            var lost = copies.LoadedNewer.Keys.Where(other => other != key && copies.LoadedNewer[other] != disk.GetValueOrDefault(other));
            Assert.True(!lost.Any(), $"{because}: these of the newer file changed: {string.Join(", ", lost)}");
        }
    }

    /// <summary>
    /// Cuts the newer file halfway through one document. The documents ahead of the cut must come
    /// from the cut file, and the cut one and those after it from the earlier copy, which is spoilt
    /// for the first group so that taking the wrong source shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Documents))]
    public void A_file_cut_inside_a_document_keeps_every_document_whole_before_the_cut_though_the_earlier_copy_spoils_them(string key)
    {
        var copies = Fixture.Value;
        var whole = JsonSerializer.Serialize(copies.Newer.Values);
        // Moves past the opening quote of the name, the name, its closing quote, the colon and the
        // opening quote of the text: the name's length plus 4. For Chunks that is 10 characters,
        // so at is the first character of the document's text.
        var at = whole.IndexOf($"\"{key}\":\"", StringComparison.Ordinal) + key.Length + 4;
        // The serializer escapes quotes inside a text, so the first bare quote, comma, quote after
        // at ends this document. The last member has no such follower; its text ends two
        // characters before the end of the file, ahead of the closing quote and brace.
        var end = whole.IndexOf("\",\"", at, StringComparison.Ordinal) is var next and >= 0 ? next : whole.Length - 2;
        // Compares positions in the file, not in Keys, because the saved order may differ. The
        // subtraction goes back to the start of this member, and the strict comparison keeps the
        // cut document itself out of the set.
        var before = Keys.Where(other => whole.IndexOf($"\"{other}\":", StringComparison.Ordinal) < at - key.Length - 4).ToHashSet();

        // Only the cut file holds the documents before the cut readable.
        var earlier = new SavedGame(copies.Earlier.Values.ToDictionary(entry => entry.Key, entry => before.Contains(entry.Key) ? 7 : entry.Value));
        using var folder = new Folder(copies.Newer, earlier, null, null);
        // Replaces the whole file that Folder wrote. With a text from 100 to 300 the first 200
        // characters stay, so the file ends inside an open string and is no longer valid JSON.
        File.WriteAllText(Path.Combine(folder.Path, "preferences.json"), whole[..((at + end) / 2)]);
        using var preferences = FilePreferences.Open(folder.Path);
        using var game = GameDriver.Launch(arrange: device => device.OtherPreferences = preferences)
            .AllowError("cannot be read")
            .WaitForScene("MapSaga");
        var onMap = Serialized(preferences.Values);
        game.Wait(Played);

        var disk = folder.Read("preferences.json");
        // The document under the cut is not in the set, so the earlier copy is expected for it
        // even though half of its text is still in the file.
        string Expected(string document) => before.Contains(document) ? copies.LoadedNewer[document] : copies.LoadedEarlier[document];
        // Compares a list of names with an empty one, rather than asserting a flag, so that a
        // failure names each document that came from the wrong copy.
        Assert.Equal([], Keys.Where(document => Expected(document) != onMap.GetValueOrDefault(document)).Select(document => $"{document} on the map"));
        Assert.Equal([], Keys.Where(document => Expected(document) != disk.GetValueOrDefault(document)).Select(document => $"{document} on disk"));
        // Asks for exactly one set-aside file, holding the cut text character for character.
        Assert.Equal([whole[..((at + end) / 2)]], Directory.GetFiles(folder.Path, "preferences.damaged-*").Select(File.ReadAllText));
    }

    // Nothing stands in for what lay past the cut: the houses are rebuilt from the levels kept before it, and the player is told.
    [Fact]
    public void A_file_cut_with_no_earlier_copy_rebuilds_what_it_can_of_what_lay_past_the_cut_and_tells_the_player()
    {
        var copies = Fixture.Value;
        var whole = JsonSerializer.Serialize(copies.Newer.Values);
        // The member's name, colon and opening quote take 10 characters, so 20 leaves the first 10
        // characters of the Chunks text.
        var cut = whole[..(whole.IndexOf("\"Chunks\":\"", StringComparison.Ordinal) + 20)];
        // With null for the earlier copy, Folder writes no preferences.previous.json at all.
        using var folder = new Folder(copies.Newer, null, null, null);
        File.WriteAllText(Path.Combine(folder.Path, "preferences.json"), cut);
        using var preferences = FilePreferences.Open(folder.Path);
        using var game = GameDriver.Launch(arrange: device => device.OtherPreferences = preferences)
            .AllowError("cannot be read")
            .WaitForScene("MapSaga");
        var told = false;
        // Looks at the texts after each step and remembers a hit, since the message may be gone
        // again by the end of the wait. Only steps after the map has opened are heard.
        game.Stepped += _ => told |= game.ShownTexts.Contains(Texts.Get("general.progressLost"));
        game.Wait(Played);

        Assert.Contains("Chunks", Platform.Preferences.Lost);
        Assert.True(told, "The player was not told");
        var (chunks, disk) = (ServiceLocator.Find<ChunkManager>(), folder.Read("preferences.json"));
        Assert.Equal((true, true), (chunks.GetChunkDataById(1).isFinished, chunks.GetChunkDataById(2).isUnlocked));
        Assert.Equal((copies.LoadedNewer["Levels"], 7777), (disk["Levels"], ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableCoin())));
    }

    /// <summary>
    /// Spoils the same document twice, with a full run after each. The second rescue must not
    /// overwrite the text that the first one set aside, and the earlier copy's document must come
    /// through both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Documents))]
    public void Two_damaged_starts_in_a_row_keep_both_spoilt_texts_and_the_earlier_copys_document(string key)
    {
        var copies = Fixture.Value;
        var first = ((string)copies.Newer.Values[key])[..(((string)copies.Newer.Values[key]).Length / 2)];
        using var folder = new Folder(copies.Newer, copies.Earlier, key, first);
        // The block disposes the game and then the preferences before the file is edited below, so
        // that neither of them is still at work on it.
        using (var preferences = FilePreferences.Open(folder.Path))
        {
            using var game = GameDriver.Launch(arrange: device => device.OtherPreferences = preferences)
                .AllowError($"\"{key}\" cannot be read")
                .WaitForScene("MapSaga")
                .Wait(Played);
        }

        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(folder.Path, "preferences.json")))!.AsObject();
        // Cut from the document that the first start put back, at a third of its length instead of
        // half, so that the two spoilt texts can be told apart.
        var second = file[key]!.GetValue<string>()[..(file[key]!.GetValue<string>().Length / 3)];
        file[key] = second;
        File.WriteAllText(Path.Combine(folder.Path, "preferences.json"), file.ToJsonString());
        using (var preferences = FilePreferences.Open(folder.Path))
        {
            using var game = GameDriver.Launch(arrange: device => device.OtherPreferences = preferences)
                .AllowError($"\"{key}\" cannot be read")
                .WaitForScene("MapSaga");
            Assert.True(copies.LoadedEarlier[key] == Serialized(preferences.Values)[key], $"{key}: the map does not hold the earlier copy's document");
            game.Wait(Played);
        }

        var disk = folder.Read("preferences.json");
        Assert.True(copies.LoadedEarlier[key] == disk[key], $"{key}: the disk does not hold the earlier copy's document");
        // Matches by prefix, so the check does not depend on what the second backup's key adds to
        // the first one's.
        var kept = disk.Where(entry => entry.Key.StartsWith($"{key}.unreadable", StringComparison.Ordinal)).Select(entry => entry.Value).ToList();
        Assert.True(kept.Contains(first) && kept.Contains(second), $"{key}: {kept.Count} spoilt texts kept on disk, not both");
    }

    /// <summary>
    /// These values are not read during the start, so their damage is not found then. The saves
    /// made meanwhile must still carry the good value of 1 along in the earlier copy until
    /// something asks for it.
    /// </summary>
    [Theory]
    [InlineData("RateUsStatus")]
    [InlineData("RateUsLaterNumber")]
    [InlineData("NumberOfInvitation")]
    [InlineData("LastMapOpen")]
    public void A_value_read_only_later_in_play_keeps_its_earlier_copy_through_every_save_before_it_is_read(string key)
    {
        var copies = Fixture.Value;
        var newer = new SavedGame(new Dictionary<string, object>(copies.Newer.Values) { [key] = "spoilt" });
        var earlier = new SavedGame(new Dictionary<string, object>(copies.Earlier.Values) { [key] = 1 });
        using var folder = new Folder(newer, earlier, null, null);
        List<string?> earlierAfterSaves = [];
        using var preferences = FilePreferences.Open(folder.Path, syncFolder: path =>
        {
            earlierAfterSaves.Add(folder.Read("preferences.previous.json").GetValueOrDefault(key));
            return DiskFolder.Sync(path);
        });
        using var game = GameDriver.Launch(arrange: device => device.OtherPreferences = preferences)
            .AllowError($"\"{key}\" cannot be read")
            .WaitForScene("MapSaga")
            .Wait(Played);
        // Two further saves, each with a changed value, before the key is read: a good value that
        // outlives only one save would be caught.
        foreach (var turn in (int[])[1, 2])
        {
            Platform.Preferences.SetInt("SavesAfterPlay", turn);
            ServiceLocator.Find<PersistentDataManager>().Save();
        }

        Assert.Equal(1, preferences.GetInt(key));
        // Lists the numbers of the saves after which the earlier copy held anything but 1. Read
        // gives a JSON number as its raw text, hence the comparison with a string.
        Assert.Equal([], earlierAfterSaves.Select((value, save) => (value, save)).Where(each => each.value != "1").Select(each => each.save));
    }

    [Fact]
    public void The_map_shows_the_earlier_copys_level_and_coins_beside_the_rest_of_the_newer_file()
    {
        var copies = Fixture.Value;
        foreach (var key in (string[])["Levels", "ConsumableInventory"])
        {
            // The range throws if the document is shorter than 30 characters, so both texts must
            // be at least that long.
            using var folder = new Folder(copies.Newer, copies.Earlier, key, ((string)copies.Newer.Values[key])[..30]);
            using var preferences = FilePreferences.Open(folder.Path);
            using var game = GameDriver.Launch(arrange: device => device.OtherPreferences = preferences)
                .AllowError($"\"{key}\" cannot be read")
                .WaitForScene("MapSaga");

            var levels = ServiceLocator.Find<LevelManager>();
            var coins = ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableCoin());
            // A save at level 12 has stars on 11 levels, one at level 11 on 10. Spoiling Levels
            // therefore gives 10 with the newer 7,777 coins, and spoiling the inventory gives 11
            // with the earlier 6,666.
            Assert.Equal(key == "Levels" ? (10, 7777) : (11, 6666), (levels.GetAllLevelData().Count(level => level.maxStar > 0), coins));
        }
    }

    /// <summary>
    /// Guards the other tests: with a document that is equal in both copies they would pass
    /// whichever file it came from. A key added to Keys needs a difference made for it in
    /// EarlierCopy.
    /// </summary>
    [Fact]
    public void Every_document_of_the_earlier_copy_differs_from_the_newer_files()
    {
        var copies = Fixture.Value;

        Assert.Equal([], Keys.Where(key => copies.LoadedEarlier[key] == copies.LoadedNewer[key]));
    }

    // A level and 1,111 coins behind, and each document unlike the newer one's, so that a start shows which copy it took.
    static SavedGame EarlierCopy()
    {
        var save = Saves.AtLevel(11).WithCoins(6666).WithTutorialsDue("hub").With(() =>
        {
            var (now, ads) = (Platform.Clock.UtcNow, ServiceLocator.Find<AdManager>());
            ServiceLocator.Find<UserCohortAssignmentManager>().SetAssignedCohortId(2);
            ServiceLocator.Find<ProfileManager>().SetProfile(new(7, 12));
            ServiceLocator.Find<UpdateManager>().SetIsRewardAvailable(true);
            ServiceLocator.Find<HarvestManager>().SetHarvestCounter(3);
            ServiceLocator.Find<CreditManager>().SetTelegramClaimState(true);
            ServiceLocator.Find<DailyRewardManager>().SetLastDailyRewardTime(Platform.Clock.LocalNow.AddHours(-1));
            ServiceLocator.Find<SoundManager>().ChangeMusicSetting(0.25f);
            ServiceLocator.Find<PiggyBankManager>().SetTotalPiggyBankCoins(500);
            ServiceLocator.Find<EventManager>().Propagate(new LiveOpsDiceBought(10), null);
            foreach (FreeAdItem item in (FreeAdItem[])[
                ads.GetFreeCoinAdItem(), ads.GetFreeLevelEntryAdItem(), ads.GetFreeMoreCardsAdItem(), ads.GetFreeDoubleHarvestAdItem()])
            {
                (item.DailyAdCounter, item.LastAdWatchTimeUtc, item.LastResetTimeUtc) = (1, now.AddHours(-1), now.AddHours(-1));
            }
        });
        // These five are changed in their saved text, after the save has been made, instead of
        // through a manager.
        return Edited(
            save,
            ("ShopManager", "\"hasPurchased\":false", "\"hasPurchased\":true"),
            ("LiveOpsSpecialOffer", "\"number\":0", "\"number\":1"),
            ("CustomOfferManager", "\"maxShopPurchase\":0", "\"maxShopPurchase\":2"),
            ("pyramids", "\"isOpened\":false", "\"isOpened\":true"),
            ("Chunks", "\"lastPlayedChunk\":2", "\"lastPlayedChunk\":1"));
    }

    /// <summary>
    /// Works on a copy of the dictionary, so the given save stays as it was. Only the first
    /// occurrence in a document is replaced, and a text that is not found fails at once, instead of
    /// leaving a document that equals the newer one.
    /// </summary>
    static SavedGame Edited(SavedGame save, params (string Key, string From, string To)[] edits)
    {
        var values = new Dictionary<string, object>(save.Values);
        foreach (var (key, from, to) in edits)
        {
            var text = (string)values[key];
            var at = text.IndexOf(from, StringComparison.Ordinal);
            Assert.True(at >= 0, $"{key} holds no {from}");
            values[key] = text[..at] + to + text[(at + from.Length)..];
        }

        return new(values);
    }

    /// <summary>Both copies as the game saves them after an undamaged start, to the same moment.</summary>
    sealed class Copies(SavedGame newer, SavedGame earlier)
    {
        public SavedGame Newer => newer;

        public SavedGame Earlier => earlier;

        /// <summary>
        /// Worked out while the object is built, so creating Copies runs two whole games, one after
        /// the other.
        /// </summary>
        public Dictionary<string, string> LoadedNewer { get; } = Loaded(newer);

        public Dictionary<string, string> LoadedEarlier { get; } = Loaded(earlier);

        static Dictionary<string, string> Loaded(SavedGame save)
        {
            using var folder = new Folder(save, null, null, null);
            using var preferences = FilePreferences.Open(folder.Path);
            // The empty block ends the game before the file is read. The folder is still there, as
            // it is disposed only after the result has been read.
            using (GameDriver.Launch(arrange: device => device.OtherPreferences = preferences).WaitForScene("MapSaga").Wait(Played))
            {
            }

            return folder.Read("preferences.json");
        }
    }

    /// <summary>
    /// Gives the values in memory the form that Read gives those on disk, so that documents from
    /// the two can be compared as plain text.
    /// </summary>
    static Dictionary<string, string> Serialized(Dictionary<string, object> values) =>
        values.ToDictionary(entry => entry.Key, entry => $"{entry.Value}");

    // A member of no kind is kept as its JSON text; any other value as itself.
    static string Kept(JsonNode? spoilt, string damage) =>
        damage == "a member of no kind" || spoilt == null ? spoilt?.ToJsonString() ?? "null" : $"{spoilt.GetValue<object>()}";

    /// <summary>A data folder that holds a newer file, with one document spoilt, and an earlier copy.</summary>
    sealed class Folder : IDisposable
    {
        /// <summary>
        /// A null key leaves the newer file whole. A key with a null node is something else: it
        /// writes the member as a JSON null.
        /// </summary>
        public Folder(SavedGame newer, SavedGame? earlier, string? key, JsonNode? spoilt)
        {
            Directory.CreateDirectory(Path);
            if (earlier != null)
            {
                File.WriteAllText(System.IO.Path.Combine(Path, "preferences.previous.json"), JsonSerializer.Serialize(earlier.Values));
            }

            var file = JsonSerializer.SerializeToNode(newer.Values)!.AsObject();
            if (key != null)
            {
                file[key] = spoilt;
            }

            File.WriteAllText(System.IO.Path.Combine(Path, "preferences.json"), file.ToJsonString());
        }

        /// <summary>
        /// A new directory for each instance, so tests cannot meet in one another's files. The
        /// property hides the framework's Path inside this class, which is why that one is written
        /// with its namespace.
        /// </summary>
        public string Path { get; } = Directory.CreateTempSubdirectory("kestrune-").FullName;

        /// <summary>Each member of a file: a text as itself, anything else as its JSON.</summary>
        public Dictionary<string, string> Read(string name) =>
            JsonElement.Parse(File.ReadAllBytes(System.IO.Path.Combine(Path, name))).EnumerateObject().ToDictionary(
                member => member.Name,
                member => member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText());

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
