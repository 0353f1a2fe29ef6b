namespace Kestrune.Match;

/// <summary>The root of the match scene: it builds the rules of one match, shows what they report, and ends and leaves the match.</summary>
public sealed partial class GamePresenter : Component, IGamePresenter
{
    public required Image backgroundImage;
    public required Node uiBlocker;
    public required Button undoButton;
    public required MatchClips clips;

    public required Node tableau;
    public required Node drawPile;
    public required Node discardPile;
    public required Node tornadoPile;
    public required Node ropesParent;

    /// <summary>Where the dealt cards, a bought wild card and a streak's reward cards start.</summary>
    public required Node initPosition, wildCardSourceLocation, streakRewardSourceLocation;

    /// <summary>Takes the taps on the draw pile's fan, beside its top card.</summary>
    public required Node drawPileFan;
    public required Node rightCurtainClosed;
    public required Node rightCurtainOpened;
    public required Node showDiscardedCards;
    public required Node hideDiscardedCards;
    public required PeekIndex peekIndex;

    public required GameHudPresenter hudPresenter;
    public required StreakHudPresenter streakHudPresenter;
    public required MissionTrackingPresenter missionTrackingPresenter;
    public required HudStarBar hudStarBar;
    public required WildCardBoosterPresenter wildCardBoosterPresenter;
    public required SafShecanBoosterPresenter safShecanBoosterPresenter;
    public required TornadoBoosterPresenter tornadoBoosterPresenter;

    public required Node lockCloudsParent;
    public required Node leftBoundary;
    public required Node ladderDestination;
    public required LadderGoalPresenter ladderGoal;
    public required ButterflyPresenter butterfly;

    /// <summary>Invoked once the opening cards are up.</summary>
    public Action? onGameStart;

    /// <summary>Invoked when a win, a loss or leaving ends the play.</summary>
    public Action? onGameEnd;

    public readonly AnalyticsStatController analyticsStatController = new();

    bool isSetUp;
    bool hasOpened;

    public MatchRules Rules { get => field ?? throw NotStarted(); private set; }

    public RewardController rewardController { get => field ?? throw NotStarted(); private set; }

    public GameSettings gameSettings { get; private set; } = new();

    public LevelConfig levelConfig => Rules.Level;

    public GameController gameController => Rules.Game;

    public TableauController tableauController => Rules.Tableau;

    public UndoController undoController => Rules.Undo;

    public StatsController statsController => Rules.Stats;

    /// <summary>Whether the match has opened and nothing moves or blocks the table.</summary>
    public bool IsAtRest =>
        hasOpened && gameController.IsSettled && runningMoves == 0 && offSlot.Count == 0
        && !uiBlocker.Active && tableauSlide?.IsActive != true;

    static SoundManager Sounds => ServiceLocator.Find<SoundManager>();

    public static bool IsPositionLeftOf(Vector3 position, Vector3 reference) => position.X < reference.X;

    public void BlockUi(bool active) => uiBlocker.Active = active;

    public void SetCoinHudActiveness(bool isActive) => hudPresenter.SetCoinHudActiveness(isActive);

    public void SetRewardControllerActiveness(bool isActive) => rewardController.SetActiveness(isActive);

    public void SetEndGameActiveness(bool isActive) => hudPresenter.SetEndGameActiveness(isActive);

    public void SetWildCardActiveness(bool isActive) => hudPresenter.SetWildCardActiveness(isActive);

    public void SetDrawPileActiveness(bool isActive) => drawPile.Active = drawPileFan.Active = isActive;

    public void SetUndoActiveness(bool isActive) => hudPresenter.SetUndoSettingActiveness(isActive);

    public void SetSettingsButtonActiveness(bool isActive) => hudPresenter.SetMenuButtonActiveness(isActive);

    public void SetStreakRewardActiveness(bool isActive)
    {
        hudPresenter.SetStreakRewardActiveness(isActive);
        if (isActive)
        {
            Rules.Streak.EnableExternally();
        }
        else
        {
            Rules.Streak.DisableExternally();
        }
    }

    /// <summary>Runs the callback in place of the win sequence, within the rules' booking of the win.</summary>
    /// <remarks>The streak coins still in the air go into that booking, as they go into the win's.</remarks>
    public void OverwriteWin(Action callback) => gameController.OverwriteOnWinListener(() =>
    {
        Node.Require<StreakCoinReward>().PayWhatIsInFlight();
        callback();
    });

    public void Schedule(float seconds, Action callback) => After(seconds, callback);

