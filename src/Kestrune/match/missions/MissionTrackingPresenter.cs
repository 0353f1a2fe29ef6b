/*
 * Keeps marks on a row of mission icons in step with a MissionController. Setup comes first, as it
 * builds the icons and stores the controller that StartTracking subscribes to. From then on a
 * passed step spawns a mark on its icon, while resets and undos remove marks or put them back.
 * Passing the whole mission swaps the playing container for the done text.
 */
namespace Kestrune.Match;

/// <summary>Shows a challenge level's mission in the HUD and marks the steps that have been passed.</summary>
public sealed class MissionTrackingPresenter : Component
{
    const float SwapSeconds = 0.3f;

    public required MissionStreakBar missionStreakBar;
    public required Func<Node> passStep;
    public required Node isPlayingContainer;
    public required Node doneTextContainer;

    /// <summary>
    /// The marks of the passed steps, in step order: the mark at index i lies on stepIcons[i], and
    /// the count is the number of steps passed.
    /// </summary>
    readonly List<Node> stepsLine = [];
    List<Node> stepIcons = [];
    MissionController? missionController;

    public int PassedSteps => stepsLine.Count;

    public MissionTrackingPresenter Setup(MissionController missionController)
    {
        this.missionController = missionController;
        Node.Scaled(0).Active = true;
        stepIcons = missionStreakBar.Setup(missionController.Mission()).BuildStreak();
        return this;
    }

    public void Show() => Node.Sequence()
        .Append(Node.ScaleTo(1.3f, 0.5f))
        .Append(Node.ScaleTo(1, 0.3f))
        .OnComplete(() => this.Raise(new InGameMissionHudLoaded()));

    public void StartTracking()
    {
        missionController?.AddOnStepPassedListener((index, _) => NextStep(index));
        missionController?.AddOnMissionResetListener((from, to, _) => ResetMissionTo(from, to));
        missionController?.AddOnMissionPassedListener(MissionPassed);
        missionController?.AddOnUndoStepPassedListener((index, _) => UndoNextStep(index));
        missionController?.AddOnUndoMissionResetListener((from, to, _) => UndoResetMissionTo(from, to));
        missionController?.AddOnUndoMissionPassedListener(UndoMissionPassed);
    }

    public void NextStep(int index)
    {
        var mark = stepIcons[index].Spawn(passStep);
        // Read before the mark is enlarged, because this is the size it shrinks back to.
        var scale = mark.LocalScale;
        mark.Scaled(2).ScaleTo(scale, 0.4f);
        // Appended whatever the index, so steps must arrive in rising order or Back would remove
        // the wrong mark.
        stepsLine.Add(mark);
    }

    public void UndoNextStep(int index) => Back(index);

    public void Back(int index)
    {
        stepsLine[index].Destroy();
        stepsLine.RemoveAt(index);
    }

    public void ResetMissionTo(int fromIndex, int toIndex) => ResetStreakTo(fromIndex, toIndex);

    public void ResetStreakTo(int fromIndex, int toIndex)
    {
        // Runs downwards because Back removes from the list and would shift later marks. From 3 to
        // 1 it takes off marks 2 and 1, and leaves mark 0.
        for (var index = fromIndex - 1; index >= toIndex; index--)
        {
            Back(index);
        }
    }

    public void UndoResetMissionTo(int fromIndex, int toIndex)
    {
        // The mirror of the reset, upwards because NextStep appends: undoing a reset from 3 to 1
        // puts back marks 1 and 2.
        for (var index = toIndex; index < fromIndex; index++)
        {
            NextStep(index);
        }
    }

    public void ResetStreak() => ResetStreakTo(stepsLine.Count, 0);

    public void MissionPassed() => NewSwap()
        .Append(isPlayingContainer.ScaleTo(1.5f, SwapSeconds))
        .Append(isPlayingContainer.ScaleTo(0, SwapSeconds))
        .Append(doneTextContainer.ScaleTo(1, SwapSeconds));

    public void UndoMissionPassed() => NewSwap()
        .Append(doneTextContainer.ScaleTo(0, SwapSeconds))
        .Append(isPlayingContainer.ScaleTo(1, SwapSeconds));

    Sequence NewSwap()
    {
        // Brings a swap still running to its end first, so that a quick undo starts from finished
        // scales and two sequences don't pull at the same containers.
        this.KillTweens(complete: true);
        return this.Sequence();
    }
}
