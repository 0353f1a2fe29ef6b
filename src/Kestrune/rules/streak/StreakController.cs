namespace Kestrune.Rules;

/// <summary>Counts the tableau cards discarded without a draw, and pays each goal that such a run reaches.</summary>
public sealed class StreakController
{
    const float ViewResetDelay = 0.5f;

    readonly GameController gameController;
    readonly IStreakView? streakHudPresenter;
    readonly Stack<StreakAction> undoStreakActionsQueue = [];
    IReadOnlyList<StreakRewardConfig> defaultStreakRewardConfigs = [];
    IReadOnlyList<StreakRewardConfig> streakRewardConfigs;
    List<Card> run = [];

    /// <summary>The position of the current goal in the list, counted from 1.</summary>
    int nextStreakConfigIndex;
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
    public StreakRewardConfig? currentStreakConfig { get; private set; }

    /// <summary>The cards discarded since the last draw or reward, oldest first.</summary>
    public IReadOnlyList<Card> Run => run;

    public void SetDefaultStreakRewards(IReadOnlyList<StreakRewardConfig> configs) => defaultStreakRewardConfigs = configs;

    public StreakRewardConfig? PeekNextStreak() =>
        streakRewardConfigs.Count > 0 ? streakRewardConfigs[nextStreakConfigIndex % streakRewardConfigs.Count] : null;

    public State GetCurrentState() => new(nextStreakConfigIndex, [.. streakRewardConfigs], currentStreakConfig);

    public void SetStateTo(State state) =>
        (nextStreakConfigIndex, streakRewardConfigs, currentStreakConfig) =
            (state.nextStreakConfigIndex, [.. state.streakRewardConfigs], state.currentStreakConfig);

    public bool HasOnlyOneColor() => run.TrueForAll(card => card.color == run[0].color);

    public void DisableExternally() => isDisabledExternally = true;

    public void EnableExternally() => isDisabledExternally = false;

    internal void Init()
    {
        Next();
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

        // With the tableau cleared the match is won as the card lands, and a wild card has nothing left to save.
        if (goal.IsHintAvailable(run.Count) && !gameController.IsMatchAvailable() && !gameController.tableauController.IsTableauEmpty())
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
                RestoreRun(reset.streakStack);
                break;
            case StreakNext next:
                Previous(next);
                next.prevStreak.UndoApply(gameController, next.prevStreak);
                RestoreRun(next.streakStack);
                DropLastCard();
                break;
        }
    }

    internal void ResetUndo() => undoStreakActionsQueue.Clear();

    void Next()
    {
        if (PeekNextStreak() is { } goal)
        {
            currentStreakConfig = goal;
            nextStreakConfigIndex = (nextStreakConfigIndex % streakRewardConfigs.Count) + 1;
        }
    }

    void Previous(StreakNext streakAction) => SetStateTo(streakAction.prevState);

    void PayReward(StreakRewardConfig goal, Card lastCard)
    {
        goal.Apply(gameController, goal, HasOnlyOneColor());
        undoStreakActionsQueue.Push(new StreakNext(goal, GetCurrentState(), run));
        Next();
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

    /// <summary>The goals and the place reached among them.</summary>
    public readonly record struct State(
        int nextStreakConfigIndex, IReadOnlyList<StreakRewardConfig> streakRewardConfigs, StreakRewardConfig? currentStreakConfig);

    abstract record StreakAction;

    sealed record StreakIncrease : StreakAction;

    sealed record StreakReset(List<Card> streakStack) : StreakAction;

    /// <summary>A goal was paid; the run includes the card that completed it.</summary>
    sealed record StreakNext(StreakRewardConfig prevStreak, State prevState, List<Card> streakStack) : StreakAction;
}
