namespace Kestrune.Foundation;

/// <summary>The one pending scene change of a kind of loading screen; it is described before that screen exists.</summary>
sealed class SceneChange<TScreen>
{
    public int previousSceneName;
    public int nextSceneName;
    public Action? onStartAction;

    SceneLoad? sceneLoadingOperation;

    // Reset only on activation, so the wait for the new scene's set-up counts towards the next change's minimum.
    float timer;

    public static SceneChange<TScreen> Pending => Stage.Shared<SceneChange<TScreen>>();

    /// <summary>Loads the next scene in the background, and lets it in when it is ready and the minimum has passed.</summary>
    public IEnumerable<Wait> Load(float minimumSeconds)
    {
        var load = sceneLoadingOperation = Scenes.LoadInBackground(nextSceneName);
        load.AllowActivation = false;
        yield return Wait.Until(() => load.Progress >= SceneLoad.Ready && timer >= minimumSeconds);
        (load.AllowActivation, timer) = (true, 0);
    }

    /// <summary>Counts one frame and shows the progress.</summary>
    public void Tick(FillingBarIcon bar)
    {
        timer += Time.Delta;
        if (sceneLoadingOperation != null)
        {
            bar.FillTo(sceneLoadingOperation.Progress);
        }
    }

    public void Forget() => (onStartAction, sceneLoadingOperation) = (null, null);
}
