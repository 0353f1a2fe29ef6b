/*
 * Hands the two scene indices to the pending change of the loading screen chosen by loadingType,
 * then opens that screen, which does the loading itself.
 */
namespace Kestrune.Foundation;

/// <summary>Changes between the game's scenes behind a loading screen, which stays until <see cref="SceneLoadingFinished"/>.</summary>
public sealed class SceneLoadingManager : Component, Service
{
    public LoadingType loadingType;

    public enum LoadingType { Scene, Popup }

    public void GoToScene(SceneName previousScene, SceneName nextScene, Action? onStartAction = null)
    {
        // Runs at once, before a loading screen opens, and isn't passed on to SetOnStartAction.
        onStartAction?.Invoke();
        LoadScene(previousScene, nextScene);
    }

    public void LoadScene(SceneName previousScene, SceneName nextScene)
    {
        switch (loadingType)
        {
            case LoadingType.Scene:
                // The indices must be set before the screen opens, because its OnStart reads the
                // next one.
                LoadingScene.SetPreviousSceneName((int)previousScene);
                LoadingScene.SetNextSceneName((int)nextScene);
                Scenes.Load((int)SceneName.Loading);
                break;
            case LoadingType.Popup:
                Popup_LoadingScene.SetPreviousSceneName((int)previousScene);
                Popup_LoadingScene.SetNextSceneName((int)nextScene);
                UIManager.Instance.OpenPopup<Popup_LoadingScene>();
                break;
        }
    }
}
