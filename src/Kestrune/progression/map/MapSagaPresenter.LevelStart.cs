namespace Kestrune.Progression;

// The way into a match, from a tap on a node or from the intent that the last match left.
public sealed partial class MapSagaPresenter
{
    const float PinDelay = 0.1f;

    LevelStartSource pageNumber = LevelStartSource.Node;

    // Popups outlive scenes: a level started over the board event's announcement would take that into the match.
    bool MayOfferLevel => !mapsagaStuffPresenter.IsShowingLiveopsStart;

    public void CheckForBlackboardLevel(Action onFinish)
    {
        if (Blackboard.Consume(new NextLevel()))
        {
            ShowNextLevel(onFinish, MayOfferLevel);
        }
        else if (Blackboard.Consume(new RetryLevel()))
        {
            ShowRetryLevel(onFinish);
        }
        else if (Blackboard.Has(new LuckyWheel()))
        {
            var wheel = Levels.NextNormalLevel() ?? throw new InvalidOperationException($"No wheel follows level {Levels.Current.id}.");
            SpinWheelAndGoOn(wheel, onFinish);
        }
        else
        {
            onFinish();
        }
    }

    public void ShowNextLevel(Action onFinish, bool openPopup)
    {
        if (Levels.TryGetNextNormalLevel() is not { } next)
        {
            onFinish();
            return;
        }

        GetLevelNodeIconOf(next)?.RefreshUi();
        MovePin(Levels.Current, next, () =>
        {
            onFinish();
            pageNumber = LevelStartSource.NextLevel;
            OnSelectLevel(next, openPopup);
        });
        this.Raise(new MatchInfoOpenEvent(next.id, "ondemand", "core_campaign"));
    }

    public void ShowRetryLevel(Action onFinish)
    {
        var level = Levels.Current;
        onFinish();
        pageNumber = LevelStartSource.Retry;
        OnSelectLevel(level, MayOfferLevel);
        this.Raise(new MatchInfoOpenEvent(level.id, "ondemand", "core_campaign"));
    }

    /// <summary>Opens a wheel, and once it closes moves the pin on to the level after it and offers that.</summary>
    public void SpinWheelAndGoOn(LevelManager.LevelData wheel, Action onFinish) => ShowLuckyWheel(wheel, () =>
    {
        // A node tapped while the pin travels on would open a second level-start popup.
        blockUiInput();
        ShowNextLevel(onFinish, MayOfferLevel);
    });

    public void ShowLuckyWheel(LevelManager.LevelData wheel, Action onFinish)
    {
        var last = Levels.Current;

        // A wheel's coins follow its own chunk, which a tap on a node of another chunk left behind.
        MakeCurrent(wheel);
        MovePin(last, wheel, () =>
        {
            unblockUiInput();
            UIManager.Instance.OpenPopup<Popup_LuckyWheel>().Setup(wheel.id, OnReward, onFinish);
        });

        void OnReward()
        {
            Blackboard.Consume(new LuckyWheel());
            Levels.CurrentLevelWon();
            GetMapPortionPresenterOf(wheel)?.SetupNodes();
        }
    }

    public void OnTapLevelNode(LevelManager.LevelData level)
    {
        blockUiInput();
        if (level.IsLuckyWheel)
        {
            SpinWheelAndGoOn(level, onFinish: unblockUiInput);
            return;
        }

        MovePin(Levels.Current, level, () =>
        {
            pageNumber = LevelStartSource.Node;
            OnSelectLevel(level, openPopup: true);
        });
    }

    public void OnSelectLevel(LevelManager.LevelData level, bool openPopup)
    {
        unblockUiInput();
        MakeCurrent(level);
        if (openPopup && dialoguePresenter.IsPrologueDialogueAvailable())
        {
            // The new owner speaks beside the house in ruins; then the map glides back to the level under its popup.
            blockUiInput();
            GlideToHouseOf(Chunks.Current, () =>
            {
                unblockUiInput();
                dialoguePresenter.Setup(() =>
                {
                    GlideMapTo(NodeOf(level), 0, () => { });
                    OpenPopup();
                }, OnEpilogueDialogueFinished);
            });
        }
        else if (openPopup)
        {
            OpenPopup();
        }

        void OpenPopup() => UIManager.Instance.OpenPopup<Popup_LevelStart>().Setup(level, level.maxStar, OnStartLevel);
    }

    /// <summary>Starts a level whose entry is paid; the popup saves afterwards.</summary>
    public void OnStartLevel(LevelManager.LevelData level, bool isFreeEntry)
    {
        this.Raise(new LevelPlayButtonPressedGameEvent());
        MatchLaunch.Report(this, pageNumber, level.id, isFreeEntry ? 1 : Levels.EntryValueOfLevel(level.id), isFreeEntry);
        Levels.OnStartPlayingLevel(level.id);
        GoToGame();
    }

    public void GoToGame()
    {
        // The back key, pressed while the pin hopped or a story ran, has left the exit question beneath the level's popup.
        UIManager.Instance.GetPopupInstance<Popup_Confirmation>()?.Close();
        ServiceLocator.Find<SceneLoadingManager>().GoToScene(SceneName.MapSaga, SceneName.Game, null);
    }

    void MovePin(LevelManager.LevelData from, LevelManager.LevelData to, Action onArrival) =>
        pinPresenter.MovePinFromTo(NodeOf(from), NodeOf(to), onArrival, PinDelay);
}
