namespace Kestrune.Foundation;

/// <summary>A bar over the current scene while the next one loads, with no tip and no minimum time.</summary>
public sealed class Popup_LoadingScene : UIState, EventListener
{
    public required FillingBarIcon fillingBarIcon;

    static SceneChange<Popup_LoadingScene> Change => SceneChange<Popup_LoadingScene>.Pending;

    public static void SetPreviousSceneName(int scene) => Change.previousSceneName = scene;

    public static void SetNextSceneName(int scene) => Change.nextSceneName = scene;

    public static void SetOnStartAction(Action? action) => Change.onStartAction = action;

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is SceneLoadingFinished)
        {
            DisableLoading();
        }
    }

    public void DisableLoading() => UIManager.Instance.Back(this);

    /// <summary>A scene change cannot be called off.</summary>
    public override void Back()
    {
    }

    protected override void OnCreate() => this.ListenToEvents();

    protected override void OnStart()
    {
        StartRoutine(Change.Load(minimumSeconds: 0));
        Change.onStartAction?.Invoke();
    }

    protected override void OnUpdate() => Change.Tick(fillingBarIcon);

    protected override void OnDestroy()
    {
        this.StopListeningToEvents();
        Change.Forget();
    }
}