    public void Play(MatchSound sound)
    {
        Action play = sound switch
        {
            MatchSound.DrawCard => Sounds.PlayDrawCard,
            MatchSound.UndoHint => Sounds.PlayUndoHint,
            MatchSound.StreakReward => Sounds.PlayStreakReward,
            _ => Sounds.PlayWildHint,
        };
        play();
    }

    protected override void OnCreate() => Sounds.PlayGameMusic();

    protected override void OnStart()
    {
        Stage.Current.KeepScreenAwake = true;
        UIManager.Instance.SetCamera(Camera.Main);
        Stage.Share(new DiscardOrder());
        SaveInventory();
        var blackboard = ServiceLocator.Find<BlackboardManager>();
        gameSettings = blackboard.GetItem(gameSettings) ?? gameSettings;

        SetUpRules();
        SetUpScenery();
        PrefetchFaces();
        InitializeTableau();
        InitializeDrawPile();
        hudPresenter.Init(this, gameSettings);
        ShowPrices();
        ApplyGameSettings();
        blackboard.Consume(gameSettings);

        ShowInitializationAnimation(StartGame);
        SetupBoosterPresenters();
        isSetUp = true;
        this.Raise(new SceneLoadingFinished());
    }

    protected override void OnLateUpdate()
    {
        BookDueLoss();
        if (isSetUp)
        {
            RefreshUndoControl();
            RefreshStocks();
            ReadBackKey();
            ReadDeveloperKeys();
        }
    }

    protected override void OnDestroy()
    {
        // The second card of a rope pair can land, and pay, after the save on leaving.
        if (isLeaving && ServiceLocator.Has<PersistentDataManager>())
        {
            SaveAll();
        }

        if (ServiceLocator.Has<GameController>())
        {
            ServiceLocator.UnRegister(gameController);
        }

        Sounds.ResetStreak();
    }

    static InvalidOperationException NotStarted() => new("The match has not been set up yet.");

    void SetUpRules()
    {
        Rules = new(Deal.OfCurrentLevel(), this, streakHudPresenter);
        ServiceLocator.Register(gameController);
        rewardController = levelConfig.isChallengeLevel
            ? new ChallengeLevelRewardController(statsController, gameController, gameSettings, hudStarBar)
            : new NormalLevelRewardController(statsController, gameController, gameSettings, hudStarBar);
        if (Rules.Mission is { } mission)
        {
            missionTrackingPresenter.Setup(mission).StartTracking();
        }

        Node.Require<MatchRewardPresenter>().Setup(this);
        Rules.DealCards(rewardController);
        rewardController.Init(ServiceLocator.Find<ChunkManager>());
        gameController.AddOnDiscardFromTableauListener((_, _) => Sounds.PlayChromaticSound());
        gameController.AddOnDiscardFromDeckListener((_, _) => hudStarBar.OnDiscardFromDeck());
    }

    void SetUpScenery()
    {
        if (levelConfig.isHorizontalScrollingLevel)
        {
            (rightCurtainClosed.Active, rightCurtainOpened.Active) = (false, true);
        }
        else if (Chunk.backgroundPath != "")
        {
            backgroundImage.Sprite = Chunk.backgroundPath;
            rightCurtainClosed.Active = rightCurtainOpened.Active = false;
        }

        SetUpLockClouds();
    }

    void ApplyGameSettings()
    {
        if (!gameSettings.isUndoAvailable)
        {
            undoController.DisableExternally();
        }

        if (!gameSettings.isStreakAvailable)
        {
            Rules.Streak.DisableExternally();
        }

        hudStarBar.SetShown(gameSettings.isHudStarAvailable);
    }

    void StartGame()
    {
        try
        {
            Rules.Start(OnOpeningCardsUp);
        }
        catch (Exception error) when (Log.IsSurvivable(error))
        {
            Log.Info($"Level with exception is: {levelConfig.id}");
            Log.Exception(error);
        }
    }

    void OnOpeningCardsUp()
    {
        // The cards can come up in the frame in which the player leaves: the scene ends with it, but a popup or a tip opened now
        // would stay over the next one, and boosters would start on a match that is over.
        if (IsDecided)
        {
            return;
        }

        if (Rules.Mission is { } mission)
        {
            ShowMission(mission.Mission());
        }

        hasOpened = true;
        this.Raise(new LevelFinishedLoadingGameEvent());
        onGameStart?.Invoke();
    }

    void ShowMission(Mission mission) =>
        UIManager.Instance.OpenPopup<Popup_ShowMission>()
            .Setup(mission, missionTrackingPresenter.Show, missionTrackingPresenter.Node.Position.Y);
}
