/*
 * Plays the opening lessons through the game driver, from a new save or one set at a given level,
 * and checks that they can be finished though the player hesitates, restarts, wastes draws or taps
 * at random. FinishLessons and FollowTutorial answer the pages in turn, and a callback passed in
 * looks at the game as they go. FollowToFreePlay stops where a lesson lets the player choose the
 * moves, and the tests go on from there by themselves. One test leaves the driver out and searches
 * the first three levels on a headless table.
 */
namespace Kestrune.Tests;

public sealed class LessonTests
{
    /// <summary>
    /// Looked up anew at each use, so that no manager is carried over from one started game to the
    /// next.
    /// </summary>
    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    [Fact]
    public void A_new_player_is_led_through_three_levels_into_the_fourth_and_never_again()
    {
        using var game = GameDriver.Start();
        HashSet<string> pages = [];
        game.FinishLessons(() =>
        {
            // With no tutorial open this adds a lone dot, which does no harm: the check below asks
            // only that the named pages are among those seen.
            pages.Add($"{game.Tutorial?.TutorialId}.{game.Tutorial?.currentPage?.tutorialStep}");
            Assert.False(game.CanTap("Retry") || game.CanTap("Menu"));
        });

        // The Jack, the first draw, the undo, the fourth card of the streak and the level's node.
        Assert.Subset(pages, new HashSet<string> { "1.7", "1.10", "3.4", "5.7", "6.2" });
        // One round each means that no lesson was lost or played twice on the way.
        Assert.All([1, 2, 3], id => Assert.Equal((3, 1), (Levels.GetLevelDataById(id).maxStar, Levels.GetLevelDataById(id).roundPlayed)));
        Assert.DoesNotContain(game.Logged, line => line.Level == LogLevel.Warning && line.Message.Contains("TutorialInteractable"));

        var match = game.Tap("story.skip").FollowTutorial().WaitForMatch().Settle();
        game.FollowTutorial();
        Assert.Equal(4, match.Rules.Level.id);
        Assert.True(game.CanTap("Wild Card") && game.CanTap("Menu"));

        game.Quit().Restart().Wait(2);
        Assert.Null(game.Tutorial);
        Assert.Null(game.OpenLevel(1).Settle().Game.Tutorial);
    }

    [Fact]
    public void A_player_who_hesitates_in_a_lesson_sees_no_hand_but_the_storyteller_s()
    {
        using var game = GameDriver.Start();

        game.FinishLessons(() =>
        {
            // A wait of 3.5 outlasts the 3.1 after which TipTests finds this hand showing.
            game.Wait(3.5f);
            // A scene without a hinter gives null, which passes too.
            Assert.NotEqual(true, Scenes.Find<InGameHinter>()?.pointer.Active);
        });
    }

    [Fact]
    public void Whatever_is_on_the_disk_at_any_tap_the_lessons_can_be_finished_from_it()
    {
        List<SavedGame> disks = [];
        HashSet<(object, object)> seen = [];
        using (var first = GameDriver.Start())
        {
            first.FinishLessons(() =>
            {
                // Kept once as the game left it and once after a forced save, so that a kill on
                // either side of a save is tried.
                Keep(first.Saved);
                ServiceLocator.Find<PersistentDataManager>().Save();
                Keep(first.Saved);
            });
        }

        Assert.True(disks.Count >= 7);
        foreach (var disk in disks)
        {
            using var game = GameDriver.Start(disk);
            // Levels won on this disk are not played again: one saved after level 1 was won must
            // bring two more wins.
            var unplayed = Enumerable.Range(1, 3).Count(id => !Levels.GetLevelDataById(id).IsLevelWon());
            var wins = 0;
            game.FinishLessons(() => wins += game.TopPopup is Popup_Win ? 1 : 0).Tap("story.skip").FollowTutorial();
            Assert.Equal((unplayed, 4), (wins, game.WaitForMatch().Rules.Level.id));
        }

        void Keep(SavedGame disk)
        {
            // Saves with the same levels and tutorials count as one, whatever else differs in
            // them, which limits the replays.
            if (seen.Add((disk.Values["Levels"], disk.Values["Tutorial"])))
            {
                disks.Add(disk);
            }
        }
    }

    [Fact]
    public void Wasting_the_whole_pile_of_the_first_level_only_starts_its_lesson_again()
    {
        using var game = GameDriver.Start();
        var match = FollowToFreePlay(game);
        // A page may come up between draws, so its button is tapped first wherever it takes a tap.
        while (match.Rules.Game.DeckCount > 0)
        {
            (game.CanTap(TutorialNames.Button) ? game.Tap(TutorialNames.Button) : game).Wait(1);
            match.Draw();
        }

        Assert.IsType<Popup_Win>(game.FollowTutorial().TopPopup);
        // The wasted round and the one that wins make two.
        Assert.Equal(2, Levels.GetLevelDataById(1).roundPlayed);
    }

