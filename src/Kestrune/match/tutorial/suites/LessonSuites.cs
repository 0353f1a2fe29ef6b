using static Kestrune.Match.StageSettingsInitializer;
using static Kestrune.Match.TutorMood;

namespace Kestrune.Match;

/// <summary>The three lessons that open the game. Each starts on the map, so one that was cut short simply begins again.</summary>
static class LessonSuites
{
    /// <summary>The page after the greeting loads the match.</summary>
    const int InitializerPage = 1;

    const float HintDelay = 0.9f;

    /// <summary>Lets the last move land before the hand shows the next.</summary>
    const float FirstHintDelay = 0.4f;

    static GamePresenter Match => Scenes.Find<GamePresenter>() ?? throw new InvalidOperationException("No match is running.");

    [Layout("Tutorials/Matching")]
    static Node Matching()
    {
        var lesson = Lesson("lesson_matching", "welcome", Pleased, new InitializerLevel1TutorialPage { levelConfig = Level(1) });
        lesson.Tell("goal", Calm).PointsAt(Element.DiscardPile).Switches(NoMenu, GameSetting.Of<DrawPileSetting>(false));
        lesson.AskToTap(Element.CardOfRank(6), "oneLower", Instructing).Lifts(Element.DiscardPile);
        lesson.AskToTap(Element.CardOfRank(7), "oneHigher", Pleased).Lifts(Element.DiscardPile);
        Guide(lesson, new MatchHintTutorialPage(), "uncovered", onNoMatch: null);
        lesson.Tell("courtCards", Sly, TutorPlace.Left, picture: CourtCards).OnClosed(() => Match.SetDrawPileActiveness(true));
        FreePlay(lesson, "keepGoing", "draw", () => lesson.Tell("wastedDraw", Thoughtful, onClick: lesson.Suite.GoToPreviousPage).Page);
        return lesson.Root;
    }

    [Layout("Tutorials/Undo")]
    static Node Undo()
    {
        var lesson = Lesson("lesson_undo", "secondLesson", Sly, new InitializerLevel2TutorialPage { levelConfig = Level(2) });
        lesson.WaitFor<DiscardFromDeckGameEvent>().Blocking().Says("makeMistake", Sly)
            .PointsAt(Element.DrawPile, clickable: true).Lifts(Element.DiscardPile).Switches(NoMenu);
        AskToUndo(lesson, "undo", isHintType: true);
        FreePlay(lesson, "undone", "drawAgain", () => AskToUndo(lesson, "undoAgain", isHintType: false));
        return lesson.Root;
    }

    [Layout("Tutorials/Streak")]
    static Node Streak()
    {
        var lesson = Lesson("lesson_streak", "thirdLesson", Instructing, new InitializerLevel3TutorialPage { levelConfig = Level(3) });
        lesson.Tell("streak", Instructing).PointsAt(Element.Named("Streak")).Switches(NoMenu);
        foreach (var (index, card) in new[] { 12, 14, 13, 7 }.Index())
        {
            lesson.AskToTap(Element.Card(card), $"streak{index + 1}", index < 3 ? Calm : Sly)
                .Lifts(Element.Named("Streak")).Lifts(Element.DiscardPile);
        }

        FreePlay(lesson, "streakDone", "drawEndsStreak", () => AskToUndo(lesson, "undoAgain", isHintType: false));
        return lesson.Root;
    }

    [Layout("Tutorials/NoRetry")]
    static Node NoRetry()
    {
        var suite = new SuiteBuilder("");
        suite.Page(new DisableRetryButtonInWinPopupTutorialPage());
        return suite.Root;
    }

    [Layout("Tutorials/Map")]
    static Node Map()
    {
        var suite = new SuiteBuilder("map");
        suite.Tell("graduation", Pleased, TutorPlace.Right, button: "tutorial.gladly").OnOpened(KeepMapQuiet);
        var firstFreeLevel = new Element(new ElementFinderLevelNode { chunkIndex = 1, levelIndex = 4 });
        suite.AskToTap(firstFreeLevel, "levelNode", Instructing);
        return suite.Root;
    }

    static GameSetting NoMenu => GameSetting.Of<InGameSettingsButtonSetting>(false);

    static LevelConfig Level(int number) => Content.Load<LevelConfig>($"levels/campaign/{number:000}");

    static void CourtCards(Node art) => TutorLayout.Fan(art, "spades-11", "hearts-12", "clubs-13", "diamonds-1");

    static SuiteBuilder Lesson(string name, string greeting, TutorMood mood, InitializerTutorialPage initializer)
    {
        // A lesson ends just after the win has been saved, and must not come again for want of another save.
        var lesson = new SuiteBuilder(name, new() { onClosed = ServiceLocator.Find<PersistentDataManager>().Save });
        lesson.Tell(greeting, mood, TutorPlace.Right, button: "tutorial.letsGo").OnOpened(KeepMapQuiet);
        var loader = lesson.Root.Add(new GameInitializerTutorialUtility { levelConfig = initializer.levelConfig });
        lesson.Page(initializer).Blocking(dimmed: false).OnOpened(loader.LoadGameWithLevelConfig).OnClosed(SilenceIdleHint);
        return lesson;
    }

