/*
 * Connects the hub's corner buttons to the shop, the pause menu and the map, and writes the coin
 * stock into the label on request. HubPresenter and ChallengesPresenter also call GoToMap for the
 * back key.
 */
namespace Kestrune.Progression;

/// <summary>The hub's coin counter, its shop and menu buttons, and the way back to the map.</summary>
public sealed class ChallengeHudPresenter : Component
{
    public required Label coinValueLabel;

    public void Setup() => UpdateCoinLabel();

    public void UpdateCoinLabel() =>
        coinValueLabel.Text = Money.Grouped(ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableCoin()));

    public void OnClickPlusIcon() => Popup_Shop.Open("map_challenge", "button", "challenge", "button");

    public void GoToMap()
    {
        ServiceLocator.Find<PersistentDataManager>().Save();
        // Ends the challenge marking that HubPresenter sets when it is created.
        ServiceLocator.Find<AdjustAnalyticsManager>().ResetIsChallenge();
        ServiceLocator.Find<SceneLoadingManager>().GoToScene(SceneName.Hub, SceneName.MapSaga, null);
    }

    public void OnClickSettings()
    {
        // The pause menu gets the same way out, so leaving through it also saves and resets.
        UIManager.Instance.OpenPopup<Popup_PauseMenu>().Setup().SetBackToMap(GoToMap);
        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
    }
}
