/*
 * Checks the services that other code of the game builds on: the locator, the event manager, the
 * blackboard, the saving of documents, bookings and the migration of old saves. Each test works on
 * a freshly started game or its own manager, and gives it small loaders, listeners or
 * transformers. The loaders at the end hand out their state through Capture and take it back
 * through Restore, which has to cope with null.
 */
namespace Kestrune.Tests;

public sealed class ServiceTests : IDisposable
{
    readonly GameDriver game = FoundationFixture.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A lookup by base or derived type gives the service registered first, and the second only
    /// once the first is gone. After Clear and Init no event manager is left, so the lookup throws.
    /// </summary>
    [Fact]
    public void The_locator_answers_with_the_earliest_service_of_a_kind()
    {
        var first = ServiceLocator.Find<EventManager>();
        var second = ServiceLocator.Register(new GameEventManager());
        Assert.Same(first, ServiceLocator.Find<GameEventManager>());

        ServiceLocator.UnRegister(first);
        Assert.Same(second, ServiceLocator.Find<EventManager>());

        ServiceLocator.Clear();
        ServiceLocator.Init();
        var error = Assert.Throws<ServiceNotFoundException>(ServiceLocator.Find<EventManager>);
        Assert.Equal("Service of type 'Orvanel.Foundation.Base.EventManager' could not be found.", error.Message);
    }

    [Fact]
    public void Events_are_delivered_depth_first_to_those_who_listened_when_they_were_raised()
    {
        var events = ServiceLocator.Find<EventManager>();
        List<string> heard = [];
        EventListener? leaver = null;
        var raiser = FoundationFixture.Listen(evt =>
        {
            heard.Add($"A {evt is SceneLoadingFinished}");
            if (evt is SceneLoadingFinished)
            {
                events.UnRegister(leaver!);
                FoundationFixture.Listen(_ => heard.Add("late"));
                events.Propagate(new SplashSceneFinishedGameEvent(), null);
            }
        });
        leaver = FoundationFixture.Listen(_ => heard.Add("B"));
        // A second registration adds nothing, as "A True" is heard just once.
        events.Register(raiser);

        events.Propagate(new SceneLoadingFinished(), null);

        // The first event goes to A and B, who were registered when it was raised. A removes B,
        // adds late and raises the second event, which runs to its end at once for A and late.
        // Then the first goes on to B, though B has left, and not to late.
        Assert.Equal(["A True", "A False", "late", "B"], heard);
    }

    /// <summary>
    /// The instances passed to GetItem, Has and Consume serve to name the class, and their contents
    /// need not match: an empty RowPassed finds the one with 1 and 2.
    /// </summary>
    [Fact]
    public void The_blackboard_keeps_the_older_intent_of_a_class()
    {
        var board = new BlackboardManager();
        board.Add(new RowPassed(1, 2));
        board.Add(new RowPassed(3, 4));
        board.Add(new NextLevel());
        board.Consume(new NextLevel());

        Assert.True(board.GetItem(new RowPassed()) is { pyramidId: 1, currentRow: 2 });
        Assert.False(board.Has(new NextLevel()));
    }

    [Theory]
    [InlineData("""{"since": "86400""")]
    [InlineData("""{"since": 5}""")]
    [InlineData("""{"since": "yesterday"}""")]
    [InlineData("""{"since": "1e300"}""")]
    [InlineData("""{"since": "NaN"}""")]
    [InlineData("[]")]
    [InlineData(7)]
    public void An_unreadable_document_is_set_aside_and_the_later_ones_still_load(object damaged)
    {
        var saves = ServiceLocator.Find<PersistentDataManager>();
        StampLoader broken = new("Broken"), sound = new("Sound");
        saves.Register(broken);
        saves.Register(sound);
        ((MemoryPreferences)Platform.Preferences).Values["Broken"] = damaged;
        Platform.Preferences.SetString("Sound", """{"since": "86400"}""");
        game.AllowError("\"Broken\" cannot be read");

        saves.Load();
        saves.Save();

        // Since begins as DateTime.MinValue, so the epoch shows that Restore ran for the damaged
        // document too, and day 1 that the loader registered after it was still reached.
        Assert.Equal((DateTime.UnixEpoch, DateTime.UnixEpoch.AddDays(1)), (broken.Since, sound.Since));
        Assert.Equal(damaged, game.Saved.Values["Broken.unreadable"]);
        Assert.Equal("""{"since":"0"}""", game.Saved.Values["Broken"]);
    }

