/*
 * Tracks each pyramid from locked to finished, and its five rows likewise. The definitions come in
 * through InitConfigs, InitData makes fresh state from them, UpdatePyramidData lays saved state
 * over it, and Init then makes the unlocks that are due; the loader relies on that order. In play,
 * a row is first passed, which leaves a note on the blackboard, and later finished, which unlocks
 * the next row and its levels. The methods with Current in their names, PyramidPassed and
 * PyramidFinished act on the pyramid chosen by SetCurrentPyramid.
 */
namespace Kestrune.Progression;

/// <summary>Keeps the state of every challenge pyramid and its rows, and which pyramid is current.</summary>
public sealed partial class PyramidManager : Service
{
    readonly OrderedDictionary<int, PyramidConfig> pyramidConfigs = [];
    readonly OrderedDictionary<int, PyramidData> pyramidData = [];
    /// <summary>
    /// Ids from pyramidData sorted by hub index. It must be rebuilt or cleared together with
    /// pyramidData, since InHubOrder looks up each id and an unknown one throws.
    /// </summary>
    List<int> pyramidDataByIndex = [];
    PyramidData? currentPyramid;
    int lastPlayedPyramid;
    int maxPlayedPyramid;

    /// <summary>
    /// Configuring here lets PyramidManagerConfigurer fill pyramidConfigs before InitData needs it.
    /// </summary>
    public PyramidManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>The current pyramid, for callers that run only once there is one.</summary>
    public PyramidData Current => currentPyramid ?? throw new InvalidOperationException("No pyramid has been made current.");

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    static ChunkManager Chunks => ServiceLocator.Find<ChunkManager>();

    IEnumerable<PyramidData> InHubOrder => pyramidDataByIndex.Select(GetPyramidDataById);

    public void InitConfigs(IEnumerable<PyramidConfig> configs)
    {
        foreach (var config in configs)
        {
            // TryAdd leaves an id that is already present untouched, so adding the same
            // definitions again changes nothing.
            pyramidConfigs.TryAdd(config.id, config);
        }
    }

    public void InitData()
    {
        foreach (var config in pyramidConfigs.Values)
        {
            // The indexer replaces an existing entry, so a second call resets all progress to
            // locked.
            pyramidData[config.id] = new PyramidData(config, GetDefaultRowDataForPyramid());
        }

        // Pyramids with ids 7 and 3 and hub indexes 2 and 1 give [3, 7]. Equal indexes keep the
        // order of the definitions.
        pyramidDataByIndex = [.. pyramidData.Values.OrderBy(pyramid => pyramid.Index).Select(pyramid => pyramid.id)];
    }

    /// <summary>
    /// Leaves pyramidConfigs alone, so that InitData can build the state again from it.
    /// </summary>
    public void ClearData()
    {
        pyramidData.Clear();
        pyramidDataByIndex.Clear();
    }

    public List<PyramidData.RowData> GetDefaultRowDataForPyramid() =>
        [.. Enumerable.Range(1, PyramidConfig.Rows).Select(row => new PyramidData.RowData { index = row })];

    /// <summary>Applies saved state. An unknown id is skipped, and missing rows are fresh ones.</summary>
    public void UpdatePyramidData(int id, bool isUnlocked, bool isOpened, bool isPassed, bool isFinished, List<PyramidData.RowData> rowData)
    {
        if (pyramidData.TryGetValue(id, out var pyramid))
        {
            (pyramid.isUnlocked, pyramid.isOpened, pyramid.isPassed, pyramid.isFinished) = (isUnlocked, isOpened, isPassed, isFinished);
            // Three saved rows are followed by the default rows 4 and 5; five or more saved rows
            // need no default. The saved row objects themselves are taken over, not copies of
            // them.
            pyramid.rowData = [.. rowData.Take(PyramidConfig.Rows), .. GetDefaultRowDataForPyramid().Skip(rowData.Count)];

            // A row's place decides its number, whatever a damaged save says.
            foreach (var (place, row) in pyramid.rowData.Index())
            {
                row.index = place + 1;
            }
        }
    }

