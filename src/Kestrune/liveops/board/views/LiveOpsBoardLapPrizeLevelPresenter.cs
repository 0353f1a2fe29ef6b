namespace Kestrune.LiveOps;

/// <summary>One building level's row: a locked strip that opens into the objective and the end prizes.</summary>
public sealed class LiveOpsBoardLapPrizeLevelPresenter : Component
{
    public required Label objective;
    public required Node disabler;
    public required Func<LiveOpsPrizePresenter> prizePresenter;
    public required Node prizesParent;
    public required CanvasGroup group;
    public required Vector2 openSize;

    public void Setup(string objectiveText, IEnumerable<LiveOpsBoardPrize> prizes)
    {
        disabler.Active = false;
        Node.Size = openSize;
        objective.Text = objectiveText;
        LiveOpsPrizePresenter.ShowAll(prizes, prizesParent, prizePresenter);
    }

    /// <summary>Fades the row and folds it up, so that the rows below slide into its place.</summary>
    public void Disable()
    {
        group.FadeTo(0, 0.5f);
        Node.ResizeTo(Node.Size with { Y = 0 }, 0.5f);
        After(0.6f, () => Node.Active = false);
    }
}
