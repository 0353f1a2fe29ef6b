/*
 * Runs the saga map: OnCreate fetches the number of portions, OnStart calls Build, and a moment
 * later SetupMapScroll centres the map on the player's level and starts the opening popups. Build
 * blocks input, and the popup chain releases it again. Levels are dealt to the portions' nodes in
 * campaign order, and scrolling then loads and releases portions round the view. A tap on a node
 * blocks input, moves the pin and makes the level current before its popup opens.
 */
namespace Kestrune.Progression;

/// <summary>The campaign's home screen: a long map, built from portions, on which the player picks a level.</summary>
public sealed partial class MapSagaPresenter : MapScreen
{
    /// <summary>
    /// Counted to each side: with portion 5 in view, portions 3 to 7 are loaded.
    /// </summary>
    const int NUMBER_OF_EXTRA_PORTIONS_LOADED = 2;
    const float ScrollSetupDelay = 0.01f;

    public required ScrollView scrollRect;
    public required Node mapPortionContent;
    public required PinPresenter pinPresenter;

    /// <summary>From left to right.</summary>
    public required List<Func<MapPortionPresenter>> mapPortionPrefabs;
    public string mapPortionPrefabsPath = "";
    /// <summary>
    /// The map's width comes from this number, but the portions come from mapPortionPrefabs, so the
    /// two must agree. It is 0 until the configuration sets it.
    /// </summary>
    public int numberOfPortions;
    public required int scrollRectPotionSizeInPixels;
    public required int mapPortionSizeInPixels;
    public required PiggyBankPresenter piggyBankPresenter;
    public required Action blockUiInput;
    public required Action unblockUiInput;
    public required DialoguePresenter dialoguePresenter;
    public required HorizontalScrollViewController scrollViewController;
    public required LiveOpsMapsagaStuffPresenter mapsagaStuffPresenter;

    /// <summary>
    /// Keyed by the portion's own index, which counts from 1. Two portions with the same index
    /// would make Add throw.
    /// </summary>
    readonly OrderedDictionary<int, MapPortionPresenter> mapPortionPresenters = [];

    protected override IEnumerable<ChunkIcon> HarvestedIcons => GetAllChunkIconsInMap();

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    public void SetMapPortionPresenterPrefabsPathAndNumber(string path, int number) =>
        (mapPortionPrefabsPath, numberOfPortions) = (path, number);

    /// <summary>Builds the map from the present progress and starts its opening popups; it may run again.</summary>
    public void Build()
    {
        blockUiInput();
        // Both listeners come off before the sizes and the position change, so that a second run
        // neither subscribes twice nor reacts to the reset scroll with the old portions.
        scrollRect.Scrolled -= scrollViewController.OnScroll;
        scrollViewController.RemoveOnCurrentItemIndexChangedListener(CurrentPortionIndexChanged);
        scrollRect.Content.Size = scrollRect.Content.Size.WithX(numberOfPortions * scrollRectPotionSizeInPixels);
        mapPortionContent.Size = mapPortionContent.Size.WithX(numberOfPortions * mapPortionSizeInPixels);
        scrollRect.NormalizedPosition = Vector2.Zero;
        scrollViewController.Setup(scrollRect, numberOfPortions);
        scrollRect.Scrolled += scrollViewController.OnScroll;
        BuildPortions();
        ServiceLocator.Find<AdjustAnalyticsManager>().mapPageNumber = 1;
        SetupMapHud();
        // The listener for portion changes is added only in SetupMapScroll, once the portions
        // exist.
        After(ScrollSetupDelay, SetupMapScroll);
    }

    public void SetupMapHud()
    {
        SetupHudAndHarvest();
        piggyBankPresenter.Setup(0, 0, 0, null);
    }

    /// <summary>Centres the map and the pin on the level that the player was last at.</summary>
    public void SetupMapScroll()
    {
        // This must precede the OnScroll call below, or the change to the starting portion would
        // go unheard and its nodes would stay hidden.
        scrollViewController.AddOnCurrentItemIndexChangedListener(CurrentPortionIndexChanged);
        var level = LevelToResumeAt();
        MakeCurrent(level);
        var node = NodeOf(level);
        var position = scrollViewController.GetScrollAnchoredPositionOfItem(node);
        scrollRect.Content.AnchoredPosition = scrollRect.Content.AnchoredPosition.WithX(position);
        // Passing 0 and 1 loads portions 1 to 4 and releases nothing, since the key 0 + 1 - 2 = -1
        // doesn't exist.
        if (scrollViewController.MinScrollAnchoredPosition() <= position)
        {
            // Within the first portion the controller has no change to report.
            CurrentPortionIndexChanged(0, 1);
        }

        // The position was set by code, so the controller is told to read it, as GlideMapTo does
        // too.
        scrollViewController.OnScroll(default);
        // The pin has to stand on its node before GeneralSetup, whose popups may send it on to the
        // next level.
        pinPresenter.SetPinPosition(node);
        GeneralSetup();
        this.Raise(new SceneLoadingFinished());
    }

