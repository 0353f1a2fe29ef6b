namespace Kestrune.Tools;

/// <summary>Players at every stage of the game, poor and rich.</summary>
static class StartingSaves
{
    /// <summary>The tutorials that lead a new player up to the first free level.</summary>
    const int OpeningLessons = 8;

    const int LastBoardLevel = 4;

    /// <summary>The campaign's levels, and among them those at which a wheel or a chunk's end is near.</summary>
    static readonly Lazy<(int[] All, int[] Turning)> Campaign = new(() =>
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var levels = ServiceLocator.Find<LevelManager>();
        var all = levels.GetAllLevelDataSortedByChunkAndLevelIndex();
        var turning = all.Where(level => level.IsLuckyWheel || levels.IsLastLevelOfChunk(level));
        return ([.. all.Select(level => level.id)], [.. turning.SelectMany(level => new[] { level.id - 1, level.id })]);
    });

    /// <summary>Null stands for a new installation.</summary>
    public static SavedGame? Pick(Random random) => random.Chance(0.12) ? null : Veteran(random);

    public static SavedGame Veteran(Random random)
    {
        var save = Saves.AtLevel(random.OneOf(random.Chance(0.4) ? Campaign.Value.Turning : Campaign.Value.All)).With(() =>
        {
            Stock(random);
            WinChallenges(random);
            // A bank may be empty, part full, or full but for a win's share, so that play fills it and a purchase empties it.
            var bank = ServiceLocator.Find<PiggyBankManager>();
            bank.SetTotalPiggyBankCoins(random.OneOf(0, 500, bank.MaxCoinsLimit() - random.Next(1, 200), bank.MaxCoinsLimit()));
            ServiceLocator.Find<EventManager>().Propagate(new LiveOpsDiceBought(random.OneOf(0, 0, 10, 100)), null);
            if (random.Chance(0.3))
            {
                ServiceLocator.Find<LiveOpsBoardManager>()
                    .UpdateAndSaveCurrentEventStats(pinIndex: 12, LastBoardLevel, currentLapsDone: 1, isDone: false);
            }
        });
        return random.Chance(0.4) ? WithTipsToCome(save, random) : save;
    }

    static void Stock(Random random)
    {
        var inventory = ServiceLocator.Find<ConsumableInventory>();
        inventory.ClearData();
        inventory.Add(new ConsumableCoin(), random.OneOf(0, 150, 3000, 30_000, 1_000_000, 1_000_000));
        foreach (var kind in GoodsLedger.Goods)
        {
            inventory.Add(kind, random.OneOf(0, 0, 1, 30));
        }
    }

    // Any number of each open pyramid's levels, from the bottom up. A row opens as the hub pays for the one below it, as in play,
    // and the last row's reward is left for the hub to pay.
    static void WinChallenges(Random random)
    {
        var (levels, pyramids) = (ServiceLocator.Find<LevelManager>(), ServiceLocator.Find<PyramidManager>());
        var (level, chunk) = (levels.LastPlayedLevel(), ServiceLocator.Find<ChunkManager>().LastPlayedChunk());
        foreach (var pyramid in pyramids.GetAllData().Where(pyramid => pyramid.isUnlocked))
        {
            var challenges = levels.GetPyramidLevels(pyramid.id).OrderBy(challenge => challenge.Index).ToList();
            foreach (var won in challenges.SkipLast(1).Take(random.OneOf(0, 0, 4, challenges.Count)))
            {
                if (!won.isUnlocked)
                {
                    pyramids.FinishRowOfPyramid(pyramid.id, levels.GetRowNumberOfLevel(won.id) - 1);
                }

                Saves.Win(won.id);
            }
        }

        levels.SetLastPlayedLevel(level);
        ServiceLocator.Find<ChunkManager>().SetLastPlayedChunk(chunk);
    }

    static SavedGame WithTipsToCome(SavedGame save, Random random)
    {
        var seen = RecordJson.Read<TutorialManagerPersistentLoader.Data>((string)save.Values["Tutorial"])!;
        seen.items = [.. seen.items.Where((_, index) => index < OpeningLessons || random.Chance(0.3))];
        return new(new Dictionary<string, object>(save.Values) { ["Tutorial"] = RecordJson.Write(seen) });
    }
}
