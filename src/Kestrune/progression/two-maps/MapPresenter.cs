/*
 * Runs a campaign screen of two horizontal strips, one of which is shown by ShowStrip. OnCreate
 * makes sure a chunk is current and registers the lucky wheel; OnStart then sets up the icons and
 * HUD, answers an intent left on the blackboard, and opens the map remembered in LastMapOpen. A
 * tapped house leads to the chunk popup, which receives OnStart as its callback, so that setup
 * must bear being run more than once.
 */
namespace Kestrune.Progression;

/// <summary>A simpler campaign screen, for developers: two dragged maps of houses, whose levels start from a chunk's popup.</summary>
public sealed class MapPresenter : MapScreen
{
    const string LastMapKey = "LastMapOpen";

    public required MapHorizontalScroll mapHorizontalScroll;
    public required MapHorizontalScroll mapHorizontalScroll_2;
    public required LoadingPresenter loadingPresenter;
    public required List<ChunkIcon> chunks;
    public required List<ChunkIcon> chunks_2;

    /// <summary>
    /// Kept so that OnDestroy unregisters the same instance that OnCreate registered.
    /// </summary>
    LuckyWheelController? luckyWheelController;

    /// <summary>The map shown last, 1 or 2; 0 after quitting by the back key.</summary>
    public int LastMapOpen
    {
        get => Platform.Preferences.GetInt(LastMapKey);
        set => Platform.Preferences.SetInt(LastMapKey, value);
    }

    protected override IEnumerable<ChunkIcon> HarvestedIcons => chunks;

    protected override Node DailyRewardDestination => mapHudPresenter.coinLabel;

    public void GeneralSetup()
    {
        SetupMapScroll();
        SetupChunks();
        SetupHudAndHarvest();
        mapHudPresenter.CheckForHarvestButtonAvailability();
        mapHudPresenter.CheckForChallengeButtonAvailability();
        // An answered intent has already opened a popup, so the daily reward, rating and offer are
        // not queued on top of it, and no map event is raised.
        if (CheckBlackboard())
        {
            return;
        }

        QueueDailyRewardAndRating();
        QueueCustomOffer();
        uiActionQueueManager.ExecuteQueue();
        // A stored 0 is reported as page 1.
        this.Raise(new MapOpenEvent("campaign", LastMapOpen == 2 ? 2 : 1, "ondemand"));
    }

    /// <summary>
    /// If the last played chunk is not on this map, the strip goes to its last house, the end
    /// nearest the second map; the second map falls back to its first house.
    /// </summary>
    public void SetupMapScroll() => ScrollToLastPlayedChunk(mapHorizontalScroll, chunks, chunks[^1]);

    public void SetupChunks() => chunks.ForEach(icon => icon.Setup(Chunks));

    /// <summary>Opens the chunk's popup if a match left an intent; the popup consumes it.</summary>
    public bool CheckBlackboard()
    {
        (BlackboardItem Intent, Action Show)[] answers =
        [
            (new NextLevel(), ShowNextLevel),
            (new RetryLevel(), ShowRetryLevel),
            (new BackToMap(), ShowChunk),
            (new LuckyWheel(), ShowLuckyWheel),
        ];
        // The first intent in the array's order wins. Without a match, Array.Find returns a
        // default tuple whose Show is null, which is why the variable is nullable.
        Action? show = Array.Find(answers, answer => Blackboard.Has(answer.Intent)).Show;
        show?.Invoke();
        return show != null;
    }

    public void ShowNextLevel() => ShowChunk();

    public void ShowRetryLevel() => ShowChunk();

    public void ShowLuckyWheel() => ShowChunk();

    public void ShowChunk() => UIManager.Instance.OpenPopup<Popup_Chunk>().Setup(Chunks.Current, OnStart);

    /// <summary>Makes a tapped house's chunk current and opens its popup, once the chunk is unlocked.</summary>
    public void OnClickChunk(int chunkId)
    {
        if (Chunks.GetChunkDataById(chunkId).isUnlocked)
        {
            Chunks.SetCurrentChunk(chunkId);
            ShowChunk();
        }
    }

