namespace Kestrune.Tools;

/// <summary>The purse of a player who wins as often as the bot, plays twice a day and never pays money.</summary>
/// <remarks>
/// It errs on the poor side: every win has one star, every card pays the lowest credit, bought cards never save a match, and
/// streaks, wheels, videos, gifts and challenges bring nothing.
/// </remarks>
sealed class ThriftyPlayer(int seed)
{
    const int SittingsPerDay = 2;
    const int MatchesPerSitting = 8;
    const float OneStarShare = 0.7f;

    /// <summary>The share of lost matches in which it buys more cards, if that leaves it the next entry.</summary>
    const double TemptedShare = 0.5;

    /// <summary>Ends the run of a player who meets a level that the bot never wins.</summary>
    const int LastDay = 365;

    readonly RandomGenerator random = new(seed * 7919);
    readonly ChunkConfig[] chunks = Content.Load<ChunkManagerConfigurer>("config/progression/chunks").configs;
    readonly float rewardModifier = Content.Load<NormalRewardControllerConfigurer>("config/economy/match-reward").rewardModifier;
    readonly int dailyCoins = Content.Load<DailyRewardManagerConfigurer>("config/economy/daily-reward").basicFreeCoin1;
    int harvest = Content.Load<HarvestManagerConfigurer>("config/economy/harvest").defaultSalary;
    int coins = Content.Load<ConsumableInventoryPersistentDataLoaderConfigurer>("config/economy/inventory").initialCoin;
    bool isHarvestOpen;
    bool wasShort;
    int sitting;
    int matchesInSitting;

    int Day => (sitting / SittingsPerDay) + 1;

    /// <summary>Where it stands after the last level of each chunk, by chunk id.</summary>
    public Dictionary<int, Milestone> PlayThrough(List<LevelReport> campaign)
    {
        Dictionary<int, Milestone> milestones = [];
        foreach (var chunk in chunks)
        {
            wasShort = false;
            var matches = campaign.Where(report => report.Level.chunkId == chunk.id).Sum(report => PlayUntilWon(report, chunk));
            milestones[chunk.id] = new(matches, coins, Day, wasShort);

            // Finishing a chunk raises the harvest and makes it ready at once.
            harvest += chunk.harvestCoin;
            coins += harvest;
            isHarvestOpen = true;
        }

        return milestones;
    }

    int PlayUntilWon(LevelReport report, ChunkConfig chunk)
    {
        var matches = 1;
        while (!Play(report, chunk) && Day < LastDay)
        {
            matches++;
        }

        return matches;
    }

    bool Play(LevelReport report, ChunkConfig chunk)
    {
        while ((matchesInSitting == MatchesPerSitting || coins < chunk.levelEntryPrice) && Day < LastDay)
        {
            wasShort |= matchesInSitting < MatchesPerSitting;
            ComeBackLater(chunk);
        }

        matchesInSitting++;
        coins += (report.Cards * chunk.tableauCreditSequence[0]) - chunk.levelEntryPrice;
        var isWon = random.NextDouble() < report.WinRate;
        var moreCardsPrice = chunk.moreCardPrice / 2;
        if (isWon)
        {
            coins += (int)(rewardModifier * chunk.levelEntryPrice * OneStarShare);
        }
        else if (random.NextDouble() < TemptedShare && coins >= moreCardsPrice + chunk.levelEntryPrice)
        {
            coins -= moreCardsPrice;
        }

        return isWon;
    }

    void ComeBackLater(ChunkConfig chunk)
    {
        matchesInSitting = 0;
        coins += isHarvestOpen ? harvest : 0;
        coins += ++sitting % SittingsPerDay == 0 ? (int)(dailyCoins * chunk.chunkModifier) : 0;
    }

    /// <param name="WasShort">A sitting in the chunk ended early because the entry was too dear.</param>
    public sealed record Milestone(int Matches, int Coins, int Day, bool WasShort);
}
