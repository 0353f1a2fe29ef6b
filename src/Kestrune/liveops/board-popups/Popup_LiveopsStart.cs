/*
 * Shows the event's title and description, with a fixed Persian sentence when the description is
 * null, empty or blank; the start button requests the board scene and then closes the popup.
 */
namespace LiveOps.Scripts.Presentation.PopUps;

/// <summary>Announces the event on the map and leads to its board.</summary>
public sealed class Popup_LiveopsStart : UIState
{
    public required Label titleText;
    public required Label descriptionText;

    public void Setup(string title, string? description)
    {
        titleText.Text = title;
        descriptionText.Text = string.IsNullOrWhiteSpace(description) ? "رویداد ویژه با جوایز فراوان!" : description;
    }

    public void OnStartBtnClick()
    {
        ServiceLocator.Find<SceneLoadingManager>().LoadScene(SceneName.MapSaga, SceneName.LiveOpsBoard);
        Close();
    }
}
