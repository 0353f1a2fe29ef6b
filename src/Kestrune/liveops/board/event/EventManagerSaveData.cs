/*
 * Carries the board's state between LiveOpsBoardManager, which fills it in ToSaveData and reads it
 * back in LoadEventsData, and the saved document.
 */
namespace LiveOps.Scripts.Data.PersistentData;

/// <summary>The saved board document.</summary>
public sealed class EventManagerSaveData
{
    public bool isFirstTimeOpeningBoard;
    public bool isCurrentStartPopupDisplayed;
    public int diceCount;
    public int diceJuiceCount;
    /// <summary>
    /// The event's own config.index, not its place in serverData.configs; events with a lower index
    /// are restored as done.
    /// </summary>
    public int currentEventIndex;
    public int currentLapIndex;
    public int currentPinIndex;
    public int currentLapsDone;
    public bool isCurrentDone;
    public LiveOpsServerDataRoot serverData = new();
    public List<int> claimedTilePrizes = [];
    public bool isDiceJuiceTutorialDisplayed;
    public bool isFirstBoardPrizeClaimed;
    public bool isSecondBoardPrizeClaimed;
    public bool isDiceEndPopupShown;
    public bool isFirstTutorialShown;
    public bool isDiceMeterTutorialShown;
}
