/*
 * Photographs tutorial pages by walking a game through them, from the first lessons to the tips of
 * boosters, match mechanics and challenges. Saves mark the wanted tutorials as due, and the
 * scenarios then bring about the moment at which a tip opens. FollowTutorial takes a callback that
 * shoots the page on show; most scenarios get theirs from EachPageOnce, which must be made after
 * the game it watches and serves that game alone.
 */
namespace Kestrune.Tools;

static class TutorialShots
{
    [Shots]
    static void Lessons(Album album)
    {
        using var game = GameDriver.Start();
        // One callback serves the lessons, the story and the match, so a page met again in a later
        // stretch is not shot twice.
        var shoot = EachPageOnce(album, game);
        game.FinishLessons(shoot).Tap("story.skip").FollowTutorial(shoot);
        game.WaitForMatch().Settle().Game.FollowTutorial(shoot);
    }

    [Shots]
    static void Mishaps(Album album)
    {
        using var game = GameDriver.Start();
        // Stops at the first match hint without special text. The negated pattern also holds while
        // no tutorial is open, so the loop goes on through such gaps.
        while (game.Tutorial?.currentPage is not MatchHintTutorialPage { isSpecialTextAvailable: false })
        {
            game.FollowTutorialPage();
        }

        var match = game.WaitForMatch().Draw();
        album.Take(game.Wait(0.6f), "tutorial-1-wasted-draw");
        // Empties the draw pile without playing a card, which leads to the dead end. The
        // tutorial's button is tapped first wherever it shows; otherwise the turn only waits a
        // second before drawing.
        while (match.Rules.Game.DeckCount > 0)
        {
            (game.CanTap(TutorialNames.Button) ? game.Tap(TutorialNames.Button) : game).Wait(1);
            match.Draw();
        }

        album.Take(game.Tap(TutorialNames.Button).Wait(2), "tutorial-1-dead-end");
    }

    [Shots]
    static void Tips(Album album)
    {
        var save = Saves.AtLevel(10).With(() => Saves.Win(10));
        using var game = GameDriver.Start(save.WithTutorialsDue("harvest", "tornado", "wild-booster", "safshecan"));
        var shoot = EachPageOnce(album, game);
        // The harvest tip does not open with the tap, so the game runs until a tutorial exists
        // before following it.
        game.Tap("story.skip").Tap("story.rebuild").WaitUntil(() => game.Tutorial != null).FollowTutorial(shoot).Escape();
        foreach (var booster in new ConsumableBooster[] { new ConsumableTornado(), new ConsumableWildBooster(), new ConsumableSafshecan() })
        {
            // Boosters are added one at a time, with the tutorial followed in between, so that
            // their tips do not pile up.
            ServiceLocator.Find<ConsumableInventory>().Add(booster, 1);
            game.FollowTutorial(shoot);
        }
    }

    [Shots]
    static void MatchTips(Album album)
    {
        // These ids are used twice: to mark the tutorials as due, and to pick the configurations
        // that name the level where each is taught.
        string[] mechanics =
            ["big-card", "value-changer", "bomb", "purple-x", "rope", "bird", "butterfly", "lock-cloud", "ladder", "scrolling"];
        var save = Saves.AtLevel(60).WithTutorialsDue([.. mechanics, "wild-target", "more-cards", "wild-for-streak"]);
        using var game = GameDriver.Start(save);
        var shoot = EachPageOnce(album, game);
        var configs = Content.Load<TutorialManagerConfigurer>("config/match/tutorials").configs;
        foreach (var config in configs.Where(config => mechanics.Contains(config.id)))
        {
            game.OpenLevel(int.Parse(config.levelId)).Settle().Game.FollowTutorial(shoot);
        }

        // The three tips that are not in the mechanics list are brought up by events in a match: a
        // bought wild card, a move followed by drawing the pile, and a hint event raised by hand.
        var match = game.OpenSample("plain").BuyWildCard().TapDrawPile();
        game.FollowTutorial(shoot);
        match.Play(1).DrawAll().Game.FollowTutorial(shoot);
        game.OpenLevel(6).Settle().Presenter.Raise(new WildCardHintAvailableGameEvent());
        game.FollowTutorial(shoot);
    }

