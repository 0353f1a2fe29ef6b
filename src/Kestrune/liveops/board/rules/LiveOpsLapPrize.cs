namespace LiveOps;

/// <summary>One building level: the laps that complete it and the prizes along the way and at its end.</summary>
public sealed class LiveOpsLapPrize(int buildingLevel, int lapsToGet, List<LiveOpsBoardPrize> endPrizes)
{
    public int LapsToGet => lapsToGet;

    public int BuildingLevel => buildingLevel;

    public IReadOnlyList<LiveOpsBoardPrize> EndPrizes => endPrizes;

    public bool IsClaimed { get; set; }

    public List<List<LiveOpsBoardPrize>> TilePrizesForEachLap { get; } = [];

    public void AddTilePrizesForEachLap(List<LiveOpsBoardPrize> prizes) => TilePrizesForEachLap.Add(prizes);

    public void ClaimPrizes()
    {
        IsClaimed = true;
        endPrizes.ForEach(prize => prize.ClaimThePrize());
    }
}
