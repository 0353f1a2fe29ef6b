namespace Kestrune.Rules;

/// <summary>The rules of one match: its piles, moves, turn effects and result. <see cref="MatchRules"/> builds and wires one.</summary>
public sealed partial class GameController : Service
{
    public readonly LevelConfig levelConfig;
    public readonly TableauController tableauController;
    public readonly UndoController undoController;
    public readonly StatsController statsController = new();
    public readonly Dealer_DeterministicAlgorithm dealerDA;
    public readonly SafshecanBoosterController safshecanBoosterController;
    public readonly WildCardBoosterController wildCardBoosterController;
    public readonly TornadoBoosterController tornadoBoosterController;

    /// <summary>None for a level without lock clouds.</summary>
    internal LockCloudController? lockCloudController;
    internal readonly IGamePresenter gamePresenter;

    readonly EventManager eventManager = ServiceLocator.Find<EventManager>();
    RewardController? rewardController;

    /// <summary>Animations that draws, undo and the win wait for.</summary>
    int isMovingReference;

    /// <summary>Rope-pair moves in flight, which taps wait for as well.</summary>
    int isConnectedMovingReference;

    /// <summary>Animations that only undo waits for, such as a bird's flight.</summary>
    int undoHolds;
    int inputBlocks;
    Action? onceSettled;

    public GameController(LevelConfig levelConfig, IGamePresenter gamePresenter, Dealer_DeterministicAlgorithm dealer)
    {
        this.levelConfig = levelConfig;
        this.gamePresenter = gamePresenter;
        dealerDA = dealer;
        tableauController = new(levelConfig, this, dealer, gamePresenter);
        undoController = new(this);
        safshecanBoosterController = new(this);
        wildCardBoosterController = new(this);
        tornadoBoosterController = new(this);
    }

    public bool HasStarted { get; private set; }

    public MatchOutcome Outcome { get; private set; }

    /// <summary>Taps, draws and power-ups count only while this holds.</summary>
    public bool IsPlaying => HasStarted && Outcome == MatchOutcome.Undecided;

    public bool IsMoving => isMovingReference > 0;

    /// <summary>No move is in flight and no mechanic has anything left to do.</summary>
    public bool IsSettled => !IsMoving && undoHolds == 0;

    public List<Card> TableauCards() => tableauController.TableauCards();

    public void SetRewardController(RewardController rewardController) => this.rewardController = rewardController;

    /// <summary>Deals the match. The order of these steps fixes what a seed deals.</summary>
    public void Init(CardConfigsController faces, MissionController? missionController)
    {
        dealerDA.Init(this, tableauController, faces, missionController);
        tableauController.InitializePredefinedTableauCardsValue();
        if (levelConfig.isChallengeLevel)
        {
            tableauController.InitializeMissionSatisfactionCards();
        }

        InitializePredefinedDrawPile();
        tableauController.InitializeRestOfTheTableauCardsValue();
        InitializeDrawPile();
        statsController.InitDrawPileCardNumber(levelConfig);
    }

    /// <summary>Turns up the free cards and the opening card; completes once both that and the first flip are done.</summary>
    public void Start(Action onComplete)
    {
        var awaited = 2;
        tableauController.FaceUpAvailableCardsInTableau(Arrive);
        var card = MoveTopCardToDiscardPile();
        if (!card.isValueSet)
        {
            var playable = tableauController.FacedUpCards();
            var isLinked = levelConfig.isDrawCardsLinked && playable.Count > 0;
            card.SetValue(isLinked ? dealerDA.DrawLinkedToForDeck(playable.RandomElement()) : dealerDA.DrawForDeck());
        }

        HasStarted = true;
        gamePresenter.DiscardFromDeck(card, BeginMove());
        statsController.IncreaseUsedDrawPileCard();
        onGameStarted?.Invoke();
        Arrive();

        void Arrive()
        {
            if (--awaited == 0)
            {
                onComplete();
            }
        }
    }

    /// <summary>Ends play at the player's wish; false when the match was already decided.</summary>
    public bool GiveUp() => Decide(MatchOutcome.GivenUp);

    /// <summary>Plays the coin flight of a streak reward and pays when it ends.</summary>
    public void AddCoinReward(int coins) => gamePresenter.AddCoinStreakReward(() => rewardController?.AddCoinReward(coins));

    internal void Raise(GameEvent gameEvent, object? sender = null) => eventManager.Propagate(gameEvent, sender ?? this);

    /// <summary>Counts a move as in flight until the returned completion is called.</summary>
    internal Action BeginMove(Action? then = null)
    {
        isMovingReference++;
        return () =>
        {
            isMovingReference--;
            CheckWinning();
            then?.Invoke();
            RunIfSettled();
        };
    }

    /// <summary>Refuses undo until the returned completion is called.</summary>
    internal Action HoldUndo(Action? then = null)
    {
        undoHolds++;
        return () =>
        {
            undoHolds--;
            then?.Invoke();
        };
    }

    /// <summary>Runs an action as soon as no move is in flight, which may be now.</summary>
    internal void OnceMovesHaveLanded(Action action)
    {
        onceSettled += action;
        RunIfSettled();
    }

    /// <summary>Clears the undo history, but not between the two cards of a rope pair: an undo takes back both or neither.</summary>
    internal void ForgetUndoHistory()
    {
        if (isConnectedMovingReference > 0)
        {
            OnceMovesHaveLanded(undoController.ResetSequence);
        }
        else
        {
            undoController.ResetSequence();
        }
    }

    /// <summary>Blocks input for a booster; blocks that overlap are counted.</summary>
    internal void BlockUi(bool active)
    {
        inputBlocks += active ? 1 : -1;
        gamePresenter.BlockUi(inputBlocks > 0);
    }

    internal void CheckWinning()
    {
        if (!IsMoving && tableauController.IsTableauEmpty() && Decide(MatchOutcome.Cleared))
        {
            // The win's dice and what the win books, or what a lesson does in its place, reach the disk in one save.
            gamePresenter.Book(() =>
            {
                Raise(new LiveOpsDiceAdded(LiveOpsDiceEventType.WinLevel, LiveOpsDiceEventCurrencyType.DiceJuice));
                onWin?.Invoke();
            });
        }
    }

    bool Decide(MatchOutcome outcome)
    {
        if (Outcome != MatchOutcome.Undecided)
        {
            return false;
        }

        Outcome = outcome;
        return true;
    }

    void RunIfSettled()
    {
        if (!IsMoving && onceSettled is { } action)
        {
            onceSettled = null;
            action();
        }
    }
}
