namespace Kestrune.Rules;

/// <summary>Tracks the progress of a mission through the discards and draws that it is told of, and through their undo.</summary>
public class MissionController
{
    readonly Stack<MissionStreakAction> undoStreaksStack = [];
    Action<int, Step>? onStepPassed;
    Action? onMissionPassed;
    Action<int, int, Step>? onMissionReset;
    Action<int, Step?>? onUndoStepPassed;
    Action? onUndoMissionPassed;
    Action<int, int, Step?>? onUndoMissionReset;
    Mission mission = new();
    bool isSatisfied;

    /// <summary>The step that the next discard must satisfy; the mission's length once it is complete.</summary>
    public int CurrentStepIndex { get; private set; }

    public int MaxStepSatisfied { get; private set; }

    public void Init(Mission mission)
    {
        this.mission = mission;
        CurrentStepIndex = 0;
        MaxStepSatisfied = 0;
        isSatisfied = false;
    }

    /// <summary>Follows a match from now on; the tornado card's draw does not start the series again.</summary>
    public void Start(GameController gameController)
    {
        gameController.AddOnDiscardFromTableauListener((card, _) => DiscardFromTableau(card));
        gameController.AddOnDiscardFromDeckListener((_, _) => DiscardFromDeck());
        Log.Info($"Starting Step is: {CurrentStep()}");
    }

    public Mission Mission() => mission;

    public Step CurrentStep() => mission.Step(CurrentStepIndex);

    public bool IsSatisfied() => isSatisfied;

    public bool IsSatisfiedNow() => CurrentStepIndex == mission.Length();

    /// <summary>False when no step is left to satisfy.</summary>
    public bool IsCardSatisfiesCurrentStep(Card card) => !IsSatisfiedNow() && CurrentStep().IsSatisfied(card);

    public void AddOnStepPassedListener(Action<int, Step> listener) => onStepPassed += listener;

    public void AddOnMissionPassedListener(Action listener) => onMissionPassed += listener;

    /// <summary>Hears the old index, the new index and the step there.</summary>
    public void AddOnMissionResetListener(Action<int, int, Step> listener) => onMissionReset += listener;

    public void AddOnUndoStepPassedListener(Action<int, Step?> listener) => onUndoStepPassed += listener;

    public void AddOnUndoMissionPassedListener(Action listener) => onUndoMissionPassed += listener;

    /// <summary>Hears the same two indexes as the reset that is undone.</summary>
    public void AddOnUndoMissionResetListener(Action<int, int, Step?> listener) => onUndoMissionReset += listener;

    public void DiscardFromTableau(Card card)
    {
        if (IsCardSatisfiesCurrentStep(card))
        {
            NextStep();
            CheckLastStep();
        }
        else if (isSatisfied || CurrentStepIndex == 0)
        {
            undoStreaksStack.Push(new MissionNoOp());
        }
        else
        {
            TryResetMission(card);
        }
    }

    public void DiscardFromDeck()
    {
        if (isSatisfied)
        {
            undoStreaksStack.Push(new MissionNoOp());
        }
        else
        {
            ResetMissionToIndex(0);
        }
    }

    /// <summary>Takes back one discard or draw.</summary>
    public void UndoMissionStreak()
    {
        undoStreaksStack.TryPop(out var action);
        switch (action)
        {
            case MissionStreakIncrease increase:
                onUndoStepPassed?.Invoke(increase.index, null);
                CurrentStepIndex--;
                break;
            case MissionStreakReset reset:
                onUndoMissionReset?.Invoke(reset.fromIndex, reset.toIndex, null);
                CurrentStepIndex = reset.fromIndex;
                break;
            case MissionPassed:
                onUndoMissionPassed?.Invoke();
                isSatisfied = false;
                UndoMissionStreak();
                break;
        }
    }

    public void ResetUndo() => undoStreaksStack.Clear();

    void NextStep()
    {
        undoStreaksStack.Push(new MissionStreakIncrease(CurrentStepIndex));
        onStepPassed?.Invoke(CurrentStepIndex, CurrentStep());
        MaxStepSatisfied = Math.Max(MaxStepSatisfied, ++CurrentStepIndex);
        if (!IsSatisfiedNow())
        {
            Log.Info($"Next Step: {CurrentStep()}");
        }
    }

    /// <summary>Falls back to the longest tail of the passed steps that also starts the mission and that the card continues.</summary>
    void TryResetMission(Card card)
    {
        var start = 1;
        while (start <= CurrentStepIndex && !CompareSubSeq(start, CurrentStepIndex, card))
        {
            start++;
        }

        ResetMissionToIndex(CurrentStepIndex - start + 1);
    }

    bool CompareSubSeq(int startIndex, int endIndex, Card card)
    {
        var steps = mission.GetSteps();
        var length = endIndex - startIndex;
        return steps.Take(startIndex..endIndex).SequenceEqual(steps.Take(length)) && steps[length].IsSatisfied(card);
    }

    void ResetMissionToIndex(int index)
    {
        undoStreaksStack.Push(new MissionStreakReset(CurrentStepIndex, index));
        onMissionReset?.Invoke(CurrentStepIndex, index, mission.Step(index));
        CurrentStepIndex = index;
        Log.Info($"Reset Step To: {CurrentStep()}");
    }

    void CheckLastStep()
    {
        if (IsSatisfiedNow())
        {
            isSatisfied = true;
            onMissionPassed?.Invoke();
            undoStreaksStack.Push(new MissionPassed());
            Log.Info("Mission passed!");
        }
    }
}
