using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Tools;

/// <summary>One damaged start. The game must reach the map, keep what it cannot read, lose nothing else, and be playable. Where an
/// undamaged earlier copy lies beside the save, what the game cannot read it must take from that copy, and so lose nothing at all.
/// </summary>
sealed class DamageCase(int seed, Coverage tally)
{
    const int Players = 24;
    const float LongestStart = 15;
    const string UnknownChunk = "cant get chunk data";
    const string Reply = "the info reply";

    /// <summary>The button that leads to where damage would show.</summary>
    static readonly Dictionary<string, string> Hobbies = new()
    {
        [Reply] = "Board event",
        ["LOBoardEvent"] = "Board event",
        ["pyramids"] = "Challenge",
        ["Harvest"] = "Harvest",
        ["FreeDoubleHarvestAdItem"] = "Harvest",
        ["PiggyBankManager"] = "Piggy",
        ["Credit"] = "Free coins",
        ["ShopManager"] = "Plus",
        ["SoundSetting"] = "Settings",
    };

    /// <summary>What a start derives from a value, and so may grow when that value is false; it may never shrink.</summary>
    static readonly Dictionary<string, string[]> Derived = new()
    {
        ["Chunks"] = ["Levels.items", "pyramids.items"],
        ["pyramids"] = ["Levels.items"],
        ["Levels"] = ["Levels.items", "pyramids.items"],
        ["firstTimeMoney"] = ["ConsumableInventory."],
    };

    static readonly ConcurrentDictionary<int, Lazy<Player>> Known = new();

    readonly Random random = Trials.RandomOf(seed);
    readonly Vandal vandal = new(Trials.RandomOf(-seed * 31));
    readonly Player player = Known.GetOrAdd(Math.Abs(seed % Players), number => new(() => Player.Make(number))).Value;
    string victim = "";
    string[] derived = [];

    /// <summary>The saved values that the case spoilt in every copy that held them, each of which the player must be told of.</summary>
    List<string> lostEverywhere = [];

    public void Try(int inputs)
    {
        try
        {
            using var game = random.Weighted<Func<GameDriver>>([(7, DamageDocument), (1, DamageFile), (2, DamageReply)])();
            var told = new Telling(game);
            HurryToMap(game);
            told.WaitOnMap();
            told.Require(lostEverywhere);

            // The map opened again, as after a match, tells nothing more.
            Scenes.Load(nameof(SceneName.MapSaga));
            HurryToMap(game);
            told.WaitOnMap();
            told.Require(lostEverywhere);
            new Episode(game, random, tally, Hobbies.GetValueOrDefault(victim)) { MayGrow = derived }.Play(inputs);
            told.Require(lostEverywhere);
        }
        catch (Exception error)
        {
            throw new DriverException($"{victim}, {vandal.Deed}: {(error is DriverException ? error.Message : error)}");
        }
    }

    static void HurryToMap(GameDriver game)
    {
        while (Scenes.CurrentName != nameof(SceneName.MapSaga))
        {
            if (Time.Now > LongestStart)
            {
                throw new DriverException($"The map was not reached within {LongestStart} s.");
            }

            game.Step(1, Time.MaxDelta);
        }
    }

