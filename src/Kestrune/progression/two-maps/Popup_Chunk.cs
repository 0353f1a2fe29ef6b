/*
 * Fills a chunk's popup and then puts over it whatever the blackboard asks for. Setup stores the
 * chunk before anything else, since the later steps read it through Chunk, which throws until
 * then. CheckBlackboard may lead to OfferLevel, which opens the start popup with OnStartLevel as
 * its handler; that sets the current level, reports the launch and closes this popup once the game
 * scene is current. The caller's callback runs on Back or after a finished epilogue, but not when
 * a match starts.
 */
namespace Kestrune.Progression;

/// <summary>A chunk's page on the two-map screen: it tells the story that is due and acts on what the last match asked for.</summary>
public sealed class Popup_Chunk : UIState
{
    const int NodesPerRow = 3;
    const float ScrollSeconds = 0.5f;

    public required Label chunkLabel;
    public required ScrollView scrollRect;
    public required Node levelContent;
    public required Figure characterFigure;
    public required DialoguePresenter dialoguePresenter;

    Action? callback;
    ChunkManager.ChunkData? chunkData;
    /// <summary>
    /// Remembers where the last offered level came from, for the launch report; it stays Node until
    /// OfferLevel is given a level.
    /// </summary>
    LevelStartSource pageNumber = LevelStartSource.Node;

    ChunkManager.ChunkData Chunk => chunkData ?? throw new InvalidOperationException("The chunk's popup is not set up.");

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    static ChunkManager Chunks => ServiceLocator.Find<ChunkManager>();

    static BlackboardManager Blackboard => ServiceLocator.Find<BlackboardManager>();

    public Popup_Chunk Setup(ChunkManager.ChunkData chunkData, Action callback)
    {
        (this.chunkData, this.callback) = (chunkData, callback);
        dialoguePresenter.Setup(() => { }, OnEpilogueDialogueFinished);
        chunkLabel.Text = chunkData.config.characterName;
        SetupCharacterAnimation(chunkData.config);
        SetupLevelNodeIcons();
        // BackToMap counts as handled too, so the open event goes out only when no request was
        // waiting.
        if (!CheckBlackboard())
        {
            this.Raise(new ChunkOpenEvent("campaign", chunkData.id, Chunks.EarnedStarsOfChunk(chunkData.id)));
        }

        return this;
    }

    public void SetupCharacterAnimation(ChunkConfig config)
    {
        characterFigure.Data = Chunk.LoadCharacterFigure();
        characterFigure.Play(0, Chunk.isFinished ? config.afterAnimation : config.beforeAnimation, loop: true);
    }

    /// <summary>Empties the level list, which this popup leaves without nodes, and scrolls it.</summary>
    public void SetupLevelNodeIcons()
    {
        levelContent.DestroyChildren();
        ScrollToLastPlayedLevel(Levels, Chunk.config);
    }

    public void ScrollToLastPlayedLevel(LevelManager levels, ChunkConfig config)
    {
        if (levels.LastPlayedLevel() == 0)
        {
            return;
        }

        var (level, rows) = (levels.GetLevelDataById(levels.LastPlayedLevel()), levelContent.Children.Count / NodesPerRow);
        // Index counts from 1. With nine nodes there are 3 rows, and index 5 lies in row (5 - 1) /
        // 3 = 1, so the target is 1 - 1/3, about 0.67. Another chunk's level or fewer than three
        // nodes gives 1; the rows check keeps the float division from yielding NaN or infinity.
        var target = level.ChunkId == config.id && rows > 0 ? 1 - ((float)((level.Index - 1) / NodesPerRow) / rows) : 1;
        this.TweenValue(scrollRect.NormalizedPosition.Y, target, ScrollSeconds, y => scrollRect.NormalizedPosition = new(0, y));
    }

    public bool CheckBlackboard()
    {
        // One call handles one request at most, and the order of these branches decides which when
        // several wait.
        if (Blackboard.Consume(new NextLevel()))
        {
            ShowNextLevel();
        }
        else if (Blackboard.Consume(new RetryLevel()))
        {
            ShowRetryLevel();
        }
        else if (Blackboard.Consume(new BackToMap()))
        {
            // The popup itself is what was asked for.
        }
        else if (Blackboard.Has(new LuckyWheel()))
        {
            // The request is only looked at here and is consumed in OnReward, so a popup set up
            // again before the reward still finds it.
            ShowLuckyWheel();
        }
        else
        {
            return false;
        }

        return true;
    }

    public void ShowNextLevel() => OfferLevel(Levels.TryGetNextNormalLevel(), LevelStartSource.NextLevel);

    public void ShowRetryLevel() => OfferLevel(Levels.CurrentLevel(), LevelStartSource.Retry);

    public void ShowLuckyWheel()
    {
        var wheel = Levels.NextNormalLevel() ?? throw new InvalidOperationException($"No wheel follows level {Levels.Current.id}.");
        // CurrentLevelWon takes no level, so the wheel has to be the current one before its reward
        // arrives.
        Levels.SetCurrentLevel(wheel.id);
        UIManager.Instance.OpenPopup<Popup_LuckyWheel>().Setup(wheel.id, OnReward, () => { });

        void OnReward()
        {
            Blackboard.Consume(new LuckyWheel());
            Levels.CurrentLevelWon();
            SetupLevelNodeIcons();
        }
    }

    /// <summary>Starts a paid level without a loading screen; unlike the saga map, it counts no round.</summary>
    public void OnStartLevel(LevelManager.LevelData level, bool isFreeEntry)
    {
        Levels.SetCurrentLevel(level.id);
        this.Raise(new LevelPlayButtonPressedGameEvent());
        MatchLaunch.Report(this, pageNumber, level.id, isFreeEntry ? 1 : Chunk.config.levelEntryPrice, isFreeEntry);
        StartRoutine(CloseOnceInMatch());
    }

    public void OnEpilogueDialogueFinished() => UIManager.Instance.OpenPopup<Popup_ChunkFinish>().Setup(Chunk, () =>
    {
        // The caller hears back last, when the chunk is already reported finished and the popup
        // closed.
        Chunks.ChunkFinished(Chunks.Current.id);
        Close();
        callback?.Invoke();
    });

    public void OnClickPlusIcon()
    {
        Popup_Shop.Open("task_page", "plus_icon", "house", "button");
        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
    }

    public override void Back()
    {
        // While a tutorial popup is open, Back does nothing: no closing, no callback, no click
        // sound.
        if (UIManager.Instance.GetPopupInstance<TutorialSuite>() == null)
        {
            base.Back();
            callback?.Invoke();
            ServiceLocator.Find<SoundManager>().PlayGeneralClick();
        }
    }

    IEnumerable<Wait> CloseOnceInMatch()
    {
        Scenes.Load(nameof(SceneName.Game));
        yield return Wait.Until(() => Scenes.CurrentIndex == (int)SceneName.Game);
        Close();
    }

    void OfferLevel(LevelManager.LevelData? level, LevelStartSource source)
    {
        // A null level opens nothing and leaves pageNumber alone, yet CheckBlackboard still
        // returns true, so no open event is raised either.
        if (level != null)
        {
            UIManager.Instance.OpenPopup<Popup_LevelStart>().Setup(level, level.maxStar, OnStartLevel);
            this.Raise(new MatchInfoOpenEvent(level.id, "ondemand", "core_campaign"));
            pageNumber = source;
        }
    }
}
