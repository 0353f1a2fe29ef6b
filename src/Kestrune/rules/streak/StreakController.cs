namespace Kestrune.Rules;

/// <summary>Counts the tableau cards discarded without a draw, and pays each goal that such a run reaches.</summary>
public sealed class StreakController
{
    const float ViewResetDelay = 0.5f;

    readonly GameController gameController;
    readonly IStreakView? streakHudPresenter;
    readonly IReadOnlyList<StreakRewardConfig> streakRewardConfigs;
    readonly Stack<StreakAction> undoStreakActionsQueue = [];
    IReadOnlyList<StreakRewardConfig> defaultStreakRewardConfigs = [];
    List<Card> run = [];
    int goalIndex;
    bool isDisabledExternally;

    public StreakController(GameController gameController, IStreakView? streakHudPresenter)
    {
        this.gameController = gameController;
        this.streakHudPresenter = streakHudPresenter;
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
        var levelGoals = gameController.levelConfig.streakRewardConfigs;
        streakRewardConfigs = levelGoals.Count > 0 ? levelGoals : defaultStreakRewardConfigs;
    }

    /// <summary>The goal being played for; none when neither the level nor the defaults list any.</summary>
    public StreakRewardConfig? currentStreakConfig => GoalAt(goalIndex);

    /// <summary>The cards discarded since the last draw or reward, oldest first.</summary>
    public IReadOnlyList<Card> Run => run;

    public void SetDefaultStreakRewards(IReadOnlyList<StreakRewardConfig> configs) => defaultStreakRewardConfigs = configs;

    public StreakRewardConfig? PeekNextStreak() => GoalAt(goalIndex + 1);

    public bool HasOnlyOneColor() => run.TrueForAll(card => card.color == run[0].color);

    public void DisableExternally() => isDisabledExternally = true;

    public void EnableExternally() => isDisabledExternally = false;

    internal void Init()
    {
        streakHudPresenter?.Init(this);
        streakHudPresenter?.Setup();
    }

    internal void OnMatch(Card card)
    {
        if (isDisabledExternally || currentStreakConfig is not { } goal)
        {
            return;
        }

        run.Add(card);
        streakHudPresenter?.IncreaseStreak(card.color);
        if (goal.IsSatisfied(run.Count))
        {
            PayReward(goal, card);
            return;
        }

        if (goal.IsHintAvailable(run.Count) && !gameController.IsMatchAvailable())
        {
            gameController.Raise(new WildCardHintAvailableGameEvent(), this);
            gameController.gamePresenter.Play(MatchSound.WildHint);
        }

        undoStreakActionsQueue.Push(new StreakIncrease());
    }

    internal void ResetStreak()
    {
        if (!isDisabledExternally && currentStreakConfig != null)
        {
            undoStreakActionsQueue.Push(new StreakReset(run));
            run = [];
            ScheduleViewReset();
        }
    }

    /// <summary>Takes back one discard or draw.</summary>
    internal void UndoStreak()
    {
        if (isDisabledExternally || !undoStreakActionsQueue.TryPop(out var action))
        {
            return;
        }

        switch (action)
        {
            case StreakIncrease:
                DropLastCard();
                break;
            case StreakReset reset:
                RestoreRun(reset.Run);
                break;
            case StreakNext next:
                goalIndex--;
                next.Goal.UndoApply(gameController, next.Goal);
                RestoreRun(next.Run);
                DropLastCard();
                break;
        }
    }

    internal void ResetUndo() => undoStreakActionsQueue.Clear();

    StreakRewardConfig? GoalAt(int index) => streakRewardConfigs.Count > 0 ? streakRewardConfigs[index % streakRewardConfigs.Count] : null;

    void PayReward(StreakRewardConfig goal, Card lastCard)
    {
        goal.Apply(gameController, goal, HasOnlyOneColor());
        undoStreakActionsQueue.Push(new StreakNext(goal, run));
        goalIndex++;
        run = [];
        streakHudPresenter?.Setup();
        if (!lastCard.isAffectedByTornadoBooster)
        {
            ScheduleViewReset();
        }

        gameController.gamePresenter.Play(MatchSound.StreakReward);
        gameController.Raise(new LiveOpsDiceAdded(LiveOpsDiceEventType.Streak, LiveOpsDiceEventCurrencyType.DiceJuice), this);
    }

    void RestoreRun(List<Card> saved)
    {
        run = saved;
        streakHudPresenter?.Setup();
        streakHudPresenter?.SetStreak(run);
    }

    void DropLastCard()
    {
        run.RemoveAt(run.Count - 1);
        streakHudPresenter?.DecreaseStreak();
    }

    void ScheduleViewReset()
    {
        if (streakHudPresenter is { } view)
        {
            // By then the player may have matched again or undone, so the row is redrawn rather than just emptied.
            gameController.gamePresenter.Schedule(ViewResetDelay, () =>
            {
                view.ResetStreak();
                view.SetStreak(run);
            });
        }
    }

    abstract record StreakAction;

    sealed record StreakIncrease : StreakAction;

    sealed record StreakReset(List<Card> Run) : StreakAction;

    /// <summary>A goal was paid; the run includes the card that completed it.</summary>
    sealed record StreakNext(StreakRewardConfig Goal, List<Card> Run) : StreakAction;
}
