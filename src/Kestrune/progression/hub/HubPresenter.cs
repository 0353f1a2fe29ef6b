namespace Kestrune.Progression;

/// <summary>The challenge hub: one page for each pyramid. The pyramid that the view rests on is the current one.</summary>
public sealed class HubPresenter : Component
{
    public required Func<PyramidPresenter> pageTemplate;
    public required PagedScrollView horizontalScrollSnap;
    public required Node content;
    public required ChallengeHudPresenter challengeHudPresenter;
    public required Node leftButton;
    public required Node rightButton;

    readonly Dictionary<int, PyramidPresenter> pyramidPresenters = [];

    static PyramidManager Pyramids => ServiceLocator.Find<PyramidManager>();

    public static void ShowLockedMessage() =>
        UIManager.Instance.OpenPopup<Popup_Message>().Setup(Texts.Get("hub.opensLater"));

    /// <summary>Shows the last played pyramid and lets it act, if a match left an intent.</summary>
    public bool CheckBlackboard()
    {
        BlackboardItem[] intents = [new RowPassed(), new PyramidPassed(), new NextLevel(), new RetryLevel()];
        if (!intents.Any(ServiceLocator.Find<BlackboardManager>().Has)
            || !pyramidPresenters.TryGetValue(Pyramids.LastPlayedPyramid(), out var page))
        {
            return false;
        }

        horizontalScrollSnap.JumpTo(Pyramids.GetPyramidDataById(Pyramids.LastPlayedPyramid()).Index - 1);
        page.Highlight();
        return true;
    }

    public void SnapTo(int page)
    {
        PyramidPresenter.MakeCurrent(Pyramids.GetPyramidDataByIndex(page + 1) ?? throw new ArgumentOutOfRangeException(nameof(page)));
        leftButton.Active = page > 0;
        rightButton.Active = page < pyramidPresenters.Count - 1;
        this.Raise(new HubOpened());
    }

    public void OnClickLeftButton() => horizontalScrollSnap.PreviousPage();

    public void OnClickRightButton()
    {
        if (Pyramids.GetPyramidDataByIndex(Pyramids.Current.Index + 1) is { isUnlocked: true })
        {
            horizontalScrollSnap.NextPage();
        }
        else
        {
            ShowLockedMessage();
        }
    }

    protected override void OnCreate()
    {
        UIManager.Instance.SetCamera(Camera.Main);
        ServiceLocator.Find<AdjustAnalyticsManager>().SetIsChallenge();
    }

    protected override void OnStart()
    {
        var pyramids = Pyramids.GetAllData();
        foreach (var pyramid in pyramids)
        {
            pyramidPresenters[pyramid.id] = content.Spawn(pageTemplate).Setup(pyramid);
        }

        challengeHudPresenter.Setup();

        // The player may peek at the first locked pyramid. Pyramids count from 1 and pages from 0.
        var furthest = pyramids.Where(pyramid => !pyramid.isUnlocked).Min(pyramid => (int?)pyramid.Index) ?? pyramids.Count;
        horizontalScrollSnap.Setup(0, furthest - 1, (_, _) => { }, SnapTo);
        if (!CheckBlackboard())
        {
            // A reward stays owed in the saved rows when its intent was lost with a killed run.
            var owing = Pyramids.FirstPyramidOwingReward();
            horizontalScrollSnap.JumpTo((owing ?? Pyramids.FirstUnfinishedPyramid()).Index - 1);
            this.Raise(new MapOpenEvent("challenge", 1, "button"));
            if (owing != null)
            {
                pyramidPresenters[owing.id].Highlight();
            }
        }

        this.Raise(new SceneLoadingFinished());
    }

    protected override void OnLateUpdate()
    {
        if (UIManager.Instance.TakeSceneBackKey())
        {
            challengeHudPresenter.GoToMap();
        }
    }

    protected override void OnQuit() => ServiceLocator.Find<PersistentDataManager>().Save();
}