    [Fact]
    public void A_document_that_a_damaged_save_swells_past_any_save_is_not_saved_and_its_text_is_kept_aside()
    {
        // Each empty prize is read as one with every member, many times as long.
        var swollen = $$"""{"items": [{{string.Join(",", Enumerable.Repeat("{}", 30_000))}}]}""";
        var saves = ServiceLocator.Find<PersistentDataManager>();
        saves.Register(new PrizeLoader());
        saves.Register(new StampLoader("Sound"));
        Platform.Preferences.SetString("Prizes", swollen);
        game.AllowError("The document \"Prizes\" is not saved: The JSON is longer than 1048576 bytes.");

        saves.Load();
        saves.Save();
        // The second save must not write over the text kept aside, and it reports the failure
        // again.
        saves.Save();

        Assert.Equal(2, game.Logged.Count(entry => entry.Message.StartsWith("The document \"Prizes\" is not saved")));
        Assert.Equal(swollen, game.Saved.Values["Prizes.unreadable"]);
        Assert.False(game.Saved.Values.ContainsKey("Prizes"));
        Assert.Equal("""{"since":"0"}""", game.Saved.Values["Sound"]);
    }

    [Fact]
    public void A_booking_stopped_by_an_error_says_so_once_and_saves_at_once_what_the_game_plays_on_with()
    {
        var saves = ServiceLocator.Find<PersistentDataManager>();
        var stamp = new StampLoader("Sound");
        saves.Register(stamp);
        game.AllowError("A booking stopped part way");
        var flushes = game.Device.Preferences.Flushes;

        Assert.Throws<InvalidOperationException>(() => saves.Book(() =>
        {
            stamp.Since = DateTime.UnixEpoch.AddDays(1);
            // Inside a booking this writes nothing yet: the two nested bookings end in one flush,
            // which holds day 2, or 172800 seconds.
            saves.Save();
            saves.Book(() =>
            {
                stamp.Since = DateTime.UnixEpoch.AddDays(2);
                throw new InvalidOperationException("Half way.");
            });
        }));
        Assert.Equal((1, """{"since":"172800"}"""), (game.Device.Preferences.Flushes - flushes, game.Saved.Values["Sound"]));

        // An error that a booking itself catches leaves it whole, saved once at its end.
        saves.Book(() =>
        {
            Assert.Throws<InvalidOperationException>(() => saves.Book<int>(() => throw new InvalidOperationException("Caught.")));
            stamp.Since = DateTime.UnixEpoch.AddDays(3);
        });
        Assert.Equal((2, """{"since":"259200"}"""), (game.Device.Preferences.Flushes - flushes, game.Saved.Values["Sound"]));
        Assert.Equal(
            [
                "A booking stopped part way, and what it changed so far is saved: InvalidOperationException: Half way.",
                "A booking stopped part way, and what it changed so far is saved: InvalidOperationException: Caught.",
            ],
            game.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
    }

    [Fact]
    public void Migration_runs_the_versions_between_the_save_and_the_build_past_any_failure()
    {
        List<int> ran = [];
        var migration = new BasicPersistentDataTransformationManager();
        foreach (var version in Enumerable.Range(0, 5))
        {
            var group = new BasicPersistentDataTransformerGroup();
            // Fails before the transformer that records the version, so the record shows that a
            // failure stops neither its own group nor the later ones.
            group.AddTransformer(new Change(() => throw new IOException()));
            group.AddTransformer(new Change(() => ran.Add(version)));
            migration.AddTransfomerGroup(version, group);
        }

        game.AllowError("There was an error in applying Change");
        migration.SetSaveVersions(loaded: 1, current: 4);
        migration.Transfom();

        // The loaded version 1 is included and the current version 4 is not.
        Assert.Equal([1, 2, 3], ran);
    }

    sealed record Stamp(string since);

    sealed class StampLoader(string key) : DocumentLoader<Stamp>(key)
    {
        public DateTime Since { get; set; }

        protected override Stamp Capture() => new(TimeConvertor.DateTimeToUnixTimeStringUtc(Since));

        protected override void Restore(Stamp? saved) => Since = TimeConvertor.UnixTimeToDateTimeUtc(saved?.since ?? "0");
    }

    sealed class Prize
    {
        /// <summary>
        /// An empty prize takes these values, and written out with all four names it is 49
        /// characters long. With commas, 30,000 of them come to about 1,500,000, past the limit of
        /// 1048576, from a text of about 90,000.
        /// </summary>
        public int type = 1, amount = 100, boardTileIndex = 1, id = 1;
    }

    sealed class Prizes
    {
        public List<Prize> items = [];
    }

    sealed class PrizeLoader() : DocumentLoader<Prizes>("Prizes")
    {
        Prizes kept = new();

        protected override Prizes Capture() => kept;

        protected override void Restore(Prizes? saved) => kept = saved ?? new();
    }

    /// <summary>
    /// The name of this class appears in the error message that the migration test allows.
    /// </summary>
    sealed class Change(Action run) : PersistentDataTransformer
    {
        public void Transform() => run();
    }
}
