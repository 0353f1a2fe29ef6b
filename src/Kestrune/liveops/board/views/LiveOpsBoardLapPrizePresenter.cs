namespace Kestrune.LiveOps;

/// <summary>The list of building levels: finished ones fade away, and the current one shows its objective and prizes.</summary>
public sealed class LiveOpsBoardLapPrizePresenter : Component
{
    public required LiveOpsBoardLapPrizeLevelPresenter[] lapPrizeLevelPresenters;

    int currentIndex;

    public void Setup(int buildingLevel, int objectiveLaps, IEnumerable<LiveOpsBoardPrize> prizes)
    {
        currentIndex = buildingLevel - 1;
        lapPrizeLevelPresenters.Take(currentIndex).ForEach(row => row.Disable());
        TryToSetupPresenter(currentIndex, objectiveLaps, prizes);
    }

    /// <summary>Moves on by one row, unless the level is the one on show.</summary>
    public void PresentLapLevel(int buildingLevel, int objectiveLaps, IEnumerable<LiveOpsBoardPrize> prizes)
    {
        if (buildingLevel != currentIndex + 1)
        {
            TryToDisablePresenter(currentIndex++);
            TryToSetupPresenter(currentIndex, objectiveLaps, prizes);
        }
    }

    public void DisableAll() => lapPrizeLevelPresenters.ForEach(row => row.Disable());

    void TryToDisablePresenter(int index) => lapPrizeLevelPresenters.ElementAtOrDefault(index)?.Disable();

    void TryToSetupPresenter(int index, int laps, IEnumerable<LiveOpsBoardPrize> prizes) =>
        lapPrizeLevelPresenters.ElementAtOrDefault(index)?.Setup(laps == -1 ? "-" : Texts.Format("board.lapsToGo", laps), prizes);
}
