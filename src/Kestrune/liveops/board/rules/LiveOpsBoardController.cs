namespace LiveOps;

/// <summary>The rules of the board for one visit: rolls, moves, tile prizes and building levels.</summary>
public sealed class LiveOpsBoardController
{
    /// <summary>The number of tiles on the ring.</summary>
    public const int MaxTileIndex = 24;

    public const int HighestFace = 6;

    readonly LiveOpsBoardManager manager = ServiceLocator.Find<LiveOpsBoardManager>();
    readonly List<LiveOpsBoardPrize> tilePrizeList = [];
    List<LiveOpsLapPrize> lapsPrizeList = [];
    int currentLapsPrizeIndex;

    public LiveOpsBoardController()
    {
        CurrentBoardTileIndex = manager.CurrentPinIndex;
        currentLapsPrizeIndex = manager.CurrentLapIndex;
        CurrentLapsDone = manager.CurrentLapsDone;
        IsDone = manager.CurrentBoardEventData.isDone;
    }

    public int CurrentBoardTileIndex { get; private set; }

    /// <summary>The laps completed in the current building level.</summary>
    public int CurrentLapsDone { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Fills the board from the current event; the tile prizes get the same numbers on every visit.</summary>
    public void Build(Func<BoardPrizeConfig, LiveOpsBoardPrize> makePrize)
    {
        var levels = manager.CurrentBoardEventData.config.boardConfig.lapsToLevelUpConfigs;
        InitialLapPrizes(levels, makePrize);
        InitialTilePrizes(levels, makePrize);
    }

    public void InitializeLapsPrizes(List<LiveOpsLapPrize> levels)
    {
        lapsPrizeList = levels;
        currentLapsPrizeIndex = Math.Clamp(currentLapsPrizeIndex, 0, levels.Count - 1);
        foreach (var (index, level) in levels.Index())
        {
            level.IsClaimed = index < currentLapsPrizeIndex;
        }
    }

    public void AddTilePrizesForLap(int levelIndex, List<LiveOpsBoardPrize> prizes)
    {
        prizes.ForEach(prize => prize.isActive = !manager.ClaimedTilePrizes.Contains(prize.id));
        lapsPrizeList[levelIndex].AddTilePrizesForEachLap(prizes);
    }

    /// <summary>Lays out the laps reached so far, of the earlier levels as well as the current one.</summary>
    public void InitializeTilePrizes()
    {
        var laps = lapsPrizeList.Take(currentLapsPrizeIndex + 1).SelectMany(level => level.TilePrizesForEachLap.Take(CurrentLapsDone + 1));
        Lay(laps.SelectMany(prizes => prizes));
    }

    public void AddTileLapPrizes() => Lay(GetCurrentLapPrize().TilePrizesForEachLap.ElementAtOrDefault(CurrentLapsDone) ?? []);

    /// <summary>
    /// Rolls, moves the pin and pays the six, the tile it lands on and the building level that the move completes,
    /// all in the one save that spends the die; the screen shows them as the die and the pin come to rest.
    /// </summary>
    /// <param name="number">Unless it is 0, the number to move by, and no die is spent.</param>
    public BoardMove RollAndMove(int number = 0) => ServiceLocator.Find<PersistentDataManager>().Book(() =>
    {
        var steps = number != 0 ? number : RollTheDice(HighestFace + 1);
        var from = CurrentBoardTileIndex;
        var dice = manager.DiceCount;
        IncreaseCurrentIndexBy(steps);
        if (steps == HighestFace)
        {
            ClaimDiceNumber6Prize();
        }

        var diceOfTheSix = manager.DiceCount - dice;
        var tilePrize = GetCurrentIndexTilePrize() is { isActive: true } prize ? prize : null;
        if (tilePrize != null)
        {
            ClaimCurrentIndexTilePrize();
        }

        LiveOpsLapPrize? level = null;
        if (DoesHaveLapPrizesToGet())
        {
            level = GetCurrentLapPrize();
            ClaimLapPrize();
            AddTileLapPrizes();
        }

        UpdateCurrentEventStats();
        return new BoardMove(from, steps, diceOfTheSix, manager.DiceCount - dice - diceOfTheSix, tilePrize, level);
    });

    /// <summary>Spends a die and answers a number from 1 up to, but short of, <paramref name="maxNumber"/>.</summary>
    public int RollTheDice(int maxNumber)
    {
        manager.DecreaseDiceCount();
        return UseScriptedRoll() is { } scripted and >= 1 ? Math.Min(scripted, HighestFace) : EffectsRandom.Range(1, maxNumber);
    }

    public int IncreaseCurrentIndexBy(int number)
    {
        CurrentBoardTileIndex += number;
        if (CurrentBoardTileIndex >= MaxTileIndex)
        {
            CurrentBoardTileIndex -= MaxTileIndex;
            IncreaseLapsDone();
        }

        return CurrentBoardTileIndex;
    }

    public void IncreaseLapsDone() => CurrentLapsDone++;

    public IReadOnlyList<LiveOpsBoardPrize> GetTilePrizeList() => tilePrizeList;

    public LiveOpsBoardPrize? GetCurrentIndexTilePrize() => tilePrizeList.Find(prize => prize.boardTielIndex == CurrentBoardTileIndex);

    public bool IsPrizeAvailableForCurrentTile() => GetCurrentIndexTilePrize() is { isActive: true };

    public void ClaimCurrentIndexTilePrize()
    {
        if (GetCurrentIndexTilePrize() is { } prize)
        {
            prize.isActive = false;
            tilePrizeList.Remove(prize);
            manager.ClaimedTilePrizes.Add(prize.id);
            prize.ClaimThePrize();
        }
    }

    public void ClaimDiceNumber6Prize() => GrantDie(this);

    public LiveOpsLapPrize GetCurrentLapPrize() => lapsPrizeList[currentLapsPrizeIndex];

    public bool DoesHaveLapPrizesToGet() => CurrentLapsDone >= GetCurrentLapPrize().LapsToGet;

    public void ClaimLapPrize()
    {
        GetCurrentLapPrize().ClaimPrizes();
        IncreaseLapPrizeIndex();
        CurrentLapsDone = 0;
    }

    public void IncreaseLapPrizeIndex()
    {
        if (currentLapsPrizeIndex < lapsPrizeList.Count - 1)
        {
            currentLapsPrizeIndex++;
        }
        else
        {
            IsDone = true;
        }
    }

    public void UpdateCurrentEventStats() =>
        manager.UpdateAndSaveCurrentEventStats(CurrentBoardTileIndex, currentLapsPrizeIndex, CurrentLapsDone, IsDone);

    public bool HaveAnyDiceToRoll() => manager.HaveAnyDice();

    public int GetDiceCount() => manager.DiceCount;

    public bool IsFirstTImeOpeningBoard() => manager.IsFirstTimeOpeningBoard;

    public void SetFistTimeOpeningBoardDone() => manager.SetFirstOpenDone();

    public int GetCurrentHarvestAmount() => manager.CurrentBoardEventData.config.harvestCoinAmount;

    internal static void GrantDie(object sender) =>
        sender.Raise(new LiveOpsDiceAdded(LiveOpsDiceEventType.Board, LiveOpsDiceEventCurrencyType.Dice));

    void InitialLapPrizes(List<LapsToLevelUpConfig> levels, Func<BoardPrizeConfig, LiveOpsBoardPrize> makePrize) => InitializeLapsPrizes(
        levels.ConvertAll(level => new LiveOpsLapPrize(level.buildingLevel, level.lapsToGet, [.. level.endPrizes.Select(makePrize)])));

    void InitialTilePrizes(List<LapsToLevelUpConfig> levels, Func<BoardPrizeConfig, LiveOpsBoardPrize> makePrize)
    {
        var number = 0;
        foreach (var (levelIndex, level) in levels.Index())
        {
            foreach (var prizes in level.tilePrizesForEachLap.Select(lap => lap.prizes.Select(makePrize).ToList()))
            {
                prizes.ForEach(prize => prize.id = ++number);
                AddTilePrizesForLap(levelIndex, prizes);
            }
        }

        InitializeTilePrizes();
    }

    void Lay(IEnumerable<LiveOpsBoardPrize> prizes)
    {
        if (!IsDone)
        {
            tilePrizeList.AddRange(prizes.Where(prize => prize.isActive));
        }
    }

    // An installation's first two rolls lead to the event's first two prizes.
    int? UseScriptedRoll()
    {
        var prizes = lapsPrizeList[0].TilePrizesForEachLap.FirstOrDefault() ?? [];
        var (first, second) = (prizes.ElementAtOrDefault(0)?.boardTielIndex, prizes.ElementAtOrDefault(1)?.boardTielIndex);
        if (!manager.IsFirstBoardPrizeClaimed)
        {
            manager.IsFirstBoardPrizeClaimed = true;
            return first;
        }

        if (!manager.IsSecondBoardPrizeClaimed)
        {
            manager.IsSecondBoardPrizeClaimed = true;
            return second - first;
        }

        return null;
    }
}

/// <summary>A roll that is booked and saved, and what the screen has still to show of it.</summary>
/// <param name="DiceOfTheSix">The dice that a six won, shown when the die comes to rest.</param>
/// <param name="DiceOfTheLanding">The dice that the tile and the building level paid, shown when the pin stops.</param>
/// <param name="TilePrize">The prize picked up on the tile the pin stops on, if any.</param>
/// <param name="Level">The building level that the move completed, if any.</param>
public sealed record BoardMove(int From, int Steps, int DiceOfTheSix, int DiceOfTheLanding, LiveOpsBoardPrize? TilePrize, LiveOpsLapPrize? Level);