    /// <summary>The pages of level 5 in the order they open, a booster's tip over the two-value card's, in two shapes of window.</summary>
    [Shots]
    static void LevelFiveTips(Album album)
    {
        foreach (var (width, height) in new[] { (1280, 720), (1600, 1000) })
        {
            using var game = GameDriver.Start(Saves.AtLevel(5).WithTutorialsDue("big-card", "safshecan"));
            game.Stage.Resize(width, height);
            // Counts the shots of one window size, so names sort in the order of opening:
            // 1280x720-1, then 1280x720-2, and the closing shot takes the next number.
            var order = 0;
            game.OpenLevel(5, new ConsumableSafshecan()).Game.WaitUntil(() => game.Tutorial != null).FollowTutorial(() =>
                album.Take(game.Wait(1), $"tutorial-level-5-{width}x{height}-{++order}-{game.Tutorial?.TutorialId}"));
            album.Take(game.Wait(1), $"tutorial-level-5-{width}x{height}-{++order}-after");
        }

        // A tornado chosen at the start is spent, and its tip opens, only when its card is drawn.
        foreach (var (width, height) in new[] { (1280, 720), (1600, 1000) })
        {
            using var game = GameDriver.Start(Saves.AtLevel(5).WithTutorialsDue("big-card", "tornado"));
            game.Stage.Resize(width, height);
            var match = game.OpenLevel(5, new ConsumableTornado());
            // Clears the tip that opens with the level, without shots, so that the next tutorial
            // to appear is the one the draws bring.
            game.WaitUntil(() => game.Tutorial != null).FollowTutorial();
            // The count of the pile bounds the loop, which would otherwise not end if no tip
            // opened.
            while (game.Tutorial == null && match.Rules.Game.DeckCount > 0)
            {
                match.Draw();
            }

            game.FollowTutorial(() => album.Take(game.Wait(1), $"tutorial-level-5-{width}x{height}-tornado-drawn"));
        }
    }

    /// <summary>The challenges' tips; the mission's two in a taller window too, where the mission tracker has more room around it.</summary>
    [Shots]
    static void ChallengeTips(Album album)
    {
        using (var game = GameDriver.Start(Saves.HubOpen.WithTutorialsDue("challenges", "hub", "mission", "mission-tracker")))
        {
            var shoot = EachPageOnce(album, game);
            game.Wait(1).FollowTutorial(shoot).Tap("Challenges").WaitForScene("Hub").Wait(1).FollowTutorial(shoot);
            // Followed twice, because one tip comes before the mission is started and the other
            // only once it runs.
            game.OpenLevel(Saves.ChallengeId(2, 1)).Settle().Game.FollowTutorial(shoot).Tap("mission.start").Wait(2).FollowTutorial(shoot);
        }

        using (var game = GameDriver.Start(Saves.HubOpen.WithTutorialsDue("mission", "mission-tracker")))
        {
            game.Stage.Resize(1600, 1000);
            // The suffix keeps these names apart from those of the first game, which shows the
            // same two tips.
            var shoot = EachPageOnce(album, game, "-1600x1000");
            game.OpenLevel(Saves.ChallengeId(2, 1)).Settle().Game.FollowTutorial(shoot).Tap("mission.start").Wait(2).FollowTutorial(shoot);
        }
    }

    /// <summary>
    /// Returns a callback that remembers the names it has used. A name joins the tutorial's id, its
    /// step in two digits and the suffix, so step 2 of hub gives tutorial-hub-02.
    /// </summary>
    static Action EachPageOnce(Album album, GameDriver game, string suffix = "")
    {
        HashSet<string> taken = [];
        return () =>
        {
            var name = $"tutorial-{game.Tutorial?.TutorialId}-{game.Tutorial?.currentPage?.tutorialStep:00}{suffix}";
            // The null test comes first, so a call with no tutorial open leaves no name in the
            // set.
            if (game.Tutorial != null && taken.Add(name))
            {
                album.Take(game.Wait(1), name);
            }
        };
    }
}
