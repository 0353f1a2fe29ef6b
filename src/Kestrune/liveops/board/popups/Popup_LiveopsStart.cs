namespace LiveOps.Scripts.Presentation.PopUps;

/// <summary>Announces the event on the map and leads to its board.</summary>
public sealed class Popup_LiveopsStart : UIState
{
    const float FadeInTime = 0.2f;

    public required Label titleText;
    public required Label descriptionText;
    public required CanvasGroup group;

    public void Setup(string title, string? description)
    {
        titleText.Text = title;
        descriptionText.Text = string.IsNullOrWhiteSpace(description) ? Texts.Get("board.defaultDescription") : description;
    }

    public void OnStartBtnClick()
    {
        ServiceLocator.Find<SceneLoadingManager>().LoadScene(SceneName.MapSaga, SceneName.LiveOpsBoard);
        Close();
    }

    // The map's own popups and tips open over this one, which stays out of sight until they have gone.
    protected override void OnLateUpdate() =>
        group.Alpha = UIManager.Instance.CurrentPopup == this ? Math.Min(group.Alpha + (Time.Delta / FadeInTime), 1) : 0;
}
