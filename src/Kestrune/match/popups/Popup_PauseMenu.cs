namespace Kestrune.Match;

/// <summary>The HUDs' menu: the shop, the settings, and the way back to the map or out of the game.</summary>
public sealed class Popup_PauseMenu : UIState
{
    public required Node BackToMap;
    public required Node ExitGame;

    string pageSource = "";
    Action? action;

    static SoundManager Sounds => ServiceLocator.Find<SoundManager>();

    public Popup_PauseMenu Setup() => this;

    /// <summary>Without an action, the button changes from the match to the map.</summary>
    public void SetBackToMap(Action? action)
    {
        (BackToMap.Active, ExitGame.Active) = (true, false);
        (this.action, pageSource) = (action, "match");
    }

    public void SetExitGame()
    {
        (BackToMap.Active, ExitGame.Active) = (false, true);
        pageSource = "surface";
    }

    public void OnClickShop() => Popup_Shop.Open(pageSource, "pause_menu", "general_setting", "button");

    public void OnClickSettings()
    {
        Sounds.PlayGeneralClick();
        UIManager.Instance.OpenPopup<Popup_Setting>().Setup();
    }

    public void OnClickBackToMap()
    {
        Sounds.PlayGeneralClick();
        ServiceLocator.Find<PersistentDataManager>().Save();
        Back();
        if (action != null)
        {
            action();
        }
        else
        {
            ServiceLocator.Find<SceneLoadingManager>().GoToScene(SceneName.Game, SceneName.MapSaga);
        }
    }

    public void OnClickExitGame()
    {
        Sounds.PlayGeneralClick();
        Back();
        Platform.Preferences.SetInt("LastMapOpen", 0);
        ServiceLocator.Find<PersistentDataManager>().Save();
        Stage.RequestQuit();
    }
}
