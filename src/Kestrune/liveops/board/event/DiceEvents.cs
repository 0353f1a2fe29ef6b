namespace LiveOps.Scripts.Logic.Event;

/// <summary>What the player did to earn dice or juice; the server's documents carry these numbers.</summary>
public enum LiveOpsDiceEventType
{
    UnDefined = 0,
    WinLevel = 1,
    WinChallenge = 2,
    Streak = 3,
    ColorPick = 4,
    LuckyWheel = 5,
    ColorStreak = 6,
    NumberPick = 7,
    Board = 8,
    Shop = 9,
}

public enum LiveOpsDiceEventCurrencyType
{
    Dice = 0,
    DiceJuice = 1,
}

/// <summary>The player did something that the running board event may reward; a booking that raises it saves the grant too.</summary>
public record LiveOpsDiceAdded(LiveOpsDiceEventType eventType, LiveOpsDiceEventCurrencyType currencyType) : GameEvent;

/// <summary>A purchase included dice.</summary>
public record LiveOpsDiceBought(int amount) : GameEvent;