    /// <summary>The idle hint would be a second hand, and may point away from what the lesson asks for.</summary>
    static void SilenceIdleHint() => Scenes.Find<InGameHinter>()?.SetTimeToShowHint(float.PositiveInfinity);

    /// <summary>Holds back the map's opening popups and the next level's, though never a forced update.</summary>
    static void KeepMapQuiet()
    {
        var blackboard = ServiceLocator.Find<BlackboardManager>();
        blackboard.ConsumeAll();
        if (!ServiceLocator.Find<UpdateManager>().IsForceUpdate())
        {
            blackboard.Add(new BackToMap());
        }
    }

    /// <summary>
    /// Play up to the win, with a page each for a wrong draw, a draw that is due and a match that can no longer be won. The play page
    /// opens with its own line, and says what fits the moment when the player comes back to it: after an undo, or after anything else.
    /// </summary>
    static void FreePlay(SuiteBuilder lesson, string key, string drawKey, Func<TutorialPage> addWrongDrawPage)
    {
        const int DrawPage = 2, DeadEndPage = 3;
        var play = new MatchHintTutorialPage { isSpecialTextAvailable = false, discardPageOffset = DrawPage };
        var line = key;
        var page = Guide(lesson, play, key, speech =>
        {
            if (Match.tableauController.IsTableauEmpty())
            {
                speech.Message.Text = Texts.Get("tutorial.cleared");
                speech.Tutor.SetToLikeAnimation();
            }
            else if (Match.gameController.DeckCount > 0)
            {
                play.GoToDiscardHintPage();
            }
            else
            {
                play.StopListening();
                lesson.Suite.GoToNextIndexOffset(DeadEndPage);
            }
        });
        page.OnOpened(() => page.Speech?.Message.Text = Texts.Get($"tutorial.{line}")).OnClosed(() => line = "playOn");
        var wrongDraw = addWrongDrawPage();
        wrongDraw.OnPageClosed += () => line = wrongDraw is ShowUndoTutorialPage ? "undone" : "playOn";
        lesson.Page(new ShowDeckDiscardTutorialPage { mainTutorialPageOffset = DrawPage }).Blocking().Says(drawKey, Thoughtful)
            .PointsAt(Element.DrawPile, clickable: true).Lifts(Element.DiscardPile);
        lesson.Tell("deadEnd", Thoughtful, button: "common.retry", onClick: () =>
        {
            line = key;
            lesson.Suite.GoToPage(InitializerPage);
        });
    }

    /// <summary>A page that leaves the table to the player, with a hand on the card to play in place of the idle hint.</summary>
    static PageBuilder<MatchHintTutorialPage> Guide(SuiteBuilder lesson, MatchHintTutorialPage play, string key, Action<Speech>? onNoMatch)
    {
        var page = lesson.Page(play).Says(key, Calm);
        var hint = play.Node.Add(new MatchCardHint { delay = HintDelay, pointer = TutorLayout.Hand(page.Front).Hidden() });
        hint.onNoMatch = page.Speech is { } speech ? () => onNoMatch?.Invoke(speech) : null;
        Action lookAgain = hint.HidePointer;
        lookAgain += hint.ResetTimer;
        page.OnOpened(() =>
        {
            Match.undoButton.Clicked += lookAgain;
            hint.After(FirstHintDelay, hint.Setup);
        });
        page.OnClosed(() =>
        {
            Match.undoButton.Clicked -= lookAgain;
            hint.HidePointer();
            hint.Destroy();
        });
        return page;
    }

    static ShowUndoTutorialPage AskToUndo(SuiteBuilder lesson, string key, bool isHintType) =>
        lesson.Page(new ShowUndoTutorialPage { isHintType = isHintType }).Blocking().Says(key, Instructing)
            .PointsAt(Element.Named("Undo", isLow: true), clickable: true).Lifts(Element.DiscardPile).OnOpened(LendAnUndo).Page;

    /// <summary>The page cannot be left without an undo, so it must not depend on the player's purse. The loan is saved as it
    /// shows, as every grant is, so that a start after a kill finds it and lends none again.</summary>
    static void LendAnUndo()
    {
        var inventory = ServiceLocator.Find<ConsumableInventory>();
        if (!inventory.Has(new ConsumableUndo(), 1))
        {
            ServiceLocator.Find<PersistentDataManager>().Book(() => inventory.Add(new ConsumableUndo(), 1));
            Match.hudPresenter.UpdateUndoLabels(Match.GetUndoPrice());
        }
    }
}
