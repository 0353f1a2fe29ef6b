namespace Kestrune.Rules;

/// <summary>All the rules objects of one match, built and wired in the one order that the scene, the tests and the tools share.</summary>
/// <remarks>Construct it, build the reward controller, call <see cref="DealCards"/>, lay the cards out, then <see cref="Start"/>.</remarks>
public sealed class MatchRules
{
    readonly IGamePresenter presenter;

    public MatchRules(Deal deal, IGamePresenter presenter, IStreakView? streakView = null)
    {
        this.presenter = presenter;
        Level = deal.Level;
        Faces = new();
        Game = new(Level, presenter, new Dealer_DeterministicAlgorithm(deal));
        Streak = new(Game, streakView);
        Mission = Level.isChallengeLevel ? CreateMission(Level) : null;
        Scrolling = Level.isHorizontalScrollingLevel ? new(Game) : null;
        LockClouds = Level.isLockCloud ? new(Game) : null;
        Ladder = Level.isLadder ? new(Game) : null;
        Butterfly = Level.isButterflyLevel ? new(Game) : null;
    }

    public LevelConfig Level { get; }

    public CardConfigsController Faces { get; }

    public GameController Game { get; }

    public TableauController Tableau => Game.tableauController;

    public UndoController Undo => Game.undoController;

    public StatsController Stats => Game.statsController;

    public StreakController Streak { get; }

    /// <summary>This and the mechanics below are there only on the levels that have them.</summary>
    public MissionController? Mission { get; }

    public ScrollingLevelController? Scrolling { get; }

    public LockCloudController? LockClouds { get; }

    public LadderStageController? Ladder { get; }

    public ButterflyController? Butterfly { get; }

    public bool IsWon => Game.Outcome == MatchOutcome.Cleared && Mission?.IsSatisfiedNow() != false;

    /// <summary>Deals and wires the listeners. This already asks the presenter to show the ladder count and the first slide.</summary>
    /// <param name="rewardController">None for a match that pays no coins.</param>
    public void DealCards(RewardController? rewardController)
    {
        // The reward is never paid, but a level that names none is faulty.
        Level.ConvertToStreakReward();
        Game.Init(Faces, Mission);
        Streak.Init();
        WireUndoOfProgress();
        WirePresenter();
        if (rewardController != null)
        {
            WireRewards(rewardController);
        }

        Game.AddOnDiscardFromTableauListener((card, _) => Streak.OnMatch(card));
        Game.AddOnDiscardFromDeckListener((_, _) => Streak.ResetStreak());
        Mission?.Start(Game);
        new BirdController(Game).Setup();
        Scrolling?.Init();
        LockClouds?.Setup();
        Ladder?.Init();
        Game.onGameStarted += () => Butterfly?.Setup();
    }

    /// <summary>Opens play. The boosters may run once <paramref name="onOpened"/> reports the first flip.</summary>
    public void Start(Action onOpened) => Game.Start(onOpened);

    static MissionController CreateMission(LevelConfig level)
    {
        var controller = new MissionController();
        controller.Init(level.ConvertToInGameMission());
        return controller.Mission().Length() > 0 ? controller : throw new ContentException($"The mission of level {level.id} has no step.");
    }

    void WirePresenter()
    {
        Game.AddOnUndoDiscardFromTableauListener(presenter.UndoDiscardFromTableau);
        Game.SetOnWrongCardCardClickListener(presenter.WrongCardClickHint);
        Game.AddOnDiscardFromDeckListener(presenter.DiscardFromDeck, includesTornado: true);
        Game.AddOnUndoDiscardFromDeckListener(presenter.UndoDiscardFromDeck);
        Game.AddOnFaceUpCardListener(presenter.FaceUpCard);
        Game.AddOnFaceDownCardListener(presenter.FaceDownCard);
        Game.SetOnCreateWildCardListener(presenter.CreateAndDiscardWildCard);
        Game.AddOnWinListener(presenter.ShowWin);
    }

    void WireRewards(RewardController rewardController)
    {
        Game.SetRewardController(rewardController);
        Game.AddOnDiscardFromTableauListener((card, _) => rewardController.CalculateScoreForMatch(card));
        Game.AddOnDiscardFromDeckListener((_, _) => rewardController.ResetStreakNumber());
    }

    void WireUndoOfProgress()
    {
        Game.AddOnUndoDiscardFromTableauListener(UndoProgress);
        Game.AddOnUndoDiscardFromDeckListener(UndoProgress);
        Undo.AddOnResetListener(() =>
        {
            Streak.ResetUndo();
            Mission?.ResetUndo();
        });
    }

    /// <summary>Streak and mission never hear of the tornado card's draw, so they have no record of it.</summary>
    void UndoProgress(Card card)
    {
        if (card is not TornadoCard)
        {
            Streak.UndoStreak();
            Mission?.UndoMissionStreak();
        }
    }
}
