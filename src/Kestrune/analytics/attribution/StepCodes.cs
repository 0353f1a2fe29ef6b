namespace Kestrune.Analytics;

/// <summary>The codes by which a report tells a first attempt from later ones, and one way of dealing from another.</summary>
public static class StepCodes
{
    const double SameFactor = 0.00001;

    /// <summary>1: won at the first attempt; 3: a first win after losses; 0: won again.</summary>
    public static int Won(LevelManager.LevelData level) => level.roundPlayed == 1 ? 1 : level.roundWon == 1 ? 3 : 0;

    /// <summary>1: lost at the first attempt; 2: still never won; 3: lost a level that was won before.</summary>
    public static int Lost(LevelManager.LevelData level) => level.roundPlayed == 1 ? 1 : level.roundWon == 0 ? 2 : 3;

    /// <summary>1: left at the first attempt; 2: still never won; 0: left a level that was won before.</summary>
    public static int Left(LevelManager.LevelData level) => level.roundPlayed == 1 ? 1 : level.roundWon == 0 ? 2 : 0;

    /// <summary>Three digits: the draw pile's linking, the tableau's linked minimum, and the factors against the global ones.</summary>
    public static int Deal(LevelConfig level, DifficultyManager global)
    {
        var drawPile = level.isDrawCardsLinked ? 100 : 200;
        var tableau = level.minLinkedCardsInTableau switch { 0 => 20, > 2 => 10, _ => 0 };
        var excess = level.difficultyFactor + level.unlinkedFactor - (global.globalDifficultyFactor + global.globalUnlinkedFactor);
        return drawPile + tableau + (excess < 0 ? 1 : excess < SameFactor ? 0 : 2);
    }
}