    static bool IsJsonObject(string text)
    {
        try
        {
            return JsonElement.Parse(text).ValueKind is JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    GameDriver DamageDocument()
    {
        tally.Count("documents");
        victim = random.Weighted(player.DocumentsByFields);
        var damaged = vandal.Damage((string)player.Save.Values[victim]);
        var earlier = random.Chance(0.5) ? player.Save.Values : null;
        return Start(new(new Dictionary<string, object>(player.Save.Values) { [victim] = damaged }), earlier);
    }

    GameDriver DamageFile()
    {
        tally.Count("files");
        victim = "preferences.json";
        using var scratch = new ScriptedPlatform();
        Directory.CreateDirectory(scratch.Folder);
        var whole = JsonSerializer.SerializeToUtf8Bytes(player.Save.Values);

        // Half the time the earlier copy is the save from before the last play, so that it shows which copy each value came from.
        var earlier = player.Older != null && random.Chance(0.5) ? player.Older.Values : player.Save.Values;
        var damaged = vandal.Damage(whole);
        File.WriteAllBytes(Path.Combine(scratch.Folder, "preferences.previous.json"), JsonSerializer.SerializeToUtf8Bytes(earlier));
        File.WriteAllBytes(Path.Combine(scratch.Folder, victim), damaged);
        using var preferences = FilePreferences.Open(scratch.Folder);
        var loaded = new SavedGame(preferences.Values);
        if (!Directory.GetFiles(scratch.Folder, "preferences*").Any(file => File.ReadAllBytes(file).SequenceEqual(damaged)))
        {
            throw new DriverException("The damaged file was not kept.");
        }

        if (!File.Exists(Path.Combine(scratch.Folder, victim)))
        {
            tally.Count("keptAside");
            RequireCopies(whole, earlier, loaded);
        }

        return Start(loaded, preferences.Earlier, isEarlierOlder: earlier != player.Save.Values, written: earlier, openedBy: preferences);
    }

    /// <summary>Each value whole before a cut must be the cut file's; any other the newer file's or the earlier copy's.</summary>
    void RequireCopies(byte[] whole, IReadOnlyDictionary<string, object> earlier, SavedGame loaded)
    {
        HashSet<string> beforeCut = [];
        var at = 0;
        foreach (var (key, value) in player.Save.Values)
        {
            var member = JsonSerializer.SerializeToUtf8Bytes(key).Concat(":"u8.ToArray()).Concat(JsonSerializer.SerializeToUtf8Bytes(value));
            var found = whole.AsSpan(at).IndexOf(member.ToArray());
            at += found < 0 ? 0 : found + member.Count();
            if (found >= 0 && at < vandal.CutAt)
            {
                beforeCut.Add(key);
            }
        }

        // A value neither whole before the cut nor in the earlier copy is missing, unless the damage left it whole after all.
        var expected = player.Save.Values.Keys.Union(earlier.Keys)
            .Where(key => beforeCut.Contains(key) || earlier.ContainsKey(key) || loaded.Values.ContainsKey(key))
            .ToDictionary(key => key, key =>
            {
                var newer = player.Save.Values.GetValueOrDefault(key);
                return beforeCut.Contains(key) || !earlier.TryGetValue(key, out var older) || Equals(newer, loaded.Values.GetValueOrDefault(key))
                    ? newer!
                    : older;
            });
        SavedState.Require(
            SavedState.Changes(new(expected), loaded),
            $"Of {beforeCut.Count} values whole before the cut, or the earlier copy's, the store changed");
    }

    GameDriver DamageReply()
    {
        tally.Count("replies");
        victim = Reply;
        string? reply = null;
        var game = player.Launch(player.Save, usual => call => HttpTransfer.Answered(reply ??= vandal.Damage(usual(call).Text)));
        string[] told = ["LiveOpsManager.", "UpdateManager.", .. SavedState.HasBoardEvent(player.Save) ? [] : new[] { "LOBoardEvent." }];
        // A damaged reply is not the built-in answers', so the saved board event keeps the dates that the save holds, where an
        // undamaged start takes those that the built-in answers count from a first start put back to the clock.
        List<SavedChange> builtInDates = [.. SavedState.Changes(player.Save, player.Loaded).Where(change => change.IsBoardDate)];
        return Checked(game, loaded => SavedState.Require(
            SavedState.Changes(player.Loaded, loaded).Outside(told)
                .Where(change => !builtInDates.Exists(moved => moved.Path == change.Path && JsonNode.DeepEquals(moved.Before, change.After))),
            "It also changed"));
    }

    /// <param name="isEarlierOlder">Whether the earlier copy is older than the save, so that what is taken from it may differ from
    /// what an undamaged start makes of the save.</param>
    /// <param name="written">The earlier copy as the case wrote it, where the store's may differ.</param>
    /// <param name="openedBy">The store that read the save from a file, whose findings the game's store takes over.</param>
    GameDriver Start(
        SavedGame save,
        IReadOnlyDictionary<string, object>? earlier,
        bool isEarlierOlder = false,
        IReadOnlyDictionary<string, object>? written = null,
        MemoryPreferences? openedBy = null)
    {
        var damaged = player.Save.Values.Keys.Where(key => !player.Save.Values[key].Equals(save.Values.GetValueOrDefault(key))).ToList();
        var game = player.Launch(save, earlier: earlier, openedBy: openedBy);
        // A document that does not parse, and a value of the wrong kind, are both reported under their key.
        damaged.ForEach(key => game.AllowError($"\"{key}\" cannot be read"));
        if (damaged.Contains("Chunks"))
        {
            // This too is a report of damage, after which the text must have been kept.
            game.AllowError(UnknownChunk);
        }

        return Checked(game, loaded =>
        {
            // Refused as the game read it, or kept aside as the file was read, where no earlier copy held it: every copy that held it
            // was spoilt. A value that a cut took away with no trace, and that the earlier copy never held, can't be told from one
            // that was never written.
            lostEverywhere = [.. damaged.Where(key => !MemoryPreferences.IsAsideKey(key) && (written ?? earlier)?.ContainsKey(key) != true
                && (game.Logged.Exists(entry => entry.Message.Contains($"\"{key}\" cannot be read and"))
                    || (!save.Values.ContainsKey(key) && SavedDocument.KeptTexts(save.Values, key).Count > 0)))];
            lostEverywhere.ForEach(_ => tally.Count("lost"));
            damaged.Intersect(player.Documents).ForEach(key => RequireKept(key, save.Values.GetValueOrDefault(key), game, loaded));

            // A value that could not be read at all is the earlier copy's, where that copy holds it, and must load as that does.
            List<string> recovered = [.. damaged.Where(key =>
                earlier?.ContainsKey(key) == true && game.Logged.Exists(entry => entry.Message.Contains($"\"{key}\" cannot be read and")))];
            recovered.ForEach(_ => tally.Count("fromEarlier"));
            var lost = damaged.Except(isEarlierOlder ? [] : recovered).ToList();
            derived = [.. lost.SelectMany(key => Derived.GetValueOrDefault(key, []))];
            // The built-in answers count the board event from the first start, so its dates follow a first start taken from
            // elsewhere, either way.
            var datesFollow = lost.Contains("FirstStartUnixTime");
            var changes = SavedState.Changes(player.Loaded, loaded)
                .Where(change => !lost.Contains(change.Key) && !(change.IsGain && change.IsWithin(derived)) && !(datesFollow && change.IsBoardDate));
            SavedState.Require(
                changes.Outside(SavedState.DecidedAtStart),
                recovered.Count > 0 ? "It took the earlier copy's document, and yet changed" : "It also changed");
        });
    }

    /// <summary>Counts the times the toast of lost progress comes up. Toasts stack, and each stays for seconds, so a look every few
    /// frames sees each, though one comes while another is up.</summary>
    sealed class Telling
    {
        const int Every = 12;
        readonly GameDriver game;
        readonly string text = Texts.Get("general.progressLost");
        int frames;
        int wasShown;

        public Telling(GameDriver game)
        {
            this.game = game;
            game.Stepped += _ =>
            {
                if (++frames % Every == 0)
                {
                    Look();
                }
            };
        }

        public int Told { get; private set; }

        /// <summary>Counts the toasts that have come up since the last look.</summary>
        public void Look()
        {
            var shown = game.ShownTexts.Count(label => label == text);
            Told += Math.Max(0, shown - wasShown);
            wasShown = shown;
        }

        /// <summary>Lets the map's loading screen go and the map's first popups come, after which a loss has been told.</summary>
        public void WaitOnMap()
        {
            game.WaitUntil(() => Scenes.CurrentName != nameof(SceneName.MapSaga)
                || (Scenes.Find<LoadingScene>() == null && Scenes.Find<Popup_LoadingScene>() == null), LongestStart);
            game.Wait(0.5f);
        }

        /// <summary>A loss is told once, on the map; where nothing was lost, nothing is told.</summary>
        public void Require(List<string> lost)
        {
            Look();
            if (Told != (lost.Count > 0 ? 1 : 0))
            {
                throw new DriverException(lost.Count > 0
                    ? $"The loss of {string.Join(", ", lost)} was told {Told} times, where once is right."
                    : $"The player was told {Told} times of progress lost, where nothing was.");
            }
        }
    }

    static GameDriver Checked(GameDriver game, Action<SavedGame> check)
    {
        try
        {
            check(SavedState.AfterLoading(game));
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    void RequireKept(string key, object? damaged, GameDriver game, SavedGame loaded)
    {
        var wasRefused = game.Logged.Exists(entry => entry.Level == LogLevel.Error
            && (entry.Message.Contains($"\"{key}\"") || (key == "Chunks" && entry.Message.Contains(UnknownChunk))));
        if (wasRefused || (damaged is string text and not ("" or "null") && !IsJsonObject(text)))
        {
            tally.Count("keptAside");
            if (damaged == null || !SavedDocument.KeptTexts(loaded.Values, key).Contains(damaged))
            {
                throw new DriverException($"The damaged text of \"{key}\" was not kept.");
            }
        }
    }

    /// <summary>A save that has seen some play, the time at which that ended, and what an undamaged start makes of it.</summary>
    sealed record Player(SavedGame Save, DateTime Now, SavedGame Loaded)
    {
        /// <summary>The save that the play began from, or null for a new player.</summary>
        public SavedGame? Older { get; init; }

        /// <summary>"LiveOpsManager" is left out: a start writes it before reading it.</summary>
        public List<string> Documents { get; } =
            [.. Save.Values.Keys.Where(key => Save.Values[key] is string text && IsJsonObject(text) && key != "LiveOpsManager").Order()];

        public List<(double, string)> DocumentsByFields =>
            field ??= Documents.ConvertAll(key => ((double)Vandal.Fields(JsonNode.Parse($"{Save.Values[key]}")!).Count, key));

        public static Player Make(int number)
        {
            var random = Trials.RandomOf(number);
            Player player;
            var save = number == 0 ? null : StartingSaves.Veteran(random);
            using (var game = GameDriver.Launch(save, device => Mishaps.Arrange(device, random)))
            {
                new Episode(game, random, new()).Play(300);
                player = new(game.Quit().Saved, game.Device.Clock.UtcNow, game.Saved) { Older = save };
            }

            using var undamaged = player.Launch(player.Save);
            return player with { Loaded = SavedState.AfterLoading(undamaged) };
        }

        public GameDriver Launch(
            SavedGame save,
            Func<Func<HttpCall, HttpTransfer>, Func<HttpCall, HttpTransfer>>? meddle = null,
            IReadOnlyDictionary<string, object>? earlier = null,
            MemoryPreferences? openedBy = null) =>
            GameDriver.Launch(save, device =>
            {
                device.Preferences.Reopen(save.Values, earlier, openedBy);
                Func<HttpCall, HttpTransfer> usual = new LocalInfoResponder(device.Clock, device.Preferences).Send;
                (device.Clock.UtcNow, device.Http.Server) = (Now, meddle?.Invoke(usual) ?? usual);
            });
    }
}