    /// <summary>Makes up for unlocks that an interrupted run left undone.</summary>
    public void Init()
    {
        // Pyramids come first, because the row pass visits unlocked pyramids and should include
        // those unlocked here.
        TryUnlockPyramidsOfFinishedChunks();
        TryUnlockRowsOfUnlockedPyramids();
    }

    public List<PyramidData> GetAllData() => [.. pyramidData.Values];

    /// <summary>
    /// Throws for an unknown id, and so do the methods that look a pyramid up through it.
    /// </summary>
    public PyramidData GetPyramidDataById(int id) => pyramidData[id];

    public PyramidData? GetPyramidDataByChunkId(int chunkId) => pyramidData.Values.FirstOrDefault(pyramid => pyramid.ChunkId == chunkId);

    /// <summary>The pyramid at a position of the hub, from 1.</summary>
    public PyramidData? GetPyramidDataByIndex(int index) => InHubOrder.ElementAtOrDefault(index - 1);

    public int NumberOfPyramids() => pyramidData.Count;

    public PyramidData? CurrentPyramid() => currentPyramid;

    /// <summary>
    /// The lookup comes first, so an unknown id throws before the current, last or highest played
    /// pyramid changes.
    /// </summary>
    public void SetCurrentPyramid(int id)
    {
        currentPyramid = GetPyramidDataById(id);
        SetLastPlayedPyramid(id);
        UpdateMaxPlayedPyramid(id);
    }

    public void SetLastPlayedPyramid(int id) => lastPlayedPyramid = id;

    /// <summary>
    /// Overwrites the value, as restoring a save requires; UpdateMaxPlayedPyramid can only raise
    /// it. Both deal in ids, not hub positions.
    /// </summary>
    public void SetMaxPlayerPyramid(int id) => maxPlayedPyramid = id;

    public void UpdateMaxPlayedPyramid(int id) => maxPlayedPyramid = Math.Max(maxPlayedPyramid, id);

    public int LastPlayedPyramid() => lastPlayedPyramid;

    public int MaxPlayedPyramid() => maxPlayedPyramid;

    /// <summary>
    /// Locked pyramids are passed over. If no unlocked one is left to finish, the answer is the
    /// first in the hub, which may itself be locked; with no pyramids at all, First throws.
    /// </summary>
    public PyramidData FirstUnfinishedPyramid() =>
        InHubOrder.FirstOrDefault(pyramid => pyramid.isUnlocked && !(pyramid.isPassed && pyramid.isFinished)) ?? InHubOrder.First();

    /// <summary>The first pyramid in the hub with a reward won but not yet claimed.</summary>
    public PyramidData? FirstPyramidOwingReward() => InHubOrder.FirstOrDefault(pyramid => pyramid.IsCompletionOwed || pyramid.OwedRow() != null);

    public PyramidData? LastUnlockedPyramid() => InHubOrder.LastOrDefault(pyramid => pyramid.isUnlocked);

    public void UnlockPyramidOfChunk(int chunkId)
    {
        if (GetPyramidDataByChunkId(chunkId) is { } pyramid)
        {
            UnlockPyramid(pyramid.id);
        }
    }

    /// <summary>
    /// Does not check whether the pyramid is already unlocked, so each call raises the event again.
    /// A caller that may repeat itself must check first, as TryUnlockPyramidsOfFinishedChunks does.
    /// </summary>
    public void UnlockPyramid(int id)
    {
        const int TotalStars = PyramidConfig.Levels * LevelManager.LevelData.MostStars;
        GetPyramidDataById(id).isUnlocked = true;
        UnlockFirstRowOfPyramid(id);
        this.Raise(new ChunkUnlockEvent("challenge", id, TotalStars));
    }

    public void UnlockFirstRowOfPyramid(int pyramidId) => UnlockRowOfPyramid(pyramidId, 1);

    /// <summary>
    /// Unlocks the row and its levels together, since the levels are kept by LevelManager. A row
    /// above the fifth is ignored, so finishing the top row can ask for row 6 without harm; a row
    /// below 1 would throw.
    /// </summary>
    public void UnlockRowOfPyramid(int pyramidId, int row)
    {
        if (row <= PyramidConfig.Rows)
        {
            GetPyramidDataById(pyramidId).Row(row).isUnlocked = true;
            Levels.UnlockRowLevelsOfPyramid(pyramidId, row);
        }
    }