    /// <summary>Loads the portions round the view and releases the one left behind. The arguments count from 0, portions from 1.</summary>
    public void CurrentPortionIndexChanged(int previousIndex, int currentIndex)
    {
        foreach (var portion in mapPortionPresenters.Values)
        {
            // Portions already loaded may be asked again: LoadNodes only sets a flag, and
            // LoadChunkFigures returns early when its figures are set up.
            if (Math.Abs(portion.index - (currentIndex + 1)) <= NUMBER_OF_EXTRA_PORTIONS_LOADED)
            {
                portion.LoadNodes();
                portion.LoadChunkFigures();
            }
        }

        // One portion is released per call, which fits a move by one. From index 4 to 5, portions
        // 4 to 8 are loaded and 4 + 1 - 2 = 3 is released; from 5 back to 4, it is 5 + 1 + 2 = 8.
        // At the map's ends the key is missing and nothing happens.
        var behind = currentIndex >= previousIndex ? -NUMBER_OF_EXTRA_PORTIONS_LOADED : NUMBER_OF_EXTRA_PORTIONS_LOADED;
        if (mapPortionPresenters.TryGetValue(previousIndex + 1 + behind, out var released))
        {
            released.UnloadNodes();
            released.UnloadChunkFigures();
        }
    }

    /// <summary>
    /// Null when no portion holds the level; NodeOf is the variant that throws instead.
    /// </summary>
    public LevelNodeIcon? GetLevelNodeIconOf(LevelManager.LevelData level) => GetMapPortionPresenterOf(level)?.GetLevelNodeOf(level);

    public MapPortionPresenter? GetMapPortionPresenterOf(LevelManager.LevelData level) =>
        mapPortionPresenters.Values.FirstOrDefault(portion => portion.HasLevelNode(level));

    /// <summary>The chunk's house, whose portion is loaded for it.</summary>
    public ChunkIcon? GetChunkIconOf(ChunkManager.ChunkData chunk)
    {
        var portion = mapPortionPresenters.Values.FirstOrDefault(portion => portion.HasChunkIcon(chunk));
        // A house far from the view is hidden and without figures, so it is loaded before a story
        // or the fixing effect uses it.
        portion?.LoadChunkFigures();
        return portion?.GetChunkIconOf(chunk);
    }

    /// <summary>
    /// Includes the houses of portions that are not loaded, so a harvest covers the whole map.
    /// </summary>
    public List<ChunkIcon> GetAllChunkIconsInMap() =>
        [.. mapPortionPresenters.Values.SelectMany(portion => portion.GetAllChunkPresenters())];

    public override void ShowPiggyBankAnimation() => piggyBankPresenter.SetLabels();

    public void GotAiScene() => Scenes.Load((int)SceneName.Ai);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Has to happen before Build, which sizes the map by numberOfPortions.
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
    }

    protected override void OnStart() => Build();

    protected override void AskToQuit() => UIManager.Instance.OpenPopup<Popup_Confirmation>().SetWithBanner().Setup("", Quit, () => { });

    static void Quit()
    {
        ServiceLocator.Find<SoundManager>().StopMapMusic();
        // Progress is saved before the request to quit.
        ServiceLocator.Find<PersistentDataManager>().Save();
        Stage.RequestQuit();
    }

    static LevelManager.LevelData LevelToResumeAt()
    {
        var campaign = Levels.GetAllLevelDataSortedByChunkAndLevelIndex();
        var maxWon = Levels.MaxWonLevel();
        // Falls back from the last played level to the highest won, then to the first of the
        // campaign. An empty campaign would throw here.
        return campaign.Find(level => level.id == Levels.LastPlayedLevel()) ?? campaign.Find(level => level.id == maxWon) ?? campaign[0];
    }

    /// <summary>
    /// Level and chunk are set together, because the dialogues, the chunk's finish and the rewards
    /// read the current chunk separately from the level.
    /// </summary>
    static void MakeCurrent(LevelManager.LevelData level)
    {
        Levels.SetCurrentLevel(level.id);
        Chunks.SetCurrentChunk(level.ChunkId);
    }

    void BuildPortions()
    {
        mapPortionContent.DestroyChildren();
        mapPortionPresenters.Clear();
        var levels = Levels.GetAllLevelDataSortedByChunkAndLevelIndex();
        var placed = 0;
        foreach (var template in mapPortionPrefabs)
        {
            var portion = mapPortionContent.Spawn(template);
            mapPortionPresenters.Add(portion.index, portion);
            // Setup collects the portion's icons, so it must come before NodeIconsNumber, which
            // would otherwise give 0.
            portion.Setup(OnTapLevelNode);
            // Each portion takes the next run of levels: if the first has 12 nodes, the second
            // starts at levels[12]. GetRange throws when the map has more nodes than levels are
            // left.
            portion.SetupNodes(levels.GetRange(placed, portion.NodeIconsNumber()));
            placed += portion.NodeIconsNumber();
        }
    }

    Node NodeOf(LevelManager.LevelData level) =>
        GetLevelNodeIconOf(level)?.Node ?? throw new InvalidOperationException($"The map has no node for level {level.id}.");
}
