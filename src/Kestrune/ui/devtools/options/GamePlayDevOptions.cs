/*
 * Changes the game's state directly for trying things out. The marked methods become buttons, and
 * those with a parameter get their value from the prompt. Most work goes through a few helpers:
 * WithChunk and LevelWithId look up an id and log an error if it is unknown, Grant adds
 * consumables, and TellStory prepares a chunk for a dialogue. Commands that need a certain scene
 * do nothing when its presenter is not found.
 */
namespace Kestrune.Ui;

/// <summary>The option panel's commands. None of them saves: what they change is written at the game's next save.</summary>
public sealed class GamePlayDevOptions : DevelopmentOptionsDefinition
{
    /// <summary>
    /// Passed to the lucky wheel popup when it is opened outside any level.
    /// </summary>
    const int NoLevel = -1;

    /// <summary>
    /// Looked up at each use and not kept, so the commands work with whatever service is registered
    /// at that moment.
    /// </summary>
    static ChunkManager Chunks => ServiceLocator.Find<ChunkManager>();

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    [DevOption("CardFaces", "Colored Pictures")]
    public static void ColoredPicturesCard() => UseFacesOf(cohort: 1);

    [DevOption("CardFaces", "Flat Pictures")]
    public static void FlatPicturesCard() => UseFacesOf(cohort: 2);

    [DevOption("CardFaces", "Key")]
    public static void KeyCard() => UseFacesOf(cohort: 3);

    [DevOption("CardFaces", "Original")]
    public static void OriginalCard() => UseFacesOf(cohort: 4);

    [DevOption("Gameplay", "Coin")]
    public static void AddCoin(int amount) => Grant(new ConsumableCoin(), amount);

    /// <summary>
    /// Opens the chunk together with its levels, then rebuilds the map, if it is on screen, to show
    /// the change.
    /// </summary>
    [DevOption("Gameplay", "Unlock Chunk")]
    public static void UnlockChunk(int id) => WithChunk(id, chunk =>
    {
        chunk.isUnlocked = true;
        Levels.GetChunkLevelsSortedByIndex(id).ForEach(level => level.isUnlocked = true);
        TryRestartMap();
    });

    [DevOption("Gameplay", "Lock Chunk")]
    public static void LockChunk(int id) => WithChunk(id, chunk =>
    {
        // Clears the later stages of progress as well, so that a locked chunk does not still count
        // as opened, passed or finished.
        chunk.isUnlocked = chunk.isOpened = chunk.isFinished = chunk.isPassed = false;
        Levels.GetChunkLevelsSortedByIndex(id).ForEach(level => level.isUnlocked = false);
        TryRestartMap();
    });

    /// <summary>
    /// Takes the level's id, not the number that OpenLevel expects. Unlike the chunk commands, it
    /// does not rebuild the map.
    /// </summary>
    [DevOption("Gameplay", "Unlock Level")]
    public static void UnlockLevel(int id) => LevelWithId(id)?.isUnlocked = true;

    [DevOption("Gameplay", "Unlock All Levels")]
    public static void UnlockAllLevels() => Levels.GetAllLevelData().ForEach(level => level.isUnlocked = true);

    [DevOption("Gameplay", "Lock Level")]
    public static void LockLevel(int id) => LevelWithId(id)?.isUnlocked = false;

    /// <summary>Starts the level with that number on the map, free of charge. A lucky wheel has no match to start.</summary>
    [DevOption("Gameplay", "Open Level")]
    public static void OpenLevel(int levelIndex)
    {
        // Compares the global number, which follows the order of chunks and levels, and not the
        // id.
        var level = Levels.GetAllLevelDataSortedByChunkAndLevelIndex().Find(listed => Levels.GlobalNumberOf(listed) == levelIndex);
        // The pattern also turns away null, so a number without a level does nothing and logs
        // nothing.
        if (level is { IsLuckyWheel: false })
        {
            // Chunk and level are made current before the scene changes, so that the game scene
            // finds them set when it loads.
            Chunks.SetCurrentChunk(level.ChunkId);
            Levels.SetCurrentLevel(level.id);
            Levels.OnStartPlayingLevel(level.id);
            ServiceLocator.Find<SceneLoadingManager>().GoToScene(SceneName.MapSaga, SceneName.Game);
        }
    }