    public void TryUnlockPyramidsOfFinishedChunks()
    {
        foreach (var chunk in Chunks.GetAllData().Where(chunk => chunk.isFinished))
        {
            // The pattern skips both a chunk without a pyramid and a pyramid already unlocked, so
            // no event is raised twice.
            if (GetPyramidDataByChunkId(chunk.id) is { isUnlocked: false } pyramid)
            {
                UnlockPyramid(pyramid.id);
            }
        }
    }

    public void TryUnlockRowsOfUnlockedPyramids()
    {
        foreach (var pyramid in pyramidData.Values.Where(pyramid => pyramid.isUnlocked))
        {
            // If row 2 is finished but row 3 is still locked, row 3 is unlocked here, while row 4
            // waits until row 3 is finished. Testing row 1 first also keeps Row(0) from being
            // asked for.
            for (var row = 1; row <= PyramidConfig.Rows; row++)
            {
                // An unlocked row is unlocked again, since its levels are saved in another document, which may be lost.
                if (row == 1 || pyramid.Row(row).isUnlocked || pyramid.Row(row - 1).isFinished)
                {
                    UnlockRowOfPyramid(pyramid.id, row);
                }
            }
        }
    }

    /// <summary>
    /// Needs a current pyramid as well as a current level, and the level should belong to that
    /// pyramid, because its row number is applied to the current one.
    /// </summary>
    public void CurrentLevelsRowOpened() => Current.Row(Levels.GetRowNumberOfLevel(Levels.Current.id)).isOpened = true;

    /// <summary>
    /// Does not unlock the next row; that waits for the claim in FinishRowOfPyramid.
    /// </summary>
    public void CurrentPyramidRowPassed(int row)
    {
        Current.Row(row).isPassed = true;
        ServiceLocator.Find<BlackboardManager>().Add(new RowPassed(Current.id, row));
    }

    public void CurrentPyramidRowFinished(int row) => FinishRowOfPyramid(Current.id, row);

    /// <summary>Claims a row's reward and unlocks the row above.</summary>
    public void FinishRowOfPyramid(int pyramidId, int row)
    {
        GetPyramidDataById(pyramidId).Row(row).isFinished = true;
        UnlockRowOfPyramid(pyramidId, row + 1);
    }

    public bool IsRowOfPyramidFinished(int pyramidId, int row) => GetPyramidDataById(pyramidId).Row(row).isFinished;

    /// <summary>
    /// Also leaves a blackboard note, which PassPyramid does not; the loader's rebuild therefore
    /// calls PassPyramid, and no note appears for old wins.
    /// </summary>
    public void PyramidPassed()
    {
        PassPyramid(Current.id);
        ServiceLocator.Find<BlackboardManager>().Add(new PyramidPassed(Current.id));
    }

    public void PassPyramid(int id) => GetPyramidDataById(id).isPassed = true;

    public void PyramidFinished() => FinishPyramid(Current.id);

    public void FinishPyramid(int id) => GetPyramidDataById(id).isFinished = true;

    public ChunkManager.ChunkData CorrespondingChunkOfPyramid(int pyramidId) =>
        Chunks.GetChunkDataById(GetPyramidDataById(pyramidId).ChunkId);

    public float GetRowModifierOfLevel(int levelId) => PyramidOfLevel(levelId).config.RowModifier(Levels.GetRowNumberOfLevel(levelId));

    public float GetRowModifierOfPyramid(int pyramidId, int row) => GetPyramidDataById(pyramidId).config.RowModifier(row);

    /// <summary>A challenge level's entry price. The product is a 32-bit float, so that 1.15 x 100 is 115.</summary>
    public int EntryValueOfLevel(int levelId) =>
        (int)MathF.Floor(GetRowModifierOfLevel(levelId) * PyramidOfLevel(levelId).config.entryBasePrice);

    /// <summary>
    /// Goes from the level to its configured pyramid id and then to the state, and throws if no
    /// pyramid has that id.
    /// </summary>
    PyramidData PyramidOfLevel(int levelId) => GetPyramidDataById(Levels.GetLevelDataById(levelId).config.pyramidId);
}
