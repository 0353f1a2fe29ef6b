namespace Kestrune.Match;

/// <summary>The goal of a ladder stage: a ladder with the number still to collect or, on the last stage, a flag.</summary>
public sealed class LadderGoalPresenter : Component
{
    public required Node upLadder;
    public required Label requiredLadderLabel;
    public required Node flag;

    public void Show(int requiredLadders, bool isLastStage)
    {
        (Node.Active, upLadder.Active, flag.Active) = (true, !isLastStage, isLastStage);
        requiredLadderLabel.Text = $"{requiredLadders}";
    }
}
