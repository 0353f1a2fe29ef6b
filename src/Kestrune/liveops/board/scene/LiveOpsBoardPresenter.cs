namespace LiveOps;

/// <summary>The board scene: it turns a tap into a roll and a move, pays the prizes and announces them.</summary>
public sealed partial class LiveOpsBoardPresenter : Component, EventListener
{
    const int DefaultDeadlineDays = 2;

    public required PrizePictures prizePictures;

    /// <summary>Its children are the building's stages; the sixth is the finished one.</summary>
    public required Node houseParent;
    public required List<Sprite> buildingSprites;

    /// <summary>For developers: unless it is 0, every roll shows this number and spends no die.</summary>
    public int fakeRandom;
    public required Node pin;
    public required List<Node> boardTiles;
    public required Func<LiveOpsPrizePresenter> prizeIconTemplate;
    public required LiveOpsBoardLapPrizePresenter lapPrizePresenter;
    public required Label lapCounter;
    public required Button diceBtn;
    public required Label diceCounter;
    public required Image diceMeter;
    public required LiveOps3dDicePresenter dice3D;
    public required LiveOpsDiceButtonPresenter diceButtonPresenter;
    public required TimerPresenter timer;

    /// <summary>The coins in stock, less those that a roll won and the pin has yet to reach.</summary>
    public required Label coinCounter;

    public required IntCounter coinRoller;
    public required Func<Figure> upgradeEffectTemplate;
    public required string effectAnimationName;
    public required Node houseEffectPlace;
    public required LiveOpsStateChangePresenter liveOpsStateChangePresenter;
    public required LiveOpsYardPresenter yardPresenter;
    public required Node eventEndsMessage;
    public required LiveOpsTutorialPresenter liveOpsTutorialPresenter;

    readonly LiveOpsBoardManager manager = ServiceLocator.Find<LiveOpsBoardManager>();
    readonly SoundManager sounds = ServiceLocator.Find<SoundManager>();
    readonly EventManager events = ServiceLocator.Find<EventManager>();
    readonly LiveOpsBoardController board = new();
    readonly UiActionQueueManager popupQ = new();
    bool isDiceBtnClickable = true;
    bool isShowingTutorial;

    /// <summary>The number of animations that the queued popups wait for; they all open when it falls to 0.</summary>
    int PopupQDependenciesCounter
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            if (field == 0)
            {
                popupQ.ExecuteQueue();
            }
        }
    }

    LiveOpsLapPrize Level => board.GetCurrentLapPrize();

    /// <summary>Whether the board may slide away for the yard: not while the pin moves, even on the roll that ends the event.</summary>
    public bool CanChangeState() => isDiceBtnClickable && !isShowingTutorial;

    public void OnEvent(GameEvent evt, object? sender) => isShowingTutorial = evt switch
    {
        LiveOpsBoardTutorialStarts => true,
        LiveOpsBoardTutorialEnds => false,
        _ => isShowingTutorial,
    };

    public void BackToMapBtnOnClick()
    {
        // The roll is saved, but the scene waits for the pin to show where it stops.
        if (!isDiceBtnClickable)
        {
            Toast(Texts.Get("board.notNow"));
            return;
        }

        ServiceLocator.Find<SceneLoadingManager>().LoadScene(SceneName.LiveOpsBoard, SceneName.MapSaga);
        sounds.PlayGeneralClick();
    }

    /// <summary>Whether a tap on the clock warns that the event ends soon: within its last days, once a run.</summary>
    public bool WarnsOfTheEnd
    {
        get
        {
            var config = manager.CurrentBoardEventData.config;
            var deadline = config.deadlineDays > 0 ? config.deadlineDays : DefaultDeadlineDays;
            return manager.GetRemainingTime().Days <= deadline && !manager.IsTimesUpPopupDisplayedThisRun;
        }
    }

    public void TryToShowTimesUpPopup()
    {
        if (WarnsOfTheEnd)
        {
            manager.IsTimesUpPopupDisplayedThisRun = true;
            Open<Popup_LiveopsTimesUp>().Setup(manager.CurrentBoardEventData.config.persianName, manager.GetRemainingTime());
        }
    }

    protected override void OnStart()
    {
        events.Register(this);
        UpdateDiceCounter();
        coinCounter.Text = Money.Grouped(ShownCoins);
        timer.Setup(manager.GetRemainingTime());
        diceButtonPresenter.Setup(manager);
        diceMeter.FillTo(manager.GetDiceJuicePercent(), 1);
        pin.Position = boardTiles[board.CurrentBoardTileIndex].Position;
        if (board.IsDone)
        {
            lastHouseIndex = FinishedHouse;
            EventDone(openPopUp: false);
        }
        else
        {
            ShowBoard();
        }

        events.Propagate(new SceneLoadingFinished(), this);
        if (!board.IsDone)
        {
            TryToShowTutorialPopup();
        }
    }

    protected override void OnUpdate()
    {
        if (!isShowingTutorial && UIManager.Instance.TakeSceneBackKey())
        {
            BackToMapBtnOnClick();
        }
    }

    protected override void OnDestroy() => events.UnRegister(this);

    static void Toast(string text) => ServiceLocator.Find<InGameMessageLogger>().Log(text);

    void ShowBoard()
    {
        board.Build(prizePictures.GetBoardPrize);
        ShowTilePrizes();
        lapPrizePresenter.Setup(Level.BuildingLevel, Level.LapsToGet, Level.EndPrizes);
        lastHouseIndex = Level.BuildingLevel - 1;
        ChangeHouseSpriteAccordingToLevel(lastHouseIndex);
        EnableOrDisableDiceBtnAccordingToDiceCount();
        UpdateLapCounter();
        manager.RegisterDiceCountChangeCallback(UpdateDiceCounter, owner: this);
        manager.RegisterDiceCountChangeCallback(EnableOrDisableDiceBtnAccordingToDiceCount, owner: this);
    }

    int ShownDice => Math.Max(board.GetDiceCount() - diceOnTheWay, 0);

    static int Coins => ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableCoin());

    int ShownCoins => Math.Max(Coins - coinsOnTheWay, 0);

    void UpdateDiceCounter() => diceCounter.Text = Money.Grouped(ShownDice);

    void ShowDiceCount()
    {
        UpdateDiceCounter();
        EnableOrDisableDiceBtnAccordingToDiceCount();
    }

    void EnableOrDisableDiceBtnAccordingToDiceCount()
    {
        diceBtn.Interactable = ShownDice > 0;
        if (diceBtn.Interactable)
        {
            dice3D.SwitchOn();
        }
        else
        {
            dice3D.SwitchOff();
        }
    }

    void TryToShowTutorialPopup()
    {
        if (board.IsFirstTImeOpeningBoard())
        {
            Open<Popup_LiveopsTutorial>().Setup(liveOpsTutorialPresenter.TryToShowInteractiveTutorial);
            board.SetFistTimeOpeningBoardDone();
        }
    }

    TPopup Open<TPopup>()
        where TPopup : UIState
    {
        sounds.PlayPopupOpen();
        return UIManager.Instance.OpenPopup<TPopup>();
    }

    // A queued popup does not wait for the one before it to close: all open together, the last on top.
    void AddUiCommand(Action openPopup) => popupQ.AddUiCommand(next =>
    {
        openPopup();
        next();
    });
}