    /// <summary>
    /// The empty callbacks mean that nothing follows when the popup is done.
    /// </summary>
    [DevOption("Feature Test", "Lucky Wheel")]
    public static void ShowLuckyWheel() => UIManager.Instance.OpenPopup<Popup_LuckyWheel>().Setup(NoLevel, () => { }, () => { });

    [DevOption("Map Test", "Prologue")]
    public static void ShowPrologue(int id) => TellStory(id, isPassed: false);

    [DevOption("Map Test", "GoToTheEnd")]
    public static void GoToTheEnd() => Scenes.Find<MapSagaPresenter>()?.scrollRect.NormalizedPosition = Vector2.UnitX;

    [DevOption("Map Test", "Epilogue")]
    public static void ShowEpilogue(int id) => TellStory(id, isPassed: true);

    [DevOption("boosters", "add tornado")]
    public static void AddTornadoBooster() => Grant(new ConsumableTornado(), 1);

    [DevOption("boosters", "add safshecan")]
    public static void AddSafshecanBooster() => Grant(new ConsumableSafshecan(), 1);

    [DevOption("boosters", "add wild booster")]
    public static void AddWildBooster() => Grant(new ConsumableWildBooster(), 1);

    [DevOption("dice", "add dice")]
    public static void AddDice() => AwardStreak(LiveOpsDiceEventCurrencyType.Dice);

    [DevOption("dice", "add dice juice")]
    public static void AddDiceJuice() => AwardStreak(LiveOpsDiceEventCurrencyType.DiceJuice);

    /// <summary>
    /// Has no mark and so no button of its own; the card face commands reach it through UseFacesOf.
    /// </summary>
    public static void SetCohort(int id)
    {
        var cohorts = ServiceLocator.Find<UserCohortAssignmentManager>();
        cohorts.SetAssignedCohortId(id);
        cohorts.ManageUserCohort(() => { });
    }

    public static void TryRestartGame()
    {
        // Outside a match there is no GameController, and the new cohort is set without a restart.
        if (ServiceLocator.Has<GameController>())
        {
            Scenes.Find<GamePresenter>()?.Retry(winStatus: false);
        }
    }

    public static void TryRestartMap() => Scenes.Find<MapSagaPresenter>()?.Build();

    /// <summary>
    /// The cohort must be set before the retry, so that the restarted match is built under it.
    /// </summary>
    static void UseFacesOf(int cohort)
    {
        SetCohort(cohort);
        TryRestartGame();
    }

    static void Grant(ConsumableType kind, int amount) => ServiceLocator.Find<ConsumableInventory>().Add(kind, amount);

    static void AwardStreak(LiveOpsDiceEventCurrencyType currency) =>
        ServiceLocator.Find<EventManager>().Propagate(new LiveOpsDiceAdded(LiveOpsDiceEventType.Streak, currency), null);

    static void TellStory(int id, bool isPassed) => WithChunk(id, chunk =>
    {
        // Puts the chunk into the state that the dialogue is to tell of: for a prologue it is
        // unlocked but neither opened nor passed, for an epilogue it is both. The flags stay
        // changed afterwards.
        Chunks.SetCurrentChunk(id);
        (chunk.isUnlocked, chunk.isOpened, chunk.isPassed, chunk.isFinished) = (true, isPassed, isPassed, false);
        // The presenter may be switched off until it is needed, so inactive nodes are searched
        // too.
        Scenes.Root.FindBelow<DialoguePresenter>(includeInactive: true)?.Setup(() => { }, () => { });
    });

    static void WithChunk(int id, Action<ChunkManager.ChunkData> change)
    {
        // Unknown logs and returns null, so the pattern fails and the change is skipped.
        if ((Chunks.GetAllData().Find(chunk => chunk.id == id) ?? Unknown<ChunkManager.ChunkData>("chunk", id)) is { } found)
        {
            change(found);
        }
    }

    static LevelManager.LevelData? LevelWithId(int id) =>
        Levels.GetAllLevelData().Find(level => level.id == id) ?? Unknown<LevelManager.LevelData>("level", id);

    /// <summary>
    /// Returns a null of the wanted type, which lets callers put it after ?? and report a missing
    /// entry within one expression.
    /// </summary>
    static T? Unknown<T>(string kind, int id)
    {
        Log.Error($"There is no {kind} with the id {id}.");
        return default;
    }
}
