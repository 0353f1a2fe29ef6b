namespace LiveOps.Data;

/// <summary>The board events that the server offers; also stored whole in the saved board document.</summary>
public sealed class LiveOpsServerDataRoot
{
    public List<LiveOpsBoardEventConfigData> configs = [];
}

/// <summary>One board event; its dates are Unix seconds, and its end closes it.</summary>
public sealed class LiveOpsBoardEventConfigData
{
    public int index;
    public string englishName = "";
    public string persianName = "";
    public string description = "";
    public int harvestCoinAmount;
    public long startDate;
    public long endDate;
    public int diceJuiceToDice;
    public int initialDices;
    public int deadlineDays;
    public List<DiceActivity> diceActivities = [];
    public BoardConfig boardConfig = new();
    public YardConfig yardConfig = new();

    /// <summary>Whether the board can be built from it, its dates are moments of the calendar and none of its prizes takes anything
    /// away.</summary>
    public bool IsPlayable()
    {
        var levels = boardConfig.lapsToLevelUpConfigs;
        var tilePrizes = levels.SelectMany(level => level.tilePrizesForEachLap).SelectMany(lap => lap.prizes).ToList();
        return HasCalendarDates()
            && levels.Count > 0
            && levels.TrueForAll(level => level.buildingLevel >= 1)
            && tilePrizes.TrueForAll(prize => prize.boardTileIndex is >= 0 and < LiveOpsBoardController.MaxTileIndex)
            && tilePrizes.Concat(levels.SelectMany(level => level.endPrizes)).All(prize => prize.amount >= 0)
            && diceActivities.TrueForAll(activity => activity.amount >= 0)
            && harvestCoinAmount >= 0;
    }

    /// <summary>Whether both dates lie within the calendar that a date can hold; the game writes no other.</summary>
    public bool HasCalendarDates() => IsMoment(startDate) && IsMoment(endDate);

    static bool IsMoment(long unixSeconds) =>
        unixSeconds >= DateTimeOffset.MinValue.ToUnixTimeSeconds() && unixSeconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds();
}

/// <summary>A kind of dice event that counts; the raised event's currency, not this one, decides between dice and juice.</summary>
public sealed class DiceActivity
{
    public LiveOpsDiceEventType eventType;
    public LiveOpsDiceEventCurrencyType currencyType;
    public int amount;
}

public sealed class BoardConfig
{
    public List<LapsToLevelUpConfig> lapsToLevelUpConfigs = [];
}

/// <summary>One level of the event's building, numbered from 1.</summary>
public sealed class LapsToLevelUpConfig
{
    public int lapsToGet;
    public int buildingLevel;
    public List<BoardPrizeConfig> endPrizes = [];
    public List<TilePrizeForLap> tilePrizesForEachLap = [];
}

/// <summary>The tile prizes of one lap; its place in the list decides the lap, not its index.</summary>
public sealed class TilePrizeForLap
{
    public int lapIndex;
    public List<BoardPrizeConfig> prizes = [];
}

public sealed class BoardPrizeConfig
{
    public LiveOpsBoardPrizeType type;
    public int amount;
    public int boardTileIndex;
    public int id;
}

public sealed class YardConfig
{
    public string buildingSpriteName = "";
    public PictureReference buildingSprite = new();
}

/// <summary>A reference to a picture in a saved document; 0 refers to none.</summary>
public sealed class PictureReference
{
    public int id;
}

public enum LiveOpsBoardPrizeType
{
    Coin = 0,
    Undo = 1,
    BoosterTornado = 2,
    BoosterWildCard = 3,
    BoosterSafshecan = 4,
    Dice = 5,
    WildCard = 6,
    Entry = 7,
    MoreCards = 8,
}
