namespace Kestrune.LiveOps;

/// <summary>The map's button to the board; it also announces the event, once per installation.</summary>
public sealed class LiveOpsMapsagaStuffPresenter : Component
{
    public required Node liveOpsBoardBtn;
    public required Label liveopsButtonDiceNumber;

    /// <summary>Whether this visit of the map opened the start popup.</summary>
    public bool IsShowingLiveopsStart { get; private set; }

    static LiveOpsBoardManager Manager => ServiceLocator.Find<LiveOpsBoardManager>();

    public void OnEventBtnClick() => ServiceLocator.Find<SceneLoadingManager>().LoadScene(SceneName.MapSaga, SceneName.LiveOpsBoard);

    // At creation, so that the map knows of the popup when it starts its own queue.
    protected override void OnCreate()
    {
        if (!ServiceLocator.Find<ChunkManager>().IsFirstChunkFinished() || !Manager.IsEventActive)
        {
            liveOpsBoardBtn.Active = false;
            return;
        }

        UpdateDiceNumber();
        Manager.RegisterDiceCountChangeCallback(UpdateDiceNumber, owner: this);
        TryToShowStartPopup();
    }

    protected override void OnUpdate()
    {
        if (LaunchOptions.Current.Dev && Input.WasPressed(Key.F) && !Stage.Current.Input.WantsText && Manager.IsEventActive)
        {
            UpdateDiceNumber();
            ShowStartPopup();
        }
    }

    void UpdateDiceNumber() => liveopsButtonDiceNumber.Text = Money.Grouped(Manager.DiceCount);

    void TryToShowStartPopup()
    {
        if (!Manager.IsStartPopupDisplayed)
        {
            ShowStartPopup();
        }
    }

    void ShowStartPopup()
    {
        IsShowingLiveopsStart = Manager.IsStartPopupDisplayed = true;
        var config = Manager.CurrentBoardEventData.config;
        UIManager.Instance.OpenPopup<Popup_LiveopsStart>().Setup(config.persianName, config.description);
    }
}