    /// <summary>
    /// The icons are not set up here, since GeneralSetup does that for the first map; the second
    /// map's icons are set up when it is activated.
    /// </summary>
    public void ActivateFirstMap()
    {
        ShowStrip(mapHorizontalScroll, page: 1);
        SetupMapScroll();
    }

    public void ActivateSecondMap()
    {
        ShowStrip(mapHorizontalScroll_2, page: 2);
        chunks_2.ForEach(icon => icon.Setup(Chunks));
        ScrollToLastPlayedChunk(mapHorizontalScroll_2, chunks_2, chunks_2[0]);
    }

    public void OnClickNextMap() => SwitchTo(2, ActivateSecondMap);

    public void OnClickPreviousMap() => SwitchTo(1, ActivateFirstMap);

    public void OnClickDodododSign() => DodododIcon.PromiseMoreLevels();

    public void GoToGame() => Scenes.Load(nameof(SceneName.Game));

    protected override void OnCreate()
    {
        base.OnCreate();
        IntroVideoPlayer.PlayOnce();
        this.Raise(new GameStarted());
        mapHorizontalScroll.Setup();

        // The wheel scales its prizes by the current chunk, and there is none when this screen follows the splash.
        if (Chunks.CurrentChunk() == null && Chunks.MaxUnlockedChunk() is { } furthest)
        {
            // A last played id of 0 means none, and then the furthest unlocked chunk is taken. If
            // no chunk is unlocked, none is made current.
            Chunks.SetCurrentChunk(Chunks.LastPlayedChunk() != 0 ? Chunks.LastPlayedChunk() : furthest.id);
        }

        luckyWheelController = ServiceLocator.Register(new LuckyWheelController());
    }

    protected override void OnStart()
    {
        // Runs before the choice of map because it prepares the first strip and the HUD in any
        // case. With LastMapOpen at 0, neither branch runs and the strips keep their active state.
        GeneralSetup();
        if (LastMapOpen == 1)
        {
            ActivateFirstMap();
        }
        else if (LastMapOpen == 2)
        {
            ActivateSecondMap();
        }
    }

    protected override void OnDestroy()
    {
        // Stays null if the screen is destroyed before OnCreate has registered the wheel.
        if (luckyWheelController != null)
        {
            ServiceLocator.UnRegister(luckyWheelController);
        }
    }

    protected override void AskToQuit() => UIManager.Instance.OpenPopup<Popup_Confirmation>().Setup("", Quit, () => { });

    static void ScrollToLastPlayedChunk(MapHorizontalScroll strip, List<ChunkIcon> icons, ChunkIcon fallback)
    {
        // With no chunk played yet, the strip stays where it is.
        if (Chunks.LastPlayedChunk() != 0)
        {
            // The strip moves against the house's position: with a speed of 1, a house at x = 400
            // asks for x = -400, which is then held between the strip's bounds.
            strip.ScrollToPosition((icons.Find(icon => icon.chunkId == Chunks.LastPlayedChunk()) ?? fallback).Node.AnchoredPosition);
        }
    }

    void Quit()
    {
        ServiceLocator.Find<SoundManager>().StopMapMusic();
        LastMapOpen = 0;
        Stage.RequestQuit();
    }

    /// <summary>
    /// Comparing both strips with the chosen one activates it and hides the other, so the two maps
    /// are not shown together.
    /// </summary>
    void ShowStrip(MapHorizontalScroll strip, int page)
    {
        mapHorizontalScroll.Node.Active = strip == mapHorizontalScroll;
        mapHorizontalScroll_2.Node.Active = strip == mapHorizontalScroll_2;
        strip.Setup();
        ServiceLocator.Find<AdjustAnalyticsManager>().mapPageNumber = page;
    }

    void SwitchTo(int page, Action activate)
    {
        // The loading presenter is shown before the strips change, so that it is up during the
        // switch, and its callback hides it again.
        loadingPresenter.Node.Active = true;
        loadingPresenter.Setup(() => loadingPresenter.Node.Active = false);
        activate();
        // Stored so that the next OnStart, including one called back from the chunk popup, returns
        // to this map.
        LastMapOpen = page;
        this.Raise(new MapOpenEvent("campaign", page, "button"));
    }
}