    [Fact]
    public void A_penniless_player_can_undo_every_wrong_draw()
    {
        // With no coins and no undo in stock, the undo can come only from the lesson.
        using var game = GameDriver.Start(Saves.AtLevel(2).WithCoins(0).WithStock(new ConsumableUndo(), 0).WithTutorialsDue("3"));
        var match = FollowToFreePlay(game);
        var pile = match.Rules.Game.DeckCount;
        match.Draw();
        Assert.IsType<ShowUndoTutorialPage>(game.Tutorial?.currentPage);

        // The lent undo is on the disk as it shows: a start after a kill here finds it, and lends none again.
        var disk = System.Text.Json.Nodes.JsonNode.Parse((string)game.Device.Preferences.OnDisk["ConsumableInventory"])!;
        // Summed over the entries of that type, so an undo stored twice would show as 2.
        var lent = disk["dataList"]!.AsArray().Where(stock => (string?)stock!["consumableType"] == "Undo").Sum(stock => (int)stock!["number"]!);
        Assert.Equal((1, 1), (Stock<ConsumableUndo>(), lent));
        game.FollowTutorialPage();

        Assert.Equal((pile, 0), (match.Rules.Game.DeckCount, Stock<ConsumableUndo>()));
        Assert.IsType<Popup_Win>(game.FollowTutorial().TopPopup);
    }

    [Theory]
    [InlineData(2, "3", "undone")]
    [InlineData(3, "5", "streakDone")]
    public void Free_play_opens_with_its_own_line_and_comes_back_with_one_that_fits_the_moment(int level, string lesson, string first)
    {
        using var game = GameDriver.Start(Saves.AtLevel(level).WithTutorialsDue(lesson));
        var match = FollowToFreePlay(game);
        Assert.Equal(first, Said());

        match.Draw().Game.FollowTutorialPage();
        Assert.Equal("undone", Said());

        // Ends when BestMove finds no card to play, the moment at which the line must change.
        while (match.BestMove() is { } card)
        {
            match.Play(card.id);
        }

        game.FollowTutorialPage();
        Assert.Equal("playOn", Said());

        string Said()
        {
            var page = game.Wait(1).Tutorial!.currentPage!;
            Assert.IsType<MatchHintTutorialPage>(page);
            // The speech is the one label of more than 20 characters; Single throws if the page
            // has none or several. The text is then turned back into its key, so the assertions do
            // not depend on the wording.
            var text = page.Node.AllBelow<Label>().Select(label => label.Text).Single(text => text.Length > 20);
            return ((string[])["undone", "streakDone", "playOn", "keepGoing"]).Single(key => Texts.Get($"tutorial.{key}") == text);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Wild_tapping_dragging_and_the_back_key_never_strand_the_player(int seed)
    {
        using var game = GameDriver.Start();
        // The seed fixes the order of the taps, so a failing case can be repeated.
        var random = new Random(seed);
        while (Levels.Current.id < 4 && game.Tutorial?.TutorialId != "6")
        {
            // Up to eight inputs a round: seven taps on a random card or the undo, then the back
            // key at i == 7, each followed by 0 to 11 steps.
            for (var i = 0; i < 8 && Scenes.CurrentName == "Game" && game.Tutorial != null; i++)
            {
                var targets = Scenes.Root.Subtree().FindAll(node => node.Name == "Undo" || node.Get<CardPresenter>() != null);
                var spot = targets.Count > 0 ? Camera.WorldToScreen(targets[random.Next(targets.Count)].Position) : default;
                (i == 7 ? game.Escape() : game.TapAt(spot)).Step(random.Next(12));
            }

            // With no page to follow, the level is being won or has been left; the back key closes
            // the win popup, and the map must come next.
            if (!game.FollowTutorialPage())
            {
                game.WaitUntil(() => game.TopPopup is Popup_Win || Scenes.CurrentName != "Game");
                (game.TopPopup is Popup_Win ? game.Escape() : game).WaitForScene("MapSaga").Step(2);
            }
        }

        game.FollowTutorialPage();
        var node = Camera.WorldToScreen(game.Wait(1).Find<ElementHighlighter>().elementFinder.Find()!.Position);
        game.Drag(node, node - new Vector2(400, 0), frames: 3).Wait(2).FollowTutorial().Tap("story.skip");
        Assert.Equal(4, Levels.Current.id);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_play_without_a_wasted_draw_wins(int level)
    {
        using var table = new HeadlessTable();
        var match = table.Start(Content.Load<LevelConfig>($"levels/campaign/{level:000}"));

        // The first lesson dictates its first two cards.
        Assert.True(AlwaysWins(level == 1 ? match.Play(12, 11) : match));

        // Tries each playable card to the end and draws only where none can be played, so no draw
        // is wasted. A last card that can be played counts as won without being played.
        static bool AlwaysWins(HeadlessMatch match)
        {
            var moves = match.Moves();
            if (match.Tableau.TableauCardCount() == 1 && moves.Count == 1)
            {
                return true;
            }

            return moves.Count > 0
                ? moves.TrueForAll(card => WinsAfter(match.Play(card.id)))
                : match.CanDraw() && WinsAfter(match.Draw());
        }

        static bool WinsAfter(HeadlessMatch match)
        {
            var wins = AlwaysWins(match);
            // The branches share one match, so each step is taken back once its outcome is known;
            // otherwise the next card would be tried on the wrong table.
            match.Undo();
            return wins;
        }
    }

    /// <summary>
    /// Answers pages until the hint page without a special text is open, and leaves that one
    /// unanswered. A page that cannot be followed fails the test instead of looping for ever.
    /// </summary>
    static MatchDriver FollowToFreePlay(GameDriver game)
    {
        while (game.Step(2).Tutorial?.currentPage is not MatchHintTutorialPage { isSpecialTextAvailable: false })
        {
            Assert.True(game.FollowTutorialPage());
        }

        return game.WaitForMatch();
    }
}
